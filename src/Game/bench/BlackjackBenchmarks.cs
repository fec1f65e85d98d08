using LifeLadder.Engine.Bench;
using LifeLadder.Game.Core;
using LifeLadder.Game.Games.Blackjack;

namespace LifeLadder.Game.Bench;

/// <summary>
/// frame.blackjack: update and draw-list build of the card table at the full canvas in the middle of a hand (three
/// cards against the dealer's two, chips on the table, five results listed), entered from the main scene with its
/// clock running.
/// </summary>
public sealed class BlackjackFrameBenchmark : IBenchmark
{
    public const double TargetMs = 1;

    public string Name => "frame.blackjack";

    public IEnumerable<BenchResult> Run(BenchContext context)
    {
        using var bench = new BenchHost(context, "frame-blackjack", "MainScene");
        var host = bench.Host;
        var life = bench.Player;
        life.UpdateWorkID(3, false);
        life.IsBlackJackTutorial = true;
        life.UpdateMoney(50_000);
        BlackScene.Enter(host.World);
        host.Step(2);
        var table = host.Find(BlackJackManager.NodeName)!.GetComponent<BlackJackManager>()!;
        bool Wait(Func<bool> until) => host.StepUntil(until, 1200);
        for (int i = 0; i < HandRecords.MaxHistoryList; i++) table.History.AddReacord(i * 50 - 100);
        table.History.UpdateRecord();
        // 5 and 3 against the dealer's 10 and 8, then a 2: the player's turn goes on with three cards.
        table.Deck.Stack(Card.FromIndex(4), Card.FromIndex(2), Card.FromIndex(22), Card.FromIndex(20), Card.FromIndex(14));
        foreach (int chip in new[] { 2, 1, 1, 0 })
        {
            table.OnClickBet(chip);
            host.Step();
        }
        table.OnClickDeal();
        Wait(() => table.State == TableState.PlayerTurn);
        table.OnClickHint();
        Wait(() => table.State == TableState.PlayerTurn);
        host.RunFor(1);

        var ms = bench.TimeFrames(context);
        bool midHand = table.State == TableState.PlayerTurn && table.PlayerHand.Cards.Count == 3;
        yield return new BenchResult(Name, ms, "frame-budget-60hz", FrameBenchmarks.FrameBudgetMs,
            $"{bench.Shape}, {(midHand ? "mid-hand" : "NOT mid-hand")}; target {TargetMs} ms");
    }
}
