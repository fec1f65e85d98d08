namespace LifeLadder.Engine.Widgets;

/// <summary>What a text is for, which sets its size (see <see cref="Theme.Size"/>).</summary>
public enum TextRole
{
    ScreenTitle,
    /// <summary>A panel heading, in the header band.</summary>
    Heading,
    Button,
    /// <summary>Body text and list names.</summary>
    Body,
    /// <summary>Price lines and values.</summary>
    Value,
    /// <summary>Dates, units and hints.</summary>
    Secondary,
    /// <summary>Small captions and badges.</summary>
    Small,
    Hud,
    HudCoins,
    Reward,
}
