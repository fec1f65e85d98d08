using LifeLadder.Game.Data;

namespace LifeLadder.Game.Rewards.Buffs;

/// <summary>Caption keys of the buff panel.</summary>
[CaptionKeys]
public static class BuffCaptions
{
    /// <summary>The buffs' name: the panel's title.</summary>
    public const string Title = "buff.title";

    /// <summary>Its button in the bottom bar, where four share a narrow strip.</summary>
    public const string Button = "buff.button";

    /// <summary>{0} = the point's name: a row's title.</summary>
    public const string Kind = "buff.kind";

    /// <summary>{0} = the reduction now, in percent.</summary>
    public const string Current = "buff.current";

    /// <summary>{0} = stages bought, {1} = the last stage.</summary>
    public const string Stage = "buff.stage";

    /// <summary>A kind at its last stage.</summary>
    public const string Full = "buff.full";

    /// <summary>Under the rows: what a stage does and how many a day.</summary>
    public const string Hint = "buff.hint";
}
