using LifeLadder.Engine;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Games.Blackjack;

// Leaving the table: Back and Esc, the window closing, and the scene ending for any reason.
public sealed partial class BlackJackManager
{
    public const string LeaveDialogName = "Leave";

    private Dialog? _leaveDialog;

    /// <summary>Whether leaving now would give the hand up: it is in play and its result is not yet on screen.</summary>
    public bool LeavingSurrenders => IsPlaying && State != TableState.Result;

    public Dialog? LeaveDialog => _leaveDialog is { IsClosing: false } d ? d : null;

    /// <summary>Esc: back to the life (a dialog above takes Esc first).</summary>
    public bool OnBack()
    {
        OnClickClose();
        return true;
    }

    /// <summary>Back: a hand in play is given up only after the player has seen what it costs.</summary>
    public void OnClickClose()
    {
        if (LeaveDialog != null) return;
        if (LeavingSurrenders)
        {
            ConfirmLeave();
            return;
        }
        World?.Scenes.Load(CommonData.SCENE_MAIN);
    }

    private void ConfirmLeave()
    {
        var (back, lost) = SurrenderNow();
        Dialogs.BringToFront();
        _leaveDialog = Dialog.Create(Dialogs, LeaveDialogName, Caption(BlackjackCaptions.LeaveTitle),
            RichText.Format(Caption(BlackjackCaptions.LeaveBody),
                RichText.Highlight(Tools.FormatPrice(back)), RichText.Highlight(Tools.FormatPrice(lost))),
            new DialogButton("Stay", Caption(BlackjackCaptions.LeaveStay), ButtonStyle.Blue),
            new DialogButton("Go", Caption(BlackjackCaptions.LeaveGo), ButtonStyle.Red, () =>
            {
                // What the dialog said is what happens, even if the hand moved on meanwhile.
                SettleForLeaving();
                Player.SaveGameData();
                World?.Scenes.Load(CommonData.SCENE_MAIN);
            }));
        World?.Input.SetFocus(_leaveDialog.Buttons?.Child("Stay")?.GetComponent<Button>());
    }

    /// <summary>What a surrender now gives back and loses: the dealer's blackjack counts only once it is turned.</summary>
    private (long Back, long Lost) SurrenderNow()
    {
        var s = Settlement.For(EndsType.BankWin, true, Bank.IsStand && Bank.IsBlackJack(), false, _stake.CurrentBetMoney);
        return (s.Given, -s.Record);
    }

    /// <summary>A hand that reached its result while the question was open needs no answer: its result stands.</summary>
    private void CloseLeaveDialogWhenSettled()
    {
        if (LeaveDialog is { } d && !LeavingSurrenders) d.Close();
    }

    /// <summary>
    /// Settles what is on the table as the player leaves: a hand in play as a surrender, a result on screen as that
    /// result, a stake with no hand back to the coins (with a record of 0). Afterwards the table is empty.
    /// </summary>
    public void SettleForLeaving()
    {
        _flow?.Stop();
        _flow = null;
        if (State == TableState.Result) CalclateMoney();
        else if (IsPlaying)
        {
            var s = _stake.Settle(EndsType.BankWin, true, Bank.IsStand && Bank.IsBlackJack(), false);
            History.AddReacord(s.Record);
        }
        else if (_stake.CurrentBetMoney > 0) History.AddReacord(_stake.ReturnStake().Record);
        State = TableState.Betting;
        _shownResult = null;
        CanHit = CanStand = CanSurrend = false;
        RefreshCoins();
    }

    /// <summary>The window closes: the table is settled as on leaving, and the life saved.</summary>
    private void OnWorldClosing()
    {
        SettleForLeaving();
        Player.SaveGameData();
    }

    /// <summary>The carried clock stops with the table; the main scene makes its own.</summary>
    private void EndDriver(World world)
    {
        if (!Runtime.Screens.IsKeepGameSystem && world.Find(CommonData.GAME_SYSTEM)?.GetComponent<GameSystem>() is { } driver)
            // Not one more day from it in the frame before it goes.
            driver.Enabled = false;
        GameSystem.EndCarriedScene(world);
    }
}
