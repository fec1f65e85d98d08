namespace LifeLadder.Game.Core;

/// <summary>How a save slot was created.</summary>
public enum LoginType
{
    Local = 1,
    WeChat = 2,
    FaceBook = 3,
    Twitter = 4,
}
