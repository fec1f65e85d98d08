using System.Collections;
using LifeLadder.Engine.Timing;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Platform.Sound;

namespace LifeLadder.Game.Games.Blackjack;

// One hand: the deal, the player's turn, the dealer's play, the judgement, the result and its settlement.
public sealed partial class BlackJackManager
{
    /// <summary>The result on screen, computed once so what is shown is what is paid.</summary>
    private (EndsType Result, bool Surrender, bool DealerBlackJack, bool PlayerBlackJack, Settlement Pay)? _shownResult;

    private CoroutineHandle? _flow;

    public EndsType? ShownResult => _shownResult?.Result;

    public void OnClickDeal()
    {
        if (IsPlaying || _stake.CurrentBetMoney <= 0) return;
        StartTurn();
    }

    public void StartTurn()
    {
        // Set at once, so a second press in the same frame finds a hand in play.
        State = TableState.Dealing;
        _hint.Remove();
        _hint.ResetCounters();
        Message.Say(Caption(BlackjackCaptions.SayDealing));
        CheckButtonStatus();
        _flow = StartCoroutine(StartTurnOverTime());
    }

    private IEnumerator StartTurnOverTime()
    {
        yield return Wait.EndOfFrame;
        _deck.Fill();
        if (IsTutorialling) _deck.Arrange(BlackJackTutorial.GetTutorialCards());
        foreach (var hand in new[] { PlayerHand, PlayerHand, Bank, Bank })
        {
            HitPoker(hand, TIME_START_POKER);
            yield return Wait.Seconds(TIME_START_POKER);
            hand.AddCard(_deck.Draw(mayUseFixed: IsTutorialling));
        }
        if (PlayerHand.IsBlackJack())
        {
            _flow = StartCoroutine(Stand());
            yield break;
        }
        State = TableState.PlayerTurn;
        Message.Say(Caption(BlackjackCaptions.SayTurn));
        SetActions(true, true, true);
    }

    /// <summary>Hit: draws a card for the player (always a random one).</summary>
    public void OnClickHint()
    {
        if (!CanHit || State != TableState.PlayerTurn) return;
        _flow = StartCoroutine(Hint());
    }

    private IEnumerator Hint()
    {
        State = TableState.PlayerDraws;
        SetActions(false, false, false);
        HitPoker(PlayerHand, CommonData.BLACK_TIME_HIT_POKER);
        yield return Wait.Seconds(TIME_HIT_POKER);
        PlayerHand.AddCard(_deck.Draw(mayUseFixed: false));
        if (PlayerHand.Value > HandValue.MaxValue)
        {
            ShowEnd(EndsType.BankWin, false);
            yield break;
        }
        State = TableState.PlayerTurn;
        // Surrender is over once a card was taken.
        SetActions(true, true, false);
    }

    public void OnClickStand()
    {
        if (!CanStand || State != TableState.PlayerTurn) return;
        _flow = StartCoroutine(Stand());
    }

    private IEnumerator Stand()
    {
        State = TableState.DealerTurn;
        SetActions(false, false, false);
        PlayerHand.IsDone = true;
        Message.Say(Caption(BlackjackCaptions.SayDealer));
        yield return Wait.EndOfFrame;
        yield return ExecuteAI();
    }

    public void OnClickSurrend()
    {
        if (!CanSurrend || State != TableState.PlayerTurn) return;
        _flow = StartCoroutine(Surrend());
    }

    private IEnumerator Surrend()
    {
        State = TableState.DealerTurn;
        SetActions(false, false, false);
        yield return Wait.Seconds(0.5f);
        ShowEnd(EndsType.BankWin, true);
    }

