using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Ui.Choices;

/// <summary>
/// The list of one ladder ("Canvas/STRING_CAREER_SELECT_PANEL"): every row of the category's table in table
/// order with the current rung scrolled to the top, jobs with their requirements, and in the lesson and vehicle
/// lists the shop's offers. Accept is judged again on the press: it shows the new rung in the showcase, applies
/// it to the life, starts the ladder's cooldown (not for jobs) and closes the list.
/// </summary>
public sealed class CareerSelectPanel : ChoiceListPanel
{
    private readonly Dictionary<Node, RowViews> _views = new();
    private CareerEntries _entries = new();
    private bool _accepted;
    private int _maxLines;

    public CareerType Type { get; private set; } = (CareerType)(-1);

    public IReadOnlyList<CareerEntry> Entries => _entries.Entries;

    /// <summary>An empty list node; add it under the canvas, then <see cref="InitSelect"/> (or send "InitSelect").</summary>
    public static Node Template() => Ui.PanelTemplate.Of<CareerSelectPanel>(CommonData.STRING_CAREER_SELECT_PANEL);

    protected override void Awake()
    {
        base.Awake();
        Handle("InitSelect", a => { if (a is CareerType t) InitSelect(t); });
        Handle("onClickBack", OnClickBack);
        On(CommonData.EVENT_MONTH_AGO, Refresh);
        // Coins and cooldowns move while the list is open; its looks follow them.
        On(CommonData.EVENT_DAYLY_AGO, Refresh);
        On(CommonData.EVENT_UPDATE_MONEY, Refresh);
    }

    private GameSaveTool Tables => Runtime.Data!.Tables;

    public void InitSelect(CareerType type)
    {
        Type = type;
        _entries = Enum.IsDefined(type) ? CareerEntries.Build(Player, Tables, type) : new CareerEntries();
        SetTitle(TitleCode(type) is int code ? Lang(code) : "");
        _maxLines = type == CareerType.WorkType ? Tables.WorkDict.Values.Select(JobRequirements.CountOf).DefaultIfEmpty(0).Max() : 0;
        float height = type == CareerType.WorkType ? WorkProty.HeightFor(_maxLines) : ChoiceRow.Height;
        Fill(_entries.Entries.Count, height, BindRow, _entries.CurrentIndex);
        Redrawn();
    }

    private static int? TitleCode(CareerType type) => type switch
    {
        CareerType.WorkType => LangCode.WORK_NAME,
        CareerType.HomeType => LangCode.HOME_NAME,
        CareerType.VehicleType => LangCode.CARS_NAME,
        CareerType.RelateType => LangCode.RELA_NAME,
        CareerType.DietType => LangCode.DIET_NAME,
        CareerType.LessonType => LangCode.LERN_NAME,
        _ => null,
    };

    protected override void Redrawn()
    {
        int days = Type is CareerType.WorkType || !Enum.IsDefined(Type) ? 0 : Player.SelectCD.GetCoolDown(Type);
        SetNote(days > 0 ? Engine.Text.SafeFormat.Format(Caption(ChoiceCaptions.CoolDown), days) : null);
    }

