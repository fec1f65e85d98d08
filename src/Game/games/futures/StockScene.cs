using LifeLadder.Engine;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Scenes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Platform.Sound;
using LifeLadder.Game.Scenes.Main;
using LifeLadder.Game.Ui.Status;

namespace LifeLadder.Game.Games.Futures;

/// <summary>
/// "Scenes/StockScene", the futures market: the HUD of the life over the market's panel ("Canvas/imgBack"). The main
/// scene's day driver comes along, so days keep passing; entered directly, the scene opens the life in play (or the
/// latest one) and drives its days itself. Laid out on the real canvas height: a tall window gives the chart the room.
/// </summary>
public sealed class StockScene : IScene
{
    public string Name => "StockScene";

    /// <summary>The top of the backdrop picture, for the room above it on tall windows.</summary>
    private static readonly Rgba Night = new(31, 42, 99);

    public const float PanelTop = HudPanel.Height + 80, Inset = 24, Pad = 24;
    public const float ItemsTop = 84, DetailTop = ItemsTop + StockItem.Height + 28;
    public const float ChartTop = DetailTop + StockDetail.Height + 16;
    public const float ButtonsBottom = 28, SalesBottom = ButtonsBottom + 104 + 28;

    public void Build(Node root, World world)
    {
        Image.Create(root, "Night", Night, 0, r => r.Stretch());
        Image.CreateSprite(root, "Background", "bg/stock", r => r.At(0.5f, 1, World.CanvasWidth, World.CanvasHeight));
        var runtime = GameRuntime.For(world);
        if (!runtime.Started || runtime.Data == null || runtime.Player == null)
        {
            StartupProblem.Show(root, runtime.StartupError ?? "");
            return;
        }
        if (runtime.PlayingSlot == null)
            runtime.PlayingSlot = MainSceneLife.OpenOrStart(runtime.Player, runtime.Data.Saves).FileID;
        BackGroundMusic.PlayIn(world, BackGroundMusic.Games);

        // First, so that the dialogs above the screen hear Esc before the screen does.
        var managerNode = root.AddChild(StockManager.NodeName);
        var canvas = root.AddChild("Canvas", r => r.Stretch());
        canvas.AddComponent(new SafeArea());
        var hud = HudPanel.Create(canvas, runtime, sideGame: true);

        bool zh = runtime.Player.Tables.IsChinese;
        var back = Image.CreateChrome(canvas, "imgBack", Chrome.Panel, r => r.Stretch(Inset, PanelTop, Inset, Inset)).Node;
        Image.CreateChrome(back, "Header", Chrome.Header, r => r.At(0.5f, 0, 600, Dialog.HeaderHeight, 0, -Dialog.HeaderHeight / 2));
        var title = Label.Create(back, "Title", "", Theme.Size(TextRole.ScreenTitle, zh), Theme.Text, bold: true, HorizontalAlign.Center,
            r => r.At(0.5f, 0, 540, Dialog.HeaderHeight - 16, 0, -Dialog.HeaderHeight / 2 + 2));
        title.Settings = title.Settings with { Wrap = false, AutoSize = true, MinFontSize = 30 };
        var btnBack = PictureButton.Create(back, "btnBack", "ui/btnBack", 96, r => r.At(0, 0, 96, 96, Pad, -48));
        var btnHelp = PictureButton.Create(back, "btnHelp", "ui/btnHelp", 96, r => r.At(1, 0, 96, 96, -Pad, -48));

        var itemsRow = back.AddChild("Items", r => r.Band(0, StockItem.Height, ItemsTop, Pad));
        var model = StockSaves.For(runtime)!;
        var rows = model.Items.ToList();
        float width = World.CanvasWidth - 2 * Inset - 2 * Pad;
        float gap = rows.Count > 1 ? (width - rows.Count * StockItem.Width) / (rows.Count - 1) : 0;
        var items = new List<StockItem>();
        for (int i = 0; i < rows.Count; i++) items.Add(StockItem.Create(itemsRow, rows[i], i * (StockItem.Width + gap)));

        var detail = StockDetail.Create(back, r => r.Band(0, StockDetail.Height, DetailTop, Pad));
        var chart = StockChart.Create(back, r => r.Stretch(Pad, ChartTop, Pad, SalesBottom + StockEventManager.HeightFor + 12));
        var events = StockEventManager.Create(back, r => r.At(0, 1, 620, StockEventManager.HeightFor, Pad + 8, -SalesBottom));
        var autoSell = StockSellButton.Create(back, r => r.At(1, 1, StockSellButton.Width, StockSellButton.Height, -Pad, -SalesBottom - 8));

        var buttons = HorizontalLayout.Create(back, "Buttons", Theme.Spacing, r => r.Band(1, 104, -ButtonsBottom, Pad));
        buttons.Equalize = true;
        buttons.ControlChildHeight = true;
        StockVideoButton.Create(buttons.Node);
        var buy = Button.Create(buttons.Node, "btnBuy", "", ButtonStyle.Orange);
        var sell = Button.Create(buttons.Node, "btnSell", "", ButtonStyle.Green);

        // Dialogs and the guide cover the whole window, the notch included; the guide goes over the dialogs.
        var dialogs = DialogLayer.Create(root);
        var guide = GuideOverlay.Create(root);
        var particles = ParticleBurst.Create(root);

        StockManager.Attach(managerNode, new StockManager.Parts(canvas, title, items, detail, chart, events, autoSell,
            buy, sell, btnBack, btnHelp, guide, particles));
        root.AddChild(NewStockTutorial.NodeName).AddComponent(new NewStockTutorial());
        root.AddChild(StockTutorial.NodeName).AddComponent(new StockTutorial());

        // The main scene's driver came along: it keeps the days going and takes this HUD. Without one (the scene
        // opened directly) the scene has its own.
        if (world.Find(CommonData.GAME_SYSTEM)?.GetComponent<GameSystem>() is { } driver && driver.Node.KeepAlive)
            driver.SetHudPanel(hud.Node, null);
        else
            root.AddChild(CommonData.GAME_SYSTEM).AddComponent(new GameSystem
            {
                Player = runtime.Player, Hud = hud.Node, NoticeLayer = StatusPanels.NoticeTemplate(dialogs),
            });
    }
}
