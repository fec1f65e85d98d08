using System.Text.Json;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Testing;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Games.Blackjack;

namespace LifeLadder.Tests.Games.Blackjack;

/// <summary>The card table entered from the main scene of a life at job 3, in the headless host.</summary>
internal sealed class TableHost : IDisposable
{
    public const string Canvas = "Canvas/";
    public const string Money = Canvas + CommonData.HUD_PANEL_NAME + "/Money";
    public const string Guide = Canvas + BlackJackTutorial.NodeName + "/Guide";
    public const string Help = Canvas + "DialogLayer/" + BlackJackHelp.DialogName;
    public const string Leave = Canvas + "DialogLayer/" + BlackJackManager.LeaveDialogName;
    public const string Back = Canvas + "TitleBar/btnBack";

    public HeadlessHost Host { get; }

    private TableHost(HeadlessHost host) => Host = host;

    public static TableHost Open(bool tutorialDone = true, long coins = 3000, GameOptions? options = null)
    {
        var host = new HeadlessHost(options ?? HeadlessHost.TestOptions(), strictAssets: false)
            .RegisterScenes(typeof(BlackScene).Assembly).Load("MainScene");
        var t = new TableHost(host);
        t.Life.UpdateWorkID(3, false);
        t.Life.IsBlackJackTutorial = tutorialDone;
        t.Life.UpdateMoney(coins);
        t.Enter();
        return t;
    }

    public void Enter()
    {
        BlackScene.Enter(Host.World);
        Host.Step(2);
    }

    public PlayerData Life => GameRuntime.For(Host.World).Player!;

    public BlackJackManager? ManagerOrNull => Host.Find(BlackJackManager.NodeName)?.GetComponent<BlackJackManager>();
    public BlackJackManager Manager => ManagerOrNull ?? throw new InvalidOperationException("not at the table");

    public string Scene => Host.World.Scenes.CurrentName ?? "";

    /// <summary>"10 9 | 10 8 | K" : the player's two, the dealer's two, then every later draw in order.</summary>
    public void Stack(string cards)
    {
        var all = cards.Replace("|", " ").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Dealt: player, player, dealer, dealer. A rank that comes again takes the next suit.
        var seen = new Dictionary<string, int>();
        Manager.Deck.Stack(all.Select(rank =>
        {
            int n = seen[rank] = seen.GetValueOrDefault(rank) + 1;
            return new Card(rank switch { "A" => 1, "J" => 11, "Q" => 12, "K" => 13, _ => int.Parse(rank) }, (CardType)n);
        }).ToArray());
    }

    public void Chip(int position)
    {
        Host.Click(Canvas + "Chips/Chip" + position);
    }

    public bool Until(Func<BlackJackManager, bool> condition, double seconds = 15) =>
        Host.StepUntil(() => ManagerOrNull is { } m && condition(m), (int)(seconds * 60));

    /// <summary>Deals and waits for the player's turn (or the end of a hand a blackjack played out).</summary>
    public void Deal()
    {
        Host.Click(Canvas + "Actions/" + ActionBar.DealName);
        Until(m => m.State is TableState.PlayerTurn or TableState.DealerTurn or TableState.Result);
    }

    public void Press(string button) => Host.Click(Canvas + "Actions/" + button);

    /// <summary>Waits until the hand was settled and the table is empty again.</summary>
    public void Settled() => Until(m => m.State == TableState.Betting, 20);

    /// <summary>The coins of the life as saved on disk (slot 0).</summary>
    public long SavedCoins() => Saved().GetProperty("money").GetInt64();

    public JsonElement Saved()
    {
        var path = Path.Combine(Host.Options.DataDir, "JSON_SAVE_FILE0.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        return doc.RootElement.Clone();
    }

    public T Get<T>(string path) where T : class => Host.Find(path)!.GetComponent<T>()!;

    public Button Action(string name) => Get<Button>(Canvas + "Actions/" + name);

    public void Dispose() => Host.Dispose();
}
