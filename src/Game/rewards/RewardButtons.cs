using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Rewards.Buffs;
using LifeLadder.Game.Rewards.Wheel;
using LifeLadder.Game.Ui.Status;

namespace LifeLadder.Game.Rewards;

/// <summary>
/// The lucky wheel's and the buffs' round buttons in the main scene's bottom bar ("Canvas/BottomBar/DownButtons/
/// btnLottery" and ".../btnBuff"), after the side games' buttons: each is shown from the job that unlocks its
/// feature on (8 and 14; looked at every second and whenever the job changes) and opens its panel over the canvas.
/// It also lays the bar out ("Arrange"): every shown button gets a column as wide as its caption asks, so up to
/// five fit the strip; when even that is too narrow the columns shrink together with their pictures.
/// </summary>
public sealed class RewardButtons : Ui.ScreenComponent
{
    public const float Size = 84, MinSize = 64, CaptionPad = 10, Inset = 12;

    private readonly List<Entry> _entries = new();
    private Vector2 _home;

    private sealed record Entry(Button Button, Func<int> UnlockWorkID, string PanelName, Func<Node> Panel);

    public Button BtnLottery => _entries[0].Button;
    public Button BtnBuff => _entries[1].Button;

    /// <summary>The wheel's first job (<c>UnLock_WorkID</c> of its button).</summary>
    public int LotteryUnlockWorkID { get; set; } = (int)LessonType.LotteryLesson;

    public int BuffUnlockWorkID { get; set; } = (int)LessonType.BuffLesson;

    /// <param name="bar">The bar's button area ("DownButtons").</param>
    public static RewardButtons Create(Node bar, GameRuntime runtime)
    {
        bool zh = runtime.Player?.Tables.IsChinese ?? false;
        var c = new RewardButtons();
        Button Round(string name, string sprite, string caption) => PictureButton.Create(bar, name, sprite, Size,
            r => r.Centered(Size, Size, 0, -PictureButton.CaptionHeight / 2 + 4), runtime.Caption(caption), 170, zh);
        c._entries.Add(new Entry(Round("btnLottery", "mainScene/btnLottery", WheelCaptions.Button), () => c.LotteryUnlockWorkID,
            PanelLottery.NodeName, PanelLottery.Template));
        c._entries.Add(new Entry(Round("btnBuff", "mainScene/btnBuff", BuffCaptions.Button), () => c.BuffUnlockWorkID,
            PanelBuff.NodeName, PanelBuff.Template));
        c._home = c._entries[0].Button.Node.Rect.Position;
        foreach (var e in c._entries)
        {
            e.Button.Node.SetActive(false);
            var entry = e;
            e.Button.OnClick += () => c.Open(entry);
        }
        return bar.AddComponent(c);
    }

    protected override void Awake()
    {
        On(CommonData.EVENT_UPDATE_WORK, CheckStats);
        Handle("Arrange", Arrange);
    }

    protected override void Shown()
    {
        CheckStats();
        InvokeRepeating(CheckStats, 1f, 1f);
    }

    /// <summary>Each button shows from its job on.</summary>
    public void CheckStats()
    {
        int job = Runtime.Player?.CurWorkID ?? 0;
        foreach (var e in _entries) e.Button.Node.SetActive(job >= e.UnlockWorkID());
        Arrange();
    }

    /// <summary>Lays out the bar's shown buttons side by side, each column as wide as its caption asks.</summary>
    public void Arrange()
    {
        var shown = Node.Children.Where(c => c.ActiveSelf && c.GetComponent<Button>() != null).ToList();
        if (shown.Count == 0) return;
        float width = Node.Rect.Size.X - 2 * Inset;
        var need = shown.Select(b => Math.Max(Size, (b.Child("Caption")?.GetComponent<Label>()?.PreferredWidth ?? 0) + CaptionPad)).ToList();
        float total = need.Sum();
        float spare = Math.Max(0, width - total) / shown.Count;
        float squeeze = Math.Min(1, width / total);
        var columns = need.Select(n => n * squeeze + spare).ToList();
        // One size for every picture: the narrowest column's.
        float size = Math.Clamp(columns.Min() - 6, MinSize, Size);
        float x = -width / 2;
        for (int i = 0; i < shown.Count; i++)
        {
            float column = columns[i];
            var b = shown[i];
            b.Rect.Size = new Vector2(size);
            b.Rect.Position = new Vector2(x + column / 2, _home.Y + (Size - size) / 2);
            if (b.Child("Caption") is { } caption) caption.Rect.Size = caption.Rect.Size with { X = column - 4 };
            if (b.Child(Ui.ComingSoon.TagName) is { } tag) tag.Rect.Size = tag.Rect.Size with { X = Math.Min(168, column - 4) };
            x += column;
        }
    }

    private void Open(Entry entry)
    {
        if (Runtime.Player is not { } p || p.CurWorkID < entry.UnlockWorkID() || World?.Find("Canvas") is not { } canvas) return;
        if (canvas.Child(entry.PanelName) != null) return;
        canvas.Add(entry.Panel());
    }
}
