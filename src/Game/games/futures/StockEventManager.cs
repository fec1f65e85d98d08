/*
 * Keeps a short stack of sale messages. AddStockEvent makes a message, drops the oldest ones over
 * the limit, has Arrange place the rest and then animates the new one in. The list runs oldest
 * first while the screen runs newest first, and Arrange does the turning round.
 */
using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Tweens;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Games.Futures;

/// <summary>
/// The push messages of recent sales ("Canvas/imgBack/PanelEvent"): at most three, the newest on top, under a small
/// heading; a hint stands in while there is none.
/// </summary>
public sealed class StockEventManager : Component
{
    public const string NodeName = "PanelEvent";
    public const int MaxEvents = 3;
    /// <summary>
    /// One message and the gap of 10 below it: 58 + 10 = 68.
    /// </summary>
    public const float HeadingHeight = 44, Pitch = StockEvent.Height + 10;

    private Label _heading = null!, _empty = null!;
    private Node _eventParent = null!;
    private readonly List<StockEvent> _eventList = new();

    /// <summary>The messages shown, oldest first.</summary>
    public IReadOnlyList<StockEvent> EventList => _eventList;

    /// <summary>
    /// The height to reserve for a full stack: 44 + 3 * 68 = 248.
    /// </summary>
    public static float HeightFor => HeadingHeight + MaxEvents * Pitch;

    public static StockEventManager Create(Node parent, Action<RectTransform> layout)
    {
        var n = parent.AddChild(NodeName, layout);
        var m = new StockEventManager();
        m._heading = Label.Create(n, "Heading", "", Theme.Size(TextRole.Secondary, false), Theme.Muted, bold: true,
            layout: r => r.Band(0, HeadingHeight, 0, 4));
        m._heading.Settings = m._heading.Settings with { Wrap = false, AutoSize = true, MinFontSize = 18 };
        m._eventParent = n.AddChild("Events", r => r.Stretch(0, HeadingHeight + 6, 0, 0));
        m._empty = Label.Create(m._eventParent, "Empty", "", Theme.Size(TextRole.Secondary, false), Theme.GrayText,
            layout: r => r.Band(0, StockEvent.Height, 0, 4));
        m._empty.Settings = m._empty.Settings with { Wrap = false, AutoSize = true, MinFontSize = 18, Ellipsis = true };
        return n.AddComponent(m);
    }

    /// <summary>
    /// Changes the heading and the hint only; messages already shown keep the name and size they
    /// were made with.
    /// </summary>
    public void UpdateLang(string heading, string empty, bool zh)
    {
        _heading.Text = heading;
        _heading.FontSize = Theme.Size(TextRole.Secondary, zh);
        _empty.Text = empty;
        _empty.FontSize = Theme.Size(TextRole.Secondary, zh);
    }

    /// <summary>Puts a message for a sale on top, dropping the oldest beyond three.</summary>
    public StockEvent AddStockEvent(string name, long profit, bool zh)
    {
        var e = StockEvent.Create(_eventParent);
        e.UpdateEvent(name, profit, zh);
        _eventList.Add(e);
        while (_eventList.Count > MaxEvents)
        {
            // The node is destroyed as well as taken off the list, or the old message would stay
            // on screen where Arrange no longer moves it.
            _eventList[0].Node.Destroy();
            _eventList.RemoveAt(0);
        }
        // Must come before the new message's position is read: it puts that message at the top,
        // and this place is where the slide ends.
        Arrange();
        // The newest slides in from the left.
        var home = e.Node.Rect.Position;
        e.Node.Rect.Position = home - new Vector2(40, 0);
        e.Node.Rect.Alpha = 0;
        e.Node.MoveTo(home, Theme.RowAppearSeconds * 1.5f, Ease.OutCubic);
        e.Node.FadeTo(1, Theme.RowAppearSeconds * 1.5f, Ease.OutQuad);
        return e;
    }

    /// <summary>
    /// Places the list in reverse. With three messages, index 2 goes to 0, index 1 to 68 and index
    /// 0 to 136.
    /// </summary>
    private void Arrange()
    {
        _empty.Node.SetActive(_eventList.Count == 0);
        for (int i = 0; i < _eventList.Count; i++)
        {
            var n = _eventList[_eventList.Count - 1 - i].Node;
            // A message still sliding in from an earlier sale would go on being moved to its old
            // place, so its tweens are stopped. Its fade stops too, which is why the alpha is set
            // to full next.
            World?.Tweens.KillOwnedBy(n);
            n.Rect.Alpha = 1;
            n.Rect.Position = new Vector2(0, i * Pitch);
        }
    }
}
