namespace LifeLadder.Game.Games.Blackjack;

/// <summary>The net results of the last hands, oldest first; the list shows them newest first. Not saved.</summary>
public sealed class HandRecords
{
    public const int MaxHistoryList = 5;

    private readonly List<long> _history = new();

    public IReadOnlyList<long> History => _history;

    public void Add(long amount)
    {
        _history.Add(amount);
        while (_history.Count > MaxHistoryList) _history.RemoveAt(0);
    }

    /// <summary>The texts of the rows, top row first: a gain in green with its plus sign, the rest as plain digits.</summary>
    public IEnumerable<string> Rows()
    {
        for (int i = _history.Count - 1; i >= 0; i--) yield return Row(_history[i]);
    }

    public static string Row(long amount) => amount > 0 ? $"<color=#4dda96>+{amount}</color>" : amount.ToString();
}
