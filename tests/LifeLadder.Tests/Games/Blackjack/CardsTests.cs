/*
 * Covers the blackjack rules that need no screen: card numbering, hand values, and the deck with
 * its fixed tutorial cards. Hand turns short texts into cards for the value tests. The deck tests
 * fill a seeded TableDeck first and arrange it afterwards, then draw with a flag that says whether
 * a fixed card may be taken.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Games.Blackjack;
using Xunit;

namespace LifeLadder.Tests.Games.Blackjack;

public class CardsTests
{
    /// <summary>"A", "K", "7"... as cards of one suit.</summary>
    internal static List<Card> Hand(string cards) => cards.Split(' ').Select(Parse).ToList();

    /// <summary>
    /// All cards are spades because the value depends on rank alone; a hand such as A A therefore
    /// holds the same card twice, which no real deck would deal.
    /// </summary>
    internal static Card Parse(string rank) => new(rank switch
    {
        "A" => 1, "J" => 11, "Q" => 12, "K" => 13, _ => int.Parse(rank),
    }, CardType.Spade);

    /// <summary>
    /// The index is 13 times the suit's place plus the rank minus 1, with suits in the order heart,
    /// diamond, club, spade. Index 37 is 2 * 13 + 11, the queen of clubs.
    /// </summary>
    [Theory]
    [InlineData(0, 1, CardType.Heart, "BlackJack/Card/Heart1")]
    [InlineData(12, 13, CardType.Heart, "BlackJack/Card/Heart13")]
    [InlineData(13, 1, CardType.Diamond, "BlackJack/Card/Diamond1")]
    [InlineData(37, 12, CardType.Club, "BlackJack/Card/Club12")]
    [InlineData(51, 13, CardType.Spade, "BlackJack/Card/Spade13")]
    public void An_index_names_its_rank_suit_and_picture(int index, int rank, CardType suit, string sprite)
    {
        var c = Card.FromIndex(index);
        Assert.Equal((rank, suit, sprite, index), (c.Number, c.Color, c.Sprite, c.Index));
    }

    /// <summary>
    /// At most one ace counts 11, since two would make 22. A soft hand below 21 shows both totals,
    /// so A 6 gives 7/17, while A 6 10 must count its ace as 1 and shows only 17. At 21 the lower
    /// total is dropped.
    /// </summary>
    [Theory]
    [InlineData("A A", 12, true, "2/12")]
    [InlineData("A A 9", 21, true, "21")]
    [InlineData("A K", 21, true, "21")]
    [InlineData("A 6 10", 17, false, "17")]
    [InlineData("A 6", 17, true, "7/17")]
    [InlineData("A A A A 7", 21, true, "21")]
    [InlineData("A 5 5", 21, true, "21")]
    // An ace at 11 that would bust turns back to 1: 10+A+A is 12, not 22.
    [InlineData("10 A A", 12, false, "12")]
    [InlineData("A 10 A", 12, false, "12")]
    [InlineData("K Q 5", 25, false, "25")]
    [InlineData("J Q", 20, false, "20")]
    public void Aces_count_11_while_the_hand_stays_at_21_or_less(string cards, int value, bool soft, string digits)
    {
        var hand = Hand(cards);
        Assert.Equal(value, HandValue.Full(hand));
        Assert.Equal(soft, HandValue.IsSoft(hand));
        Assert.Equal(digits, HandValue.Digits(value, soft));
    }

    /// <summary>
    /// A 5 5 also reaches 21 but has three cards, so the value alone does not decide.
    /// </summary>
    [Theory]
    [InlineData("A K", true)]
    [InlineData("10 A", true)]
    [InlineData("A 5 5", false)]
    [InlineData("7 7 7", false)]
    [InlineData("A 9", false)]
    public void A_blackjack_is_21_with_the_first_two_cards(string cards, bool blackjack) =>
        Assert.Equal(blackjack, HandValue.IsBlackJack(Hand(cards)));

    [Fact]
    public void The_guided_hand_deals_ace_and_queen_to_the_player_and_the_dealer_draws_to_20()
    {
        var cards = BlackJackTutorial.GetTutorialCards();
        Assert.Equal(new[] { new Card(1, CardType.Heart), new Card(12, CardType.Club), new Card(8, CardType.Spade),
            new Card(2, CardType.Heart), new Card(10, CardType.Diamond) }, cards);

        var deck = new TableDeck(new SeededRandom(5));
        deck.Fill();
        deck.Arrange(cards);
        // The fixed cards come out in the order given: ace and queen to the player, then 8 and 2
        // to the dealer.
        var player = new List<Card> { deck.Draw(true), deck.Draw(true) };
        var dealer = new List<Card> { deck.Draw(true), deck.Draw(true) };
        Assert.True(HandValue.IsBlackJack(player));
        Assert.Equal(10, HandValue.Full(dealer));
        // A hit is never a fixed card; the dealer's draw is.
        var hit = deck.Draw(false);
        Assert.NotEqual(cards[4], hit);
        dealer.Add(deck.Draw(true));
        Assert.Equal(20, HandValue.Full(dealer));
        // Six cards are gone: four dealt, one hit and the dealer's draw.
        Assert.Equal(Card.DeckSize - 6, deck.Count);
        Assert.Equal(EndsType.PlayerWin, DealerRule.Judge(20, false, 21, true));
    }

    /// <summary>
    /// Alternating the flag over all 52 draws mixes fixed and free cards and goes on long after the
    /// five fixed ones are used up, so a fixed card left in the free pile would show up as a
    /// duplicate.
    /// </summary>
    [Fact]
    public void A_deck_never_gives_a_card_twice()
    {
        var deck = new TableDeck(new SeededRandom(9));
        deck.Fill();
        deck.Arrange(BlackJackTutorial.GetTutorialCards());
        var drawn = Enumerable.Range(0, Card.DeckSize).Select(i => deck.Draw(i % 2 == 0)).ToList();
        Assert.Equal(Card.DeckSize, drawn.Distinct().Count());
    }
}
