using System.Numerics;
using LifeLadder.Engine;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Scenes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Scenes.Main;
using LifeLadder.Game.Ui.Status;

namespace LifeLadder.Game.Games.Casino;

/// <summary>
/// The dice casino: its own HUD, the title row with the way back to the life, the cup with the totals beside it,
/// and the felt with the bet areas, the chips and the throw button. Entered from the main scene's bottom bar; the
/// life's clock does not run here. Entered directly, it opens the life the main scene would.
/// </summary>
public sealed class CasinoScene : IScene
{
    public const string SceneName = "CasinoScene";
    public const string HeaderName = "Header", StageName = "Stage", FeltName = "Felt";

    public string Name => SceneName;

    public void Build(Node root, World world)
    {
        Image.CreateSprite(root, "Background", "bg/casino", r => r.Stretch());
        var runtime = GameRuntime.For(world);
        if (!runtime.Started || runtime.Data == null || runtime.Player == null)
        {
            StartupProblem.Show(root, runtime.StartupError ?? "");
            return;
        }
        var player = runtime.Player;
        if (runtime.PlayingSlot == null)
            runtime.PlayingSlot = MainSceneLife.OpenOrStart(player, runtime.Data.Saves).FileID;
        bool zh = player.Tables.IsChinese;
        string C(string key) => runtime.Caption(key);

        var canvas = root.AddChild("Canvas", r => r.Stretch());
        canvas.AddComponent(new SafeArea());

        // The felt first, so the HUD's shadow and the flying chips fall over it.
        var felt = canvas.AddChild(FeltName, r => r.Band(1, CasinoLayout.FeltHeight(false)));
        var feltImage = felt.AddComponent(new Image { Sprite = FeltSprite(false), Slice = FeltSlice });
        var areas = BetTable.Create(felt);
        var chips = ChipBar.Create(felt, C(CasinoCaptions.Roll), zh, CasinoLayout.ChipBarBottom(false));
        var table = CasinoTable.Load(runtime.Data.Paths.TablesDir, world.Services.Log);
        if (table.Rules.Count == 0) TableProblem(felt, string.Format(C(CasinoCaptions.TableBroken), table.Problem), zh);

        var stage = canvas.AddChild(StageName, r => r.Stretch(CasinoLayout.Margin, CasinoLayout.StageTop(false), CasinoLayout.Margin,
            CasinoLayout.FeltHeight(false)));
        var totals = TotalsPanel.Create(stage, C(CasinoCaptions.Staked), C(CasinoCaptions.LastResult), zh);
        var cup = DiceCup.Create(stage, C(CasinoCaptions.Hint), zh);

        var header = canvas.AddChild(HeaderName, r => r.Band(0, CasinoLayout.HeaderHeight, CasinoLayout.HeaderTop, CasinoLayout.Margin));
        var back = Button.Create(header, "btnBack", "", ButtonStyle.Flat, r => r.At(0, 0.5f, 112, 112));
        back.Caption!.Node.Destroy();
        back.Caption = null;
        back.Target!.Sprite = "ui/btnBack";
        back.Sound = null;
        var band = Image.CreateChrome(header, "Title", Chrome.Header, r => r.Centered(560, 100)).Node;
        var title = Label.Create(band, "Text", C(CasinoCaptions.Title), Theme.Size(TextRole.ScreenTitle, zh), Theme.Text, bold: true,
            HorizontalAlign.Center, r => r.Stretch(24, 4, 24, 12));
        title.Settings = title.Settings with { Wrap = false, AutoSize = true, MinFontSize = 30, Ellipsis = true };

        var hud = HudPanel.Create(canvas, runtime, sideGame: true);
        // Winning chips fly over everything to the coins.
        var fly = canvas.AddChild("Flying", r => r.Stretch());
        fly.Interactable = false;
        var random = new Random(world.Options.Seed ?? 1);
        var coins = hud.Node.Find("Coins/Icon") ?? hud.Node;
        foreach (var area in areas)
        {
            area.FlyLayer = fly;
            area.GoCoinPos = coins;
            area.Scatter = random;
        }

        var basePositions = (Back: back.Node.Rect.Position, Title: band.Rect.Position, Roll: chips.Roll.Node.Rect.Position);
        void Layout(Engine.Hosting.ScreenShape shape)
        {
            bool tall = shape.IsTall;
            // Phone offsets for tall screens: the title row comes down, the chips and the throw rise.
            back.Node.Rect.Position = basePositions.Back + new Vector2(0, tall ? CasinoLayout.TallBackDown : 0);
            band.Rect.Position = basePositions.Title + new Vector2(0, tall ? CasinoLayout.TallTitleDown : 0);
            felt.Rect.Size = felt.Rect.Size with { Y = CasinoLayout.FeltHeight(tall) };
            feltImage.Sprite = FeltSprite(tall);
            chips.Node.Rect.Position = new Vector2(0, -CasinoLayout.ChipBarBottom(tall));
            chips.Roll.Node.Rect.Position = basePositions.Roll - new Vector2(0, tall ? CasinoLayout.TallRollUp - CasinoLayout.TallChipsUp : 0);
            stage.Rect.Stretch(CasinoLayout.Margin, CasinoLayout.StageTop(tall), CasinoLayout.Margin, CasinoLayout.FeltHeight(tall));
            // With room enough the totals go above the cup instead of beside it.
            float stageHeight = shape.CanvasHeight - shape.SafeTop - CasinoLayout.StageTop(tall) - CasinoLayout.FeltHeight(tall);
            bool stacked = stageHeight >= TotalsPanel.RowHeight + CasinoLayout.Gap * 2 + DiceCup.BlockHeight + 40;
            float width = World.CanvasWidth - 2 * CasinoLayout.Margin;
            totals.Arrange(stacked, width);
            cup.Arrange(stacked, TotalsPanel.RowHeight + CasinoLayout.Gap, stageHeight);
        }

        canvas.AddComponent(new CasinoManager
        {
            Table = table, Hud = hud, ChipBar = chips, Totals = totals, Cup = cup, BtnBack = back, Areas = areas, Layout = Layout,
        });
    }

    /// <summary>The felt's rim and rounded corners stay whole however tall the felt is.</summary>
    private static readonly Insets FeltSlice = new(60, 70, 60, 4);

    /// <summary>The deeper felt of tall screens.</summary>
    public static string FeltSprite(bool tall) => tall ? "imgCasino/imgDownIPX" : "imgCasino/imgDown";

    private static void TableProblem(Node felt, string message, bool zh)
    {
        var panel = Image.CreateChrome(felt, "TableProblem", Chrome.Panel, r => r.Band(0, 260, CasinoLayout.FeltRim + 140, 96)).Node;
        var text = Label.Create(panel, "Text", message, Theme.Size(TextRole.Body, zh), Theme.Text, bold: true, HorizontalAlign.Center,
            r => r.Stretch(32, 16, 32, 16));
        text.RichText = false;
        text.Settings = text.Settings with { AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
    }
}