    /// <summary>The dealer's play: a second to think, then stand or draw by its rule, a card a second.</summary>
    private IEnumerator ExecuteAI()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            int v = Bank.UpdateHand(execute: true);
            if (DealerRule.Stands(v, _random)) break;
            HitPoker(Bank, CommonData.BLACK_TIME_HIT_POKER);
            yield return Wait.Seconds(TIME_HIT_POKER);
            Bank.AddCard(_deck.Draw(mayUseFixed: IsTutorialling));
        }
        yield return Judgement();
    }

    private IEnumerator Judgement()
    {
        float reveal = Bank.ShowHand();
        yield return Wait.Seconds(Math.Max(1f, reveal + 0.05f));
        var result = DealerRule.Judge(Bank.GetNormalValue(), HandValue.IsBlackJack(Bank.Cards),
            PlayerHand.GetNormalValue(), PlayerHand.IsBlackJack());
        ShowEnd(result, false);
    }

    /// <summary>
    /// The end of a hand: the dealer's cards turn, the result shows with its payout, and 3 seconds later the hand is
    /// settled and the table reset.
    /// </summary>
    public void ShowEnd(EndsType result, bool surrender)
    {
        SetActions(false, false, false);
        State = TableState.Result;
        // The dealer's blackjack counts once its cards are turned, which starts now.
        bool dealerBJ = HandValue.IsBlackJack(Bank.Cards), playerBJ = PlayerHand.IsBlackJack();
        var pay = Settlement.For(result, surrender, dealerBJ, playerBJ, _stake.CurrentBetMoney);
        _shownResult = (result, surrender, dealerBJ, playerBJ, pay);
        PlayerHand.IsDone = true;
        Bank.ShowHand();
        PlayerHand.ShowEnd(result);
        AudioSystem.Play(World, "hand_end");
        Message.SayResult(Caption(ResultLine(result, surrender)), pay.Record);
        if (result == EndsType.PlayerWin && World != null)
        {
            var at = PlayerHand.ImgResult.Node.CanvasRect.Center - new System.Numerics.Vector2(Particles.Node.CanvasRect.X, Particles.Node.CanvasRect.Y);
            Particles.Burst(at, playerBJ ? 26 : 14, ParticleKind.Coin);
        }
        _flow = StartCoroutine(SettleLater());
    }

    private string ResultLine(EndsType result, bool surrender) =>
        surrender ? BlackjackCaptions.SaySurrender
        : result == EndsType.Draw ? BlackjackCaptions.SayPush
        : result == EndsType.BankWin ? (PlayerHand.Value > HandValue.MaxValue ? BlackjackCaptions.SayBust : BlackjackCaptions.SayLose)
        : PlayerHand.IsBlackJack() ? BlackjackCaptions.SayBlackJack
        : Bank.GetNormalValue() > HandValue.MaxValue ? BlackjackCaptions.SayDealerBust
        : BlackjackCaptions.SayWin;

    private IEnumerator SettleLater()
    {
        yield return Wait.Seconds(CommonData.NEXT_ROUND_INTERVAL);
        CalclateMoney();
        ResetTurn();
    }

    /// <summary>Settles the result on screen and saves at once, the guided hand's flag in the same save.</summary>
    public void CalclateMoney()
    {
        if (_shownResult is not { } r) return;
        _shownResult = null;
        var s = _stake.Settle(r.Result, r.Surrender, r.DealerBlackJack, r.PlayerBlackJack);
        History.AddReacord(s.Record);
        RefreshCoins();
        if (IsTutorialling)
        {
            Tutorial.Finish();
            Player.SetBlackJackTutorialFinish();
        }
        else Player.SaveGameData();
    }

    /// <summary>An empty table waiting for a stake.</summary>
    public void ResetTurn()
    {
        _flow?.Stop();
        _flow = null;
        Bank.ResetHand();
        PlayerHand.ResetHand();
        _deck.Clear();
        _hint.Remove();
        _hint.ResetCounters();
        State = TableState.Betting;
        _shownResult = null;
        CanHit = CanStand = CanSurrend = false;
        Chips.UpdateChips(Player.CurMoney);
        StakeView.CleanAllBetUI();
        StakeView.ShowStake(_stake.CurrentBetMoney);
        History.UpdateRecord();
        Message.Say(Caption(BlackjackCaptions.SayBet));
        CheckButtonStatus();
    }

    /// <summary>A card flying from the deck to the next place of a hand, with the deal sound.</summary>
    public void HitPoker(BlackJackHand hand, float time)
    {
        AudioSystem.Play(World, "card_deal");
        var ani = CardAni.Create(Flights, PokerProty.CanvasRect.Center);
        ani.StartAni(hand.GetNextPokerWorldPosition(), time);
    }
}
