namespace LifeLadder.Game.Core;

/// <summary>Activity kinds: sports raise health, entertainment mood, dating sweetness.</summary>
public enum ActiveType
{
    SportsAc = 0,
    EnterAc = 1,
    SocialAc = 2,
}
