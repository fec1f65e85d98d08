namespace LifeLadder.Game.Content;

/// <summary>What a member of a table row must hold.</summary>
public enum FieldKind
{
    /// <summary>A whole number within 32 bits.</summary>
    Int,
    /// <summary>A number stored as a 32-bit float.</summary>
    Float,
    /// <summary>Player-facing text in the language of the file.</summary>
    Text,
    /// <summary>Player-facing text in Chinese, whatever the file.</summary>
    ChineseText,
    /// <summary>Player-facing text in English, whatever the file.</summary>
    EnglishText,
    /// <summary>A picture's resource path under the sprites folder.</summary>
    Sprite,
    /// <summary>A string the game parses itself.</summary>
    Code,
}
