using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Ui.Status;

/// <summary>
/// The side-game buttons at the left of the bottom bar: the futures market from the start, blackjack and the dice
/// casino from the job that teaches blackjack (job 3) on. Alone, the futures button stands in the middle of the area.
/// </summary>
public sealed class DownButtonManager : ScreenComponent
{
    public const string NodeName = "DownButtons";
    public const int BlackjackJob = 3;
    private const float Size = 84;

    private Button _btnStock = null!, _btnBlack = null!, _btnCasino = null!;
    private Vector2 _originPos;

    public Button BtnStock => _btnStock;
    public Button BtnBlack => _btnBlack;
    public Button BtnCasino => _btnCasino;

    /// <param name="width">Room at the left of the bar; the rest belongs to the clock controls.</param>
    public static DownButtonManager Create(Node bottomBar, GameRuntime runtime, float width)
    {
        bool zh = runtime.Player?.Tables.IsChinese ?? false;
        var n = bottomBar.AddChild(NodeName, r =>
        {
            r.AnchorMin = new(0, 0); r.AnchorMax = new(0, 1); r.Pivot = new(0, 0.5f);
            r.Size = new(width, 0); r.Position = default;
        });
        // On the sky and the grass the captions need a panel of their own.
        n.AddComponent(new Image()).UseChrome(Chrome.Panel);
        var m = new DownButtonManager();
        float column = width / 3;
        // The picture rides a little high, leaving room for its caption below.
        Button Round(string name, string sprite, string caption, float x) => PictureButton.Create(n, name, sprite, Size,
            r => r.Centered(Size, Size, x, -PictureButton.CaptionHeight / 2 + 4), runtime.Caption(caption), column - 16, zh);
        m._btnStock = Round("btnStock", "mainScene/btnStock", StatusCaptions.Futures, -column);
        m._btnBlack = Round("btnBlackJack", "mainScene/btnBlackJack", StatusCaptions.Blackjack, 0);
        m._btnBlack.OnClick += () => { if (m.World is { } w) Games.Blackjack.BlackScene.Enter(w); };
        m._btnCasino = Round("btnCasino", "mainScene/btnCasino", Games.Casino.CasinoCaptions.Entry, column);
        m._btnCasino.OnClick += () => m.World?.Scenes.Load(CommonData.SCENE_CASINO);
        return n.AddComponent(m);
    }

    protected override void Awake()
    {
        _originPos = _btnStock.Node.Rect.Position;
        // The futures market takes the day driver along; which side games show by job already holds.
        _btnStock.OnClick += () => Games.Futures.StockEntry.Open(World!);
        On(CommonData.EVENT_UPDATE_WORK, CheckStats);
    }

    protected override void Shown()
    {
        CheckStats();
        InvokeRepeating(CheckStats, 1f, 1f);
    }

    /// <summary>Blackjack and the casino from job 3 on, the futures button beside them; below that the futures button
    /// alone, centred.</summary>
    public void CheckStats()
    {
        bool both = Player.CurWorkID >= BlackjackJob;
        _btnStock.Node.Rect.Position = both ? _originPos : _originPos with { X = 0 };
        _btnBlack.Node.SetActive(both);
        _btnCasino.Node.SetActive(both);
        // The rewards' buttons join the bar from their jobs on; it is laid out again with them.
        Node.Send("Arrange");
    }
}
