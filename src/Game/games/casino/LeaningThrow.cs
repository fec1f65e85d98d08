using LifeLadder.Game.Core;

namespace LifeLadder.Game.Games.Casino;

/// <summary>
/// The casino's throw, which is not a fair one: a hidden draw first picks a house-favoured roll (65 in 99) or a
/// player-favoured one (34 in 99), then the dice are thrown again, up to 31 times in all, until the winnings
/// (stakes back included) are at most the lost stakes for the house, or at least them for the player. The last
/// throw stands whatever it shows.
/// </summary>
public static class LeaningThrow
{
    public const int HouseDrawMax = 65, DrawMax = 99;
    public const int MaxTries = 31;

    public static ThrowOutcome Throw(IRandomSource random, IReadOnlyList<(BetRule Rule, long Stake)> stakes)
    {
        bool house = random.Range(1, DrawMax) <= HouseDrawMax;
        long staked = 0;
        foreach (var (_, stake) in stakes) staked = PlayerData.SaturatingAdd(staked, Math.Max(0, stake));
        for (int tries = 1; ; tries++)
        {
            var dice = DiceFaces.Roll(random);
            long win = 0, loss = 0;
            foreach (var (rule, stake) in stakes)
            {
                long reward = rule.GetReward(stake, dice);
                if (reward > 0) win = PlayerData.SaturatingAdd(win, reward);
                else loss = PlayerData.SaturatingAdd(loss, -reward);
            }
            bool leansRight = house ? win <= loss : win >= loss;
            if (leansRight || tries >= MaxTries) return new ThrowOutcome(dice, win, loss, staked, tries, house);
        }
    }
}
