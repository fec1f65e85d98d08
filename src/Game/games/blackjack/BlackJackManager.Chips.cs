using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Platform.Sound;

namespace LifeLadder.Game.Games.Blackjack;

// Staking chips.
public sealed partial class BlackJackManager
{
    /// <summary>Stakes the chip at a place of the bar (0 to 3) when no hand is in play and the limit allows it.</summary>
    public void OnClickBet(int position)
    {
        if (IsPlaying || position < 0 || position >= Chips.Values.Count) return;
        // Two presses in one frame (a double click) stake once.
        long frame = World?.Frame ?? -1;
        if (frame >= 0 && frame == _lastBetFrame) return;
        int chip = Chips.Values[position];
        if (!_stake.TryBetMoney(chip))
        {
            AudioSystem.Play(World, AudioSystem.Deny, 0.6f);
            return;
        }
        _lastBetFrame = frame;
        StakeView.ShowStake(_stake.CurrentBetMoney);
        StakeView.AddBetUI(chip);
        RefreshCoins();
        CheckButtonStatus();
        AudioSystem.Play(World, "chip");
        _hint.Remove();
        _hint.ResetCounters();
        Message.Say(RichText.Format(Caption(BlackjackCaptions.SayDeal), RichText.Highlight(Tools.FormatPrice(_stake.CurrentBetMoney))));
    }
}
