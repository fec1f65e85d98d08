using LifeLadder.Engine;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Scenes;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Scenes.Main;
using LifeLadder.Game.Ui.Status;

namespace LifeLadder.Game.Games.Blackjack;

/// <summary>
/// The blackjack table ("Scenes/BlackScene"): the HUD of the life at the top, the dealer's side and the deck, the
/// dealer's line in the middle, the player's side, the stake, the chips and the four actions at the bottom. The main
/// clock is carried in from the main scene and drives the HUD; entered on its own, the scene brings a clock of its own.
/// </summary>
public sealed class BlackScene : IScene
{
    public string Name => "BlackScene";

    /// <summary>The felt without its picture.</summary>
    public static readonly ChromePiece Felt = new("bg/blackjack", default, default) { Fill = Rgba.Parse("#2f8f6a"), Radius = 0 };

    /// <summary>From the main scene: the clock goes along, and the table opens.</summary>
    public static void Enter(World world)
    {
        world.Find(CommonData.GAME_SYSTEM)?.GetComponent<GameSystem>()?.KeepForNextScene();
        world.Scenes.Load(CommonData.SCENE_BLACK);
    }

    public void Build(Node root, World world)
    {
        Image.CreateChrome(root, "Background", Felt, r => r.Stretch());
        var runtime = GameRuntime.For(world);
        if (!runtime.Started || runtime.Data == null || runtime.Player is not { } player)
        {
            StartupProblem.Show(root, runtime.StartupError ?? "");
            return;
        }
        if (runtime.PlayingSlot == null)
            runtime.PlayingSlot = MainSceneLife.OpenOrStart(player, runtime.Data.Saves).FileID;

        // Before the canvas, so the dialogs above the table take Esc first.
        var managerNode = root.AddChild(BlackJackManager.NodeName);
        var canvas = root.AddChild("Canvas", r => r.Stretch());
        canvas.AddComponent(new SafeArea());
        bool zh = player.Tables.IsChinese;

        var hud = HudPanel.Create(canvas, runtime, sideGame: true);
        var title = TitleBar.Create(canvas, runtime.Caption(StatusCaptions.Blackjack), zh);

        var history = HistoryPanel.Create(canvas, r => r.At(0, 0, BlackLayout.HistoryWidth, BlackLayout.HistoryHeight, BlackLayout.Margin, BlackLayout.DealerTop));
        var deck = Image.CreateSprite(canvas, "Deck", "BlackJack/deck",
            r => r.At(1, 0, BlackLayout.DeckWidth, BlackLayout.DeckHeight, -BlackLayout.Margin, BlackLayout.DealerTop));
        deck.PreserveAspect = true;
        var bank = BlackJackHand.Create(canvas, "Dealer", true, BlackLayout.DealerHandWidth,
            r => r.At(0.5f, 0, BlackLayout.DealerHandWidth, BlackLayout.HandHeight, -4, BlackLayout.DealerTop));
        var message = TableMessage.Create(canvas);
        var you = BlackJackHand.Create(canvas, "Player", false, BlackLayout.PlayerHandWidth,
            r => r.At(0.5f, 1, BlackLayout.PlayerHandWidth, BlackLayout.HandHeight, 0, -BlackLayout.PlayerBottom));
        var stake = StakeArea.Create(canvas, r => r.At(0.5f, 1, World.CanvasWidth - 2 * BlackLayout.Margin, BlackLayout.StakeHeight, 0, -BlackLayout.StakeBottom));
        var chips = ChipRow.Create(canvas);
        var actions = ActionBar.Create(canvas);

        BlackIPX.Create(canvas, message.Node, history.Node, deck.Node, bank.Node);

        var flights = canvas.AddChild("Flights", r => r.Stretch());
        flights.Interactable = false;
        var particles = ParticleBurst.Create(canvas);
        var tutorial = BlackJackTutorial.Create(canvas);
        var dialogs = DialogLayer.Create(canvas);

        HandClock(root, world, hud, dialogs);
        managerNode.AddComponent(new BlackJackManager
        {
            Hud = hud, Bank = bank, PlayerHand = you, PokerProty = deck.Node, Flights = flights, Chips = chips,
            StakeView = stake, Actions = actions, History = history, Message = message, Tutorial = tutorial,
            Dialogs = dialogs, Particles = particles, BtnBack = title.BtnBack, BtnHelp = title.BtnHelp,
        });
    }

    /// <summary>The carried clock gets the table's HUD; without one (the scene opened directly) a clock of its own.</summary>
    private static void HandClock(Node root, World world, HudPanel hud, DialogLayer dialogs)
    {
        if (world.Find(CommonData.GAME_SYSTEM)?.GetComponent<GameSystem>() is { } driver)
        {
            driver.SetHudPanel(hud.Node, null);
            return;
        }
        root.AddChild(CommonData.GAME_SYSTEM).AddComponent(new GameSystem
        {
            Hud = hud.Node,
            NoticeLayer = StatusPanels.NoticeTemplate(dialogs),
        });
    }
}
