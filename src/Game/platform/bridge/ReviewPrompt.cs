using System.Numerics;
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Tweens;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Platform.Sound;
using LifeLadder.Game.Scenes.Main;
using LifeLadder.Game.Ui;

namespace LifeLadder.Game.Platform.Bridge;

/// <summary>
/// The review prompt: a card that slides in under the HUD, asking for a review against
/// <see cref="CommonData.COMMENT_SUCCESS_MONEY"/> coins. It asks at most once a real day and never stops the clock.
/// Write Now pays the coins once for good (and puts the game's page on the clipboard); Remind me tomorrow, Esc, or
/// leaving it alone for <see cref="ShowSeconds"/> refuses for the day. Nodes under "PlatformShop/ReviewPrompt/Card":
/// Icon, Message, Buttons/Refuse, Buttons/Accept.
/// </summary>
public sealed class ReviewPrompt : ScreenComponent, IBackHandler
{
    public const string NodeName = "ReviewPrompt";
    public const string CommentCode = "Comment", RefuseCode = "Refuse";
    public const float Width = 1000, Height = 330, ShowSeconds = 20;

    private PlatformShop _bridge = null!;
    private Node _card = null!;
    private Label _message = null!;
    private Button _accept = null!, _refuse = null!;
    private float _age;
    private bool _answered;

    /// <summary>The prompt on screen, if any.</summary>
    public static ReviewPrompt? Find(PlatformShop bridge) => bridge.Node.Children
        .Select(c => c.GetComponent<ReviewPrompt>()).FirstOrDefault(p => p is { _answered: false, Node.IsDestroyed: false });

    /// <summary>Shows the prompt unless a review was written, it was refused today, it was already asked today, or
    /// it is on screen. Returns whether it was shown.</summary>
    public static bool Offer(PlatformShop bridge)
    {
        var world = bridge.World;
        if (world == null || GameRuntime.For(world) is not { Data: { } data } runtime) return false;
        world.Services.Log.Debug("ShowComment:" + runtime.Caption(BridgeCaptions.CommentMessage) + "\t"
            + runtime.Caption(BridgeCaptions.CommentAccept) + "\t" + runtime.Caption(BridgeCaptions.CommentRefuse));
        if (data.Tables.IsTodayCommented() || Find(bridge) != null) return false;
        var asked = runtime.Service(_ => new AskedOn());
        int today = Tools.TodayPacked(world.Services.Clock);
        if (asked.Date == today) return false;
        asked.Date = today;
        Build(bridge);
        return true;
    }

    /// <summary>The answer: "Comment" records the review and pays its coins, once for good; anything else refuses for
    /// today.</summary>
    public static void CommentOver(PlatformShop bridge, string code)
    {
        var world = bridge.World;
        if (world == null) return;
        world.Services.Log.Debug("CommentOver code:" + code);
        var runtime = GameRuntime.For(world);
        if (runtime.Data is not { } data) return;
        if (code == CommentCode)
        {
            if (!data.Tables.IsCommented && runtime.Player is { } life)
            {
                // The coins and the life's save land first; the record follows at once.
                life.AddMoney(CommonData.COMMENT_SUCCESS_MONEY, true);
                life.SaveGameData();
                data.Tables.SetCommented();
            }
        }
        else if (!data.Tables.IsCommented) data.Tables.SetRefuseCommented();
        Find(bridge)?.Dismiss();
    }

    private static void Build(PlatformShop bridge)
    {
        var root = bridge.Node.AddChild(NodeName, r => r.Stretch());
        var prompt = new ReviewPrompt { _bridge = bridge };
        float top = MainLayout.HudHeight + 24 + (bridge.World?.Screen.SafeTop ?? 0);
        var card = Image.CreateChrome(root, "Card", Chrome.Panel, r => r.At(0.5f, 0, Width, Height, 0, top));
        card.RaycastTarget = true;
        prompt._card = card.Node;
        Image.CreateSprite(card.Node, "Icon", "ui/star", r => r.At(0, 0, 104, 104, 44, 40)).PreserveAspect = true;
        prompt._message = Label.Create(card.Node, "Message", "", Theme.BodySize, Theme.Text, layout: r => r.Stretch(172, 36, 44, 44 + Theme.ButtonHeight + 28));
        prompt._message.Settings = prompt._message.Settings with { VAlign = VerticalAlign.Middle, AutoSize = true, MinFontSize = Theme.MinAutoSize };
        prompt._message.RichText = false;
        var row = HorizontalLayout.Create(card.Node, "Buttons", Theme.Spacing, r => r.Band(1, Theme.ButtonHeight, -44, 44));
        row.Equalize = true;
        row.ControlChildHeight = true;
        prompt._refuse = Button.Create(row.Node, "Refuse", "", ButtonStyle.Blue);
        prompt._accept = Button.Create(row.Node, "Accept", "", ButtonStyle.Green);
        prompt._refuse.OnClick += () => prompt.Answer(RefuseCode);
        prompt._accept.OnClick += () => prompt.Answer(CommentCode);
        root.AddComponent(prompt);
    }

    protected override void Awake()
    {
        bool zh = Runtime.Data?.Tables.IsChinese ?? false;
        _message.Text = Caption(BridgeCaptions.CommentMessage);
        _message.FontSize = Theme.Size(TextRole.Body, zh);
        foreach (var (b, key) in new[] { (_refuse, BridgeCaptions.CommentRefuse), (_accept, BridgeCaptions.CommentAccept) })
        {
            b.Caption!.Text = Caption(key);
            b.Caption.FontSize = Theme.Size(TextRole.Button, zh);
        }
        AudioSystem.Play(World, AudioSystem.Notice);
        var rest = _card.Rect.Position;
        _card.Rect.Position = rest - new Vector2(0, 60);
        _card.Rect.Alpha = 0;
        _card.MoveTo(rest, Theme.PopSeconds, Ease.OutBack);
        _card.FadeTo(1, Theme.PopSeconds, Ease.OutQuad);
    }

    public override void Update(float dt)
    {
        _age += dt;
        if (_age >= ShowSeconds) Answer(RefuseCode);
    }

    private void Answer(string code)
    {
        if (_answered) return;
        _answered = true;
        _accept.Interactable = _refuse.Interactable = false;
        bool paid = code == CommentCode && Runtime.Data is { Tables.IsCommented: false };
        CommentOver(_bridge, code);
        if (paid && World is { } world && Node.Parent is { } parent)
        {
            ShareLink.Copy(world);
            Toast.Show(parent, Caption(BridgeCaptions.CommentThanks));
        }
        Dismiss();
    }

    public bool OnBack()
    {
        if (_answered) return false;
        Answer(RefuseCode);
        return true;
    }

    private void Dismiss()
    {
        _answered = true;
        if (!Enabled || Node.IsDestroyed) return;
        Enabled = false;
        Node.Interactable = false;
        if (World == null) { Node.Destroy(); return; }
        _card.FadeTo(0, Theme.CloseSeconds, Ease.InQuad).OnComplete(Node.Destroy);
    }

    /// <summary>The real-world day the prompt was last shown in this run.</summary>
    private sealed class AskedOn
    {
        public int Date;
    }
}
