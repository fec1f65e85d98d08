using System.Collections;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Timing;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Scenes.Main;

namespace LifeLadder.Game.Ui.Status;

/// <summary>
/// The picture of the life: the home as a landscape card with the player (by job class, the face by mood) and the
/// partner or the family standing in front of it, the name, the age and the years left, the date, and the career
/// review. New pictures wait until a running item showcase is over, so the showcase lands on what it announces.
/// </summary>
public sealed partial class PersonPanel : ScreenComponent
{
    public const string NodeName = "PanelPerson";
    public const float Height = MainLayout.PersonHeight;
    public const string HomeSprite = "imgHome/imgHome";

    // The home card art is 960x440 with its rim at 12..947 x 8..419; drawn the panel's height tall.
    private const float CardScale = Height / 440f, CardWidth = 960 * CardScale, CardLeft = -12 * CardScale;
    private const float CardRight = CardLeft + 947 * CardScale, CardTop = 8 * CardScale, CardBottom = 419 * CardScale;

    private Image _imgHome = null!;
    private Node _imgSon = null!, _imgDoughter = null!, _imgGrandson = null!;
    private Label _txtName = null!, _txtAge = null!, _txtLife = null!, _txtDate = null!;
    private Button _btnHistory = null!;
    private readonly HashSet<string> _pending = new();

    public PlayerFaces PlayerFace { get; private set; } = null!;
    public PlayerFaces SingleFace { get; private set; } = null!;
    public PlayerFaces MuiltFace { get; private set; } = null!;

    /// <summary>The home picture now shown; null while the home has none.</summary>
    public string? HomePicture => _imgHome.Sprite;

    protected override ReceiverOrder Order => ReceiverOrder.Person;

    protected override void Awake()
    {
        On(CommonData.EVENT_UPDATE_DATE, UpdateDate);
        On(CommonData.EVENT_UPDATE_HOME, UpdateHouse);
        On(CommonData.EVENT_UPDATE_WORK, UpdatePlayer);
        On(CommonData.EVENT_UPDATE_VEHICLE, UpdatePlayer);
        On(CommonData.EVENT_UPDATE_AGE, UpdateAge);
        On(CommonData.EVENT_UPDATE_RELATEID, UpdateRelate);
        On(CommonData.EVENT_UPDATE_NAME, UpdateName);
        // Faces follow the points as soon as they change, not only at the next day.
        On(CommonData.EVENT_UPDATE_HAPPINESS, UpdatePlayerFaces);
        On(CommonData.EVENT_UPDATE_RELATE, UpdatePlayerFaces);
        _btnHistory.OnClick += () => Frontend.Review.PanelHistory.Open(Node, Player, noHead: false);
    }

    protected override void Shown()
    {
        _pending.Clear();
        UpdatePlayer();
        UpdateRelate();
        UpdateName();
        UpdateAge();
        UpdateDate();
        UpdateHouse();
    }

    public void UpdateName() => _txtName.Text = Player.Name;

    public void UpdateAge()
    {
        _txtAge.Text = RichText.Format(Lang(LangCode.PROTY_AGE), Player.CurAge);
        UpdateLife();
    }

    /// <summary>Years left until 100: "2 years", "1 year"; Chinese has no plural ending.</summary>
    public void UpdateLife()
    {
        int left = Math.Max(0, CommonData.DEFAULT_DIE_AGE - Player.CurAge);
        string ending = IsChinese || left == 1 ? "" : "s";
        _txtLife.Text = RichText.Format(Lang(LangCode.PROTY_LIFE), left, ending);
    }

    public void UpdateDate()
    {
        _txtDate.Text = Tools.FormatDate(Player.CurTime);
        UpdatePlayerFaces();
    }

    public void UpdatePlayerFaces()
    {
        PlayerFace.UpdatePlayerFaces();
        SingleFace.UpdatePlayerFaces();
        MuiltFace.UpdatePlayerFaces();
    }

    public void UpdateHouse()
    {
        if (Player.CurHomeID != 0) AfterShowcase("home", ShowHome);
    }

    public void UpdatePlayer()
    {
        if (Player.CurWorkID != 0) AfterShowcase("player", PlayerFace.UpdatePlayer);
    }

    public void UpdateRelate()
    {
        SingleFace.Node.SetActive(false);
        MuiltFace.Node.SetActive(false);
        _imgSon.SetActive(false);
        _imgDoughter.SetActive(false);
        _imgGrandson.SetActive(false);
        AfterShowcase("relate", ShowRelate);
    }

    private void ShowHome()
    {
        var sprite = HomeSprite + Player.CurHomeID;
        bool exists = World?.Services.Assets.SpriteExists(sprite) == true;
        // A home without its picture still gets a card, in the sky of the art.
        _imgHome.Sprite = exists ? sprite : null;
        _imgHome.Color = exists ? Rgba.White : Rgba.Parse("#dcefff");
    }

    private void ShowRelate()
    {
        var look = FamilyLook.For(Player.CurRelateID);
        SingleFace.Node.SetActive(look.Single);
        if (look.Single) SingleFace.UpdatePlayer();
        MuiltFace.Node.SetActive(look.Family);
        _imgSon.SetActive(look.Son);
        _imgDoughter.SetActive(look.Daughter);
        _imgGrandson.SetActive(look.Grandson);
        UpdatePlayerFaces();
    }

    /// <summary>Runs a picture change now, or in the first frame after the showcase on screen is over.</summary>
    private void AfterShowcase(string change, Action apply)
    {
        if (!Runtime.Screens.IsShowingItem)
        {
            apply();
            return;
        }
        // One wait per picture; the change reads the life when it runs, so the latest state is what shows.
        if (_pending.Add(change)) StartCoroutine(WaitShowcase(change, apply));
    }

    private IEnumerator WaitShowcase(string change, Action apply)
    {
        while (Runtime.Screens.IsShowingItem) yield return Wait.Frame;
        _pending.Remove(change);
        apply();
    }
}