    private void BindRow(Node row, int index)
    {
        if (!_views.TryGetValue(row, out var views)) _views[row] = views = new RowViews();
        var entry = _entries.Entries[index];
        var player = Player;
        bool zh = player.Tables.IsChinese;
        bool current = false;
        views.HideAllBut(entry.Kind);
        switch (entry.Kind)
        {
            case CareerEntryKind.Work:
                views.Work ??= WorkProty.Create(row, zh, _maxLines, OnWorkAccept);
                views.Work.Node.SetActive(true);
                if (Tables.WorkDict.TryGetValue(entry.Id, out var work)) views.Work.Bind(player, work, Tables.VehicleDict.Values, Caption);
                current = entry.Id == player.CurWorkID;
                break;
            case CareerEntryKind.Career:
                views.Career ??= CareerProty.Create(row, zh, OnCareerAccept);
                views.Career.Node.SetActive(true);
                views.Career.Bind(player, Type, entry.Id, Caption);
                current = ChoiceRules.Look(player, Type, entry.Id).Current;
                break;
            case CareerEntryKind.Boost:
                views.Boost ??= BoostProty.Create(row, zh);
                views.Boost.Node.SetActive(true);
                views.Boost.Bind(player, Tables.ShopGoodsDict.GetValueOrDefault(entry.GoodsId), Caption);
                break;
            case CareerEntryKind.Special:
                views.Special ??= SpecialItemProty.Create(row, zh);
                views.Special.Node.SetActive(true);
                views.Special.Bind(player, Tables.ShopGoodsDict.GetValueOrDefault(entry.GoodsId), entry.GoodsId, Caption);
                current = entry.Id != 0 && entry.Id == player.CurVehicleID;
                break;
        }
        row.GetComponent<Image>()!.UseChrome(current ? Chrome.RowSelected : Chrome.Row);
    }

    private GameSystem? Driver => World?.Find(CommonData.GAME_SYSTEM)?.GetComponent<GameSystem>();

    /// <summary>False (and the refusal sound) when the press may not act: the list is closing, an accept was
    /// taken this frame, or the life no longer allows the row.</summary>
    private bool Judge(CareerType type, int id)
    {
        if (_accepted || IsClosed) return false;
        if (!ChoiceRules.CanAccept(Player, type, id))
        {
            World?.Services.Audio.PlaySound("deny", 0.6f);
            Refresh();
            return false;
        }
        _accepted = true;
        World?.Services.Audio.PlaySound("accept");
        return true;
    }

    private void FinishTutorialStep() => World?.Find("Canvas/" + CommonData.TUTORIAL_PANEL)?.Send("OnFinishPanel");

    private void OnCareerAccept(CareerProty entry)
    {
        var type = entry.Type;
        int id = entry.Id;
        if (!Judge(type, id)) return;
        var player = Player;
        if (player.IsTutorialing)
        {
            FinishTutorialStep();
            // The tutorial makes every choice but the partner itself.
            if (type != CareerType.RelateType)
            {
                ShutDown();
                return;
            }
        }
        Driver?.ShowItemPanel(type, id);
        switch (type)
        {
            case CareerType.HomeType: player.UpdateHomeID(id); break;
            case CareerType.VehicleType: player.UpdateVehicleID(id); break;
            case CareerType.RelateType: player.UpdateRelateID(id); break;
            case CareerType.DietType: player.UpdateDietID(id); break;
            case CareerType.LessonType: player.UpdateLessonID(id); break;
        }
        player.SelectCD.SetSelectCoolDown(type);
        ShutDown();
    }

    private void OnWorkAccept(WorkProty entry)
    {
        int id = entry.Id;
        if (!Judge(CareerType.WorkType, id)) return;
        var player = Player;
        if (player.IsTutorialing) FinishTutorialStep();
        else
        {
            Driver?.ShowItemPanel(CareerType.WorkType, id);
            player.UpdateWorkID(id, false);
        }
        ShutDown();
    }

    /// <summary>The entry pieces a recycled row has made so far; one kind shows at a time.</summary>
    private sealed class RowViews
    {
        public CareerProty? Career;
        public WorkProty? Work;
        public BoostProty? Boost;
        public SpecialItemProty? Special;

        public void HideAllBut(CareerEntryKind kind)
        {
            if (kind != CareerEntryKind.Career) Career?.Node.SetActive(false);
            if (kind != CareerEntryKind.Work) Work?.Node.SetActive(false);
            if (kind != CareerEntryKind.Boost) Boost?.Node.SetActive(false);
            if (kind != CareerEntryKind.Special) Special?.Node.SetActive(false);
        }
    }
}
