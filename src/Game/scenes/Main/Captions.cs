using LifeLadder.Game.Core;

namespace LifeLadder.Game.Scenes.Main;

/// <summary>Fixed captions of the main scene, in the language of the tables.</summary>
internal static class Captions
{
    public static string Pick(PlayerData player, string zh, string en) => player.Tables.IsChinese ? zh : en;
}
