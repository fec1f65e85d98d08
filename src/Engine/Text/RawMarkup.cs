namespace LifeLadder.Engine.Text;

/// <summary>An argument of <see cref="SafeFormat"/> that is already markup (a highlighted name) and goes in unescaped.</summary>
public readonly record struct RawMarkup(string Value)
{
    public override string ToString() => Value;
}
