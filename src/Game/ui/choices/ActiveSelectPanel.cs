using LifeLadder.Engine.Nodes;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Ui.Choices;

/// <summary>
/// The list of one kind of activity ("Canvas/STRING_ACTIVE_SELECT_PANEL"): sports for health, entertainment for
/// mood, dates for sweetness, with the shop's restore offer after the third row. The HUD creates it from
/// <see cref="Template"/> and sends "InitSelection" (an <see cref="ActiveType"/>) and "SetWithDes". Accepting
/// does the activity (judged again on the press) and closes the list; a list opened from a notice lets the
/// notice queue go on when it closes, however it is closed.
/// </summary>
public sealed class ActiveSelectPanel : ChoiceListPanel
{
    /// <summary>The shop's offer comes right after this many rows.</summary>
    public const int OfferAfter = 3;

    private readonly Dictionary<Node, ActiveProty> _views = new();
    private readonly List<ActiveCell?> _entries = new();
    private bool _accepted, _isWithDes;

    public ActiveType Type { get; private set; } = (ActiveType)(-1);

    /// <summary>Rows in order; null stands for the shop's offer.</summary>
    public IReadOnlyList<ActiveCell?> Entries => _entries;

    public bool IsWithDes => _isWithDes;

    public static Node Template() => Ui.PanelTemplate.Of<ActiveSelectPanel>(CommonData.STRING_ACTIVE_SELECT_PANEL);

    protected override void Awake()
    {
        base.Awake();
        Handle("InitSelection", a => { if (a is ActiveType t) InitSelection(t); });
        Handle("SetWithDes", a => { if (a is bool b) SetWithDes(b); });
        Handle("OnClickBack", OnClickBack);
        On(CommonData.EVENT_DAYLY_AGO, Refresh);
        On(CommonData.EVENT_UPDATE_MONEY, Refresh);
        On(CommonData.EVENT_UPDATE_RELATEID, Refresh);
    }

    public void SetWithDes(bool withDes) => _isWithDes = withDes;

    private IReadOnlyDictionary<int, ActiveCell>? TableOf(ActiveType type)
    {
        var t = Runtime.Data!.Tables;
        return type switch
        {
            ActiveType.SportsAc => t.SportsDict,
            ActiveType.EnterAc => t.EnterDict,
            ActiveType.SocialAc => t.SocialDict,
            _ => null,
        };
    }

    public void InitSelection(ActiveType type)
    {
        Type = type;
        SetTitle(type switch
        {
            ActiveType.SocialAc => Caption(SharedCaptions.Sweetness),
            ActiveType.EnterAc => Caption(SharedCaptions.Mood),
            ActiveType.SportsAc => Caption(SharedCaptions.Health),
            _ => "",
        });
        _entries.Clear();
        if (TableOf(type) is { Count: > 0 } table)
            foreach (var row in table.Values)
            {
                _entries.Add(row);
                if (_entries.Count == OfferAfter) _entries.Add(null);
            }
        Fill(_entries.Count, ChoiceRow.Height, BindRow);
        Redrawn();
    }

    protected override void Redrawn() =>
        SetNote(Type == ActiveType.SocialAc && Player.CurRelateID == 0 ? Caption(ChoiceCaptions.NeedPartner) : null);

    private void BindRow(Node row, int index)
    {
        if (!_views.TryGetValue(row, out var view)) _views[row] = view = ActiveProty.Create(row, Chinese, OnAccept);
        if (_entries[index] is { } cell) view.Init(Player, Type, cell, Caption);
        else view.InitWithSpecial(Player, Runtime.Data!.Tables.ShopGoodsDict.GetValueOrDefault((int)Type + 1), Caption);
    }

    private void OnAccept(ActiveProty entry)
    {
        if (_accepted || IsClosed || entry.IsSpecial) return;
        var player = Player;
        var row = player.Tables.FindActive(Type, entry.Id);
        if (row == null || !ActiveProty.CanDo(player, Type, row))
        {
            World?.Services.Audio.PlaySound("deny", 0.6f);
            Refresh();
            return;
        }
        _accepted = true;
        World?.Services.Audio.PlaySound("accept");
        if (player.IsTutorialing) World?.Find("Canvas/" + CommonData.TUTORIAL_PANEL)?.Send("OnFinishPanel");
        else player.DoSomeActives(Type, entry.Id);
        ShutDown();
    }

    protected override void Closing()
    {
        if (_isWithDes) Player.FinishedNotice();
    }
}
