namespace LifeLadder.Game.Core;

public sealed partial class PlayerData
{
    // Item ids of the reward features (wheel prizes, sign-in rows, career events).
    public const int ITEM_HEALTH_ID = 2001;
    public const int ITEM_HAPPINESS_ID = 2002;
    public const int ITEM_RELATE_ID = 2003;
    public const int ITEM_DOUBLE_CARD_ID = 3001;
    public const int ITEM_LEARN_BOOST_ID = 3002;

    /// <summary>
    /// A gift of health, mood or sweetness: not held to the normal maximum, so a prize at 95 reaches 105.
    /// Sweetness needs a partner; without one nothing changes (the caller's pop-up still shows the prize).
    /// Saved at once, whatever the id.
    /// </summary>
    public void AddPlayerAttribute(int id, float amount)
    {
        switch (id)
        {
            case ITEM_HEALTH_ID: ChangeHealth(amount, true, false); break;
            case ITEM_HAPPINESS_ID: ChangeHappiness(amount, true, false); break;
            case ITEM_RELATE_ID:
                if (CurRelateID != 0) ChangeRelate(amount, true, false);
                break;
        }
        SaveGameData();
    }

    /// <summary>Adds months to a card balance; saved with the next save, no pop-up.</summary>
    public void AddPlayerCard(int id, int amount)
    {
        switch (id)
        {
            case ITEM_LEARN_BOOST_ID: LearnBoostRemainTime = AddMonths(LearnBoostRemainTime, amount); break;
            case ITEM_DOUBLE_CARD_ID: DoubleCardRemainTime = AddMonths(DoubleCardRemainTime, amount); break;
        }
    }

    public void AddDoubleCard(int amount)
    {
        DoubleCardRemainTime = AddMonths(DoubleCardRemainTime, amount);
        ShowGetItem("shop/card1", "x" + amount);
        SaveGameData();
    }

    public void AddBoostCard(int amount)
    {
        LearnBoostRemainTime = AddMonths(LearnBoostRemainTime, amount);
        ShowGetItem("shop/boostCard", "x" + amount);
        SaveGameData();
    }

    // A balance of months never wraps past the 32-bit top or drops below none.
    private static int AddMonths(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0, int.MaxValue);
}
