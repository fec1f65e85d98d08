using LifeLadder.Game.Core;

namespace LifeLadder.Game.Games.Casino;

/// <summary>One throw of the three dice, each 1 to 6.</summary>
public readonly record struct DiceFaces(int First, int Second, int Third)
{
    public const int Sides = 6;

    public int Sum => First + Second + Third;

    public bool IsTriple => First == Second && Second == Third;

    /// <summary>How many of the dice show <paramref name="face"/>.</summary>
    public int Count(int face) => (First == face ? 1 : 0) + (Second == face ? 1 : 0) + (Third == face ? 1 : 0);

    public int this[int index] => index switch
    {
        0 => First,
        1 => Second,
        2 => Third,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    public static DiceFaces Roll(IRandomSource random) =>
        new(random.Range(1, Sides), random.Range(1, Sides), random.Range(1, Sides));

    /// <summary>Every throw there is, 216 of them, each once.</summary>
    public static IEnumerable<DiceFaces> All()
    {
        for (int a = 1; a <= Sides; a++)
            for (int b = 1; b <= Sides; b++)
                for (int c = 1; c <= Sides; c++)
                    yield return new DiceFaces(a, b, c);
    }

    public override string ToString() => $"{First}-{Second}-{Third}";
}
