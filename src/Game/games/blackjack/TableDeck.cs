using LifeLadder.Game.Core;

namespace LifeLadder.Game.Games.Blackjack;

/// <summary>
/// The deck of one hand: all 52 cards, drawn at random, or, while the guided hand runs, its fixed cards in order.
/// A fixed card leaves the deck too, so no card comes twice.
/// </summary>
public sealed class TableDeck
{
    private readonly List<Card> _cards = new(Card.DeckSize);
    private readonly Queue<Card> _fixed = new();
    private readonly Queue<Card> _stacked = new();
    private readonly IRandomSource _random;

    public TableDeck(IRandomSource random) => _random = random;

    public int Count => _cards.Count;

    public void Fill()
    {
        _cards.Clear();
        for (int i = 0; i < Card.DeckSize; i++) _cards.Add(Card.FromIndex(i));
    }

    public void Clear()
    {
        _cards.Clear();
        _fixed.Clear();
    }

    /// <summary>The cards left, for tests.</summary>
    internal IReadOnlyList<Card> Left => _cards;

    /// <summary>Cards to give out in order before any random one.</summary>
    public void Arrange(IEnumerable<Card> cards)
    {
        _fixed.Clear();
        foreach (var c in cards) _fixed.Enqueue(c);
    }

    public int FixedLeft => _fixed.Count;

    /// <summary>Tests stack the cards every next draw takes, fixed or random.</summary>
    internal void Stack(params Card[] cards)
    {
        foreach (var c in cards) _stacked.Enqueue(c);
    }

    /// <param name="mayUseFixed">Off for the player's hits, which are always random.</param>
    public Card Draw(bool mayUseFixed)
    {
        if (_cards.Count == 0) Fill();
        if (_stacked.Count > 0 && Take(_stacked.Dequeue()) is { } stacked) return stacked;
        if (mayUseFixed && _fixed.Count > 0 && Take(_fixed.Dequeue()) is { } given) return given;
        int i = _random.Range(0, _cards.Count - 1);
        var drawn = _cards[i];
        _cards.RemoveAt(i);
        return drawn;
    }

    private Card? Take(Card card)
    {
        int at = _cards.IndexOf(card);
        if (at < 0) return null;
        _cards.RemoveAt(at);
        return card;
    }
}
