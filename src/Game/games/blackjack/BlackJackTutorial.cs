using System.Numerics;
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Ui.Status;
using LifeLadder.Game.Widgets;

namespace LifeLadder.Game.Games.Blackjack;

/// <summary>
/// The guided first hand of a life at the table: over a darkened table the player is shown the first chip, then
/// Deal, and the hand is played with five fixed cards that give a blackjack and a win. It is done once per life;
/// leaving before the hand is settled leaves it to the next visit.
/// </summary>
public sealed class BlackJackTutorial : Singleton<BlackJackTutorial>, IFocusScope
{
    public const string NodeName = "PanelTutorial";

    /// <summary>Ace of hearts and queen of clubs for the player, 8 of spades and 2 of hearts for the dealer, and the
    /// 10 of diamonds the dealer draws to 20.</summary>
    public static readonly int[] TutorialCardIndices = { 0, 37, 46, 1, 22 };

    public static readonly ChromePiece Bubble = new("ui/bubble", new Insets(48, 44, 48, 52), Chrome.ShadowMargin)
    {
        Fill = Rgba.White, Shadow = true,
    };

    private Node _guide = null!;
    private Label _tip = null!;
    private Node? _currentObj;
    private Func<string, string> _caption = key => key;

    /// <summary>The first chip and the Deal button of the table, and what pressing them does.</summary>
    public Button BtnChip1 { get; set; } = null!;
    public Button BtnDeal { get; set; } = null!;
    public Action? PressChip1 { get; set; }
    public Action? PressDeal { get; set; }

    /// <summary>The value of the first chip, for the bubble's text.</summary>
    public Func<int> FirstChipValue { get; set; } = () => 0;

    public bool IsTutorialling { get; private set; }
    public int CurrentStep { get; private set; }

    /// <summary>The button copy now on the overlay.</summary>
    public Node? CurrentObj => _currentObj is { IsDestroyed: false } ? _currentObj : null;

    public static List<Card> GetTutorialCards() => TutorialCardIndices.Select(Card.FromIndex).ToList();

    public static BlackJackTutorial Create(Node canvas)
    {
        var n = canvas.AddChild(NodeName, r => r.Stretch());
        var dim = Image.CreateChrome(n, "Dim", Chrome.Dim, r => r.Stretch());
        dim.RaycastTarget = true;
        var t = new BlackJackTutorial();
        t._guide = Image.CreateChrome(n, "Bubble", Bubble, r => r.At(0, 0, 640, 120)).Node;
        t._guide.Interactable = false;
        t._tip = Label.Create(t._guide, "Text", "", 36, Theme.Ink, bold: true, HorizontalAlign.Center, r => r.Stretch(32, 0, 32, 0));
        t._tip.Settings = t._tip.Settings with { Wrap = true, AutoSize = true, MinFontSize = Theme.MinAutoSize };
        n.SetActive(false);
        return n.AddComponent(t);
    }

    protected override void OnSingletonAwake()
    {
        if (World is { } w) _caption = GameRuntime.For(w).Caption;
    }

    /// <summary>At the scene's start: the guided hand when the life has not played it yet.</summary>
    public void Begin(bool done)
    {
        if (done)
        {
            Node.SetActive(false);
            IsTutorialling = false;
            return;
        }
        StartTutorial();
    }

    public void StartTutorial()
    {
        Node.SetAsLastSibling();
        Node.Parent?.Child(DialogLayer.NodeName)?.SetAsLastSibling();
        Node.SetActive(true);
        _guide.SetActive(false);
        CurrentStep = 0;
        IsTutorialling = true;
        if (World == null) NextStep();
        else World.Scheduler.Invoke(Node.Parent, NextStep, 0.5f);
    }

    public void NextStep()
    {
        if (!IsTutorialling) return;
        CurrentStep++;
        Node.SetActive(true);
        _currentObj?.Destroy();
        _currentObj = null;
        switch (CurrentStep)
        {
            case 1: Step1(); break;
            case 2: Step2(); break;
            case 3: Step3(); break;
        }
    }

    private void Step1()
    {
        // A chip the limit refuses cannot be shown as the way in: the first hand played is the guided one instead.
        if (!BtnChip1.Interactable)
        {
            CurrentStep = 2;
            NextStep();
            return;
        }
        var chip = (Image)BtnChip1.Target!;
        var copy = PictureButton.Create(Node, "Guide", chip.Sprite ?? "", BlackLayout.ChipSize, r => Over(r, BtnChip1.Node));
        copy.Sound = null;
        copy.OnClick += OnClickChip1;
        Show(copy, BlackjackCaptions.TutorialChip);
    }

    private void Step2()
    {
        var copy = Button.Create(Node, "Guide", BtnDeal.Caption?.Text ?? "", ButtonStyle.Green, r => Over(r, BtnDeal.Node),
            BtnDeal.Caption?.FontSize ?? 0);
        // Forced on: the real button may still be catching up with the stake.
        BtnGray.On(copy).CustomInteract = true;
        copy.OnClick += OnClickDeal;
        Show(copy, BlackjackCaptions.TutorialDeal);
    }

    private void Step3()
    {
        Node.SetActive(false);
    }

    /// <summary>The guided hand was settled: the overlay goes and the tutorial ends.</summary>
    public void Finish()
    {
        _currentObj?.Destroy();
        _currentObj = null;
        Node.SetActive(false);
        IsTutorialling = false;
        CurrentStep = 4;
    }

    public void OnClickChip1()
    {
        PressChip1?.Invoke();
        NextStep();
    }

    public void OnClickDeal()
    {
        PressDeal?.Invoke();
        NextStep();
    }

    private void Over(RectTransform r, Node real)
    {
        var box = real.CanvasRect;
        var origin = Node.CanvasRect;
        r.At(0, 0, box.Width, box.Height, box.X - origin.X, box.Y - origin.Y);
    }

    /// <summary>The copy on the overlay with the bubble above it and a hand bobbing at it; Enter presses it.</summary>
    private void Show(Button copy, string tipKey)
    {
        _currentObj = copy.Node;
        var box = copy.Node.Rect;
        _tip.Text = RichText.Format(_caption(tipKey), FirstChipValue());
        _tip.FontSize = GameRuntime.For(World!).Player?.Tables.IsChinese == true ? 40 : 36;
        _guide.SetActive(true);
        float x = Math.Clamp(box.Position.X + box.Size.X / 2 - 320, 32, Node.LayoutRect.Width - 32 - 640);
        _guide.Rect.Position = new Vector2(x, box.Position.Y - 120 - 48);
        _guide.SetAsLastSibling();

        var hand = Image.CreateSprite(copy.Node, "Hand", "ui/hand", r => r.At(0.5f, 1, 112, 112, 46, 40));
        hand.PreserveAspect = true;
        hand.Node.Interactable = false;
        Bobbing.Start(hand.Node, new Vector2(0, -TableHint.Bob), TableHint.BobSeconds);
        World?.Input.SetFocus(copy);
    }
}
