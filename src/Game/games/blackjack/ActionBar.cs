/*
 * Creates the row of four table buttons and keeps their enabled state in step with what the caller
 * allows. Create makes the buttons and attaches the component, Awake gives them their captions,
 * and CheckButtonStatus is then called with one flag for each action. The rules of the game stay
 * with the caller; nothing here decides whether an action is allowed.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Ui;
using LifeLadder.Game.Widgets;

namespace LifeLadder.Game.Games.Blackjack;

/// <summary>The table's four actions along the bottom: deal, hit, stand and surrender, each grayed while not allowed.</summary>
public sealed class ActionBar : ScreenComponent
{
    public const string DealName = "BtnDeal", HitName = "BtnHit", StandName = "BtnStand", SurrendName = "BtnSurrend";

    public Button BtnDeal { get; private set; } = null!;
    public Button BtnHit { get; private set; } = null!;
    public Button BtnStand { get; private set; } = null!;
    public Button BtnSurrend { get; private set; } = null!;

    public static ActionBar Create(Node canvas)
    {
        var row = HorizontalLayout.Create(canvas, "Actions", 16,
            r => r.Band(1, BlackLayout.ActionHeight, -BlackLayout.ActionsBottom, BlackLayout.Margin));
        row.Equalize = true;
        row.ControlChildHeight = true;
        var bar = new ActionBar();
        Button Add(string name, ButtonStyle style)
        {
            var b = Button.Create(row.Node, name, "", style);
            // Attaches the BtnGray that Set later fetches without a null check, so a button added
            // to this bar has to pass through here.
            BtnGray.On(b);
            return b;
        }
        bar.BtnDeal = Add(DealName, ButtonStyle.Green);
        bar.BtnHit = Add(HitName, ButtonStyle.Blue);
        bar.BtnStand = Add(StandName, ButtonStyle.Orange);
        bar.BtnSurrend = Add(SurrendName, ButtonStyle.Red);
        // Attached last because Awake writes to the four buttons, which have to be assigned by
        // then.
        return row.Node.AddComponent(bar);
    }

    protected override void Awake()
    {
        // UpdateLang: the captions of the language being played.
        (Button, string)[] captions =
        {
            (BtnDeal, BlackjackCaptions.Deal), (BtnHit, BlackjackCaptions.Hit),
            (BtnStand, BlackjackCaptions.Stand), (BtnSurrend, BlackjackCaptions.Surrender),
        };
        foreach (var (b, key) in captions)
        {
            // Create leaves the captions empty, so this is where the buttons get their text.
            b.Caption!.Text = Caption(key);
            b.Caption.FontSize = Theme.Size(TextRole.Button, IsChinese);
        }
    }

    /// <summary>Shows each button enabled exactly when its action is allowed.</summary>
    public void CheckButtonStatus(bool deal, bool hit, bool stand, bool surrender)
    {
        Set(BtnDeal, deal);
        Set(BtnHit, hit);
        Set(BtnStand, stand);
        Set(BtnSurrend, surrender);
    }

    private static void Set(Button b, bool on)
    {
        var gray = b.Node.GetComponent<BtnGray>()!;
        // Compares both flags, since a button can have Interactable false while CustomInteract is
        // still true; asking for true then assigns it again. When both already match, nothing is
        // written.
        if (gray.CustomInteract != on || b.Interactable != on) gray.CustomInteract = on;
    }
}
