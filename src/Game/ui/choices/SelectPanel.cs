using LifeLadder.Engine.Nodes;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Ui.Choices;

/// <summary>
/// The six-slot summary of the main scene ("Canvas/PanelSelect"): the current job, vehicle, diet, home, partner
/// and lesson, three rows of two. Three rows share the band's real height with four equal gaps, so a taller
/// window (or one with a notch) spaces them out instead of leaving a hole. A touch opens that ladder's list.
/// </summary>
public sealed class SelectPanel : ScreenComponent
{
    public const string NodeName = "PanelSelect";
    public const float SlotHeight = 150, TallSlotHeight = 190, ColumnGap = 20, MinGap = 8;

    /// <summary>Slots in reading order: job and vehicle, diet and home, partner and lesson.</summary>
    private static readonly (CareerType Type, string Name)[] Layout =
    {
        (CareerType.WorkType, "PanelWork"), (CareerType.VehicleType, "PanelVehicle"),
        (CareerType.DietType, "PanelDiet"), (CareerType.HomeType, "PanelHome"),
        (CareerType.RelateType, "PanelRelate"), (CareerType.LessonType, "PanelLesson"),
    };

    private readonly SummarySlot[] _slots = new SummarySlot[Layout.Length];
    private float _laidOutFor = -1;

    /// <summary>The slot node's name of a ladder ("PanelHome").</summary>
    public static string SlotName(CareerType type) => Layout.First(l => l.Type == type).Name;

    public SummarySlot Slot(CareerType type) => _slots[Array.FindIndex(Layout, l => l.Type == type)];

    /// <summary>Builds the summary in the band between the person panel and the event area.</summary>
    public static SelectPanel Create(Node canvas, float top, float bottom, float margin, bool zh)
    {
        var n = canvas.AddChild(NodeName, r => r.Stretch(margin, top, margin, bottom));
        var panel = new SelectPanel();
        for (int i = 0; i < Layout.Length; i++)
        {
            var (type, name) = Layout[i];
            var slot = SummarySlot.Create(n, name, type, zh);
            slot.Button.OnClick += () => panel.ShowSelectPanel(type);
            panel._slots[i] = slot;
        }
        n.AddComponent(panel);
        return panel;
    }

    protected override ReceiverOrder Order => ReceiverOrder.Choices;

    protected override void Awake()
    {
        On(CommonData.EVENT_UPDATE_WORK, UpdateWork);
        On(CommonData.EVENT_UPDATE_VEHICLE, UpdateVehicle);
        On(CommonData.EVENT_UPDATE_DIET, UpdateDiet);
        On(CommonData.EVENT_UPDATE_HOME, UpdateHome);
        On(CommonData.EVENT_UPDATE_RELATEID, UpdateRelate);
        On(CommonData.EVENT_UPDATE_LESSON, UpdateLesson);
        Handle("init", Init);
        Handle("AdJustForIPX", AdJustForIPX);
        Handle("ShowSelectPanel", a => { if (a is CareerType t) ShowSelectPanel(t); });
        Handle("onClickWork", () => ShowSelectPanel(CareerType.WorkType));
        Handle("onClickVehicle", () => ShowSelectPanel(CareerType.VehicleType));
        Handle("onClickDiet", () => ShowSelectPanel(CareerType.DietType));
        Handle("onClickHome", () => ShowSelectPanel(CareerType.HomeType));
        Handle("onClickRelate", () => ShowSelectPanel(CareerType.RelateType));
        Handle("onClickLesson", () => ShowSelectPanel(CareerType.LessonType));
    }

    protected override void Shown() => Init();

    public void Init()
    {
        UpdateWork();
        UpdateVehicle();
        UpdateDiet();
        UpdateHome();
        UpdateRelate();
        UpdateLesson();
        AdJustForIPX();
    }

    public override void Update(float dt)
    {
        if (Node.LayoutRect.Height != _laidOutFor) AdJustForIPX();
    }

    /// <summary>The height of a slot in a band: the rows grow a little on a tall band, and shrink only when it is short.</summary>
    public static float SlotHeightFor(float band) =>
        Math.Min(Math.Clamp(band * 0.25f, SlotHeight, TallSlotHeight), (band - 4 * MinGap) / 3);

    /// <summary>Spreads the three rows over the band's real height with four equal gaps.</summary>
    public void AdJustForIPX()
    {
        var rect = Node.LayoutRect;
        _laidOutFor = rect.Height;
        float slotH = SlotHeightFor(rect.Height);
        float gap = (rect.Height - 3 * slotH) / 4;
        float width = (rect.Width - ColumnGap) / 2;
        for (int i = 0; i < _slots.Length; i++)
            _slots[i].Place(i % 2 * (width + ColumnGap), gap + i / 2 * (slotH + gap), width, slotH);
        if (World is { } w)
        {
            var log = w.Services.Log;
            log.Debug($"The upPos is:{rect.Top},the downPos is:{w.CanvasRect.Height - rect.Bottom}");
            log.Debug("The height for select panel is:" + rect.Height);
            log.Debug($"Screen {w.Screen.PixelWidth}x{w.Screen.PixelHeight}");
        }
    }

    /// <summary>Opens the list of a ladder beside the summary; a list already open gives way to it.</summary>
    public CareerSelectPanel? ShowSelectPanel(CareerType type)
    {
        if (Node.Parent is not { } canvas) return null;
        canvas.Child(CommonData.STRING_CAREER_SELECT_PANEL)?.Send("ShutDown");
        var node = canvas.Add(CareerSelectPanel.Template());
        var list = node.GetComponent<CareerSelectPanel>()!;
        list.InitSelect(type);
        return list;
    }

    // A long name is cut: five characters in Chinese, ten in English.
    // The slot's label shrinks a long name and cuts it with "…" only when even that does not fit; the short
    // character counts of a small phone slot would cut names that fit here.
    private static string Short(string name) => name;

    private void Show(CareerType type, int id, string? name, int categoryCode)
    {
        var slot = Slot(type);
        string empty = Caption(type == CareerType.RelateType ? SharedCaptions.Single : SharedCaptions.None);
        string picture = id == 0
            ? ChoicePictures.Placeholder(type)
            : ChoicePictures.Existing(World?.Services.Assets, ChoicePictures.Slot(type, id), ChoicePictures.Placeholder(type));
        slot.Show(Lang(categoryCode), id == 0 || name == null ? empty : Short(name), picture);
    }

    public void UpdateWork() => Show(CareerType.WorkType, Player.CurWorkID, Player.Tables.FindWork(Player.CurWorkID)?.Name, LangCode.WORK_NAME);
    public void UpdateVehicle() => Show(CareerType.VehicleType, Player.CurVehicleID, Player.Tables.FindVehicle(Player.CurVehicleID)?.Name, LangCode.CARS_NAME);
    public void UpdateDiet() => Show(CareerType.DietType, Player.CurDietID, Player.Tables.FindDiet(Player.CurDietID)?.Name, LangCode.DIET_NAME);
    public void UpdateHome() => Show(CareerType.HomeType, Player.CurHomeID, Player.Tables.FindHome(Player.CurHomeID)?.Name, LangCode.HOME_NAME);
    public void UpdateRelate() => Show(CareerType.RelateType, Player.CurRelateID, Player.Tables.FindRelate(Player.CurRelateID)?.Name, LangCode.RELA_NAME);
    public void UpdateLesson() => Show(CareerType.LessonType, Player.CurLessonID, Player.Tables.FindLesson(Player.CurLessonID)?.Name, LangCode.LERN_NAME);
}
