using LifeLadder.Engine.Nodes;

namespace LifeLadder.Game.Platform.Ads;

/// <summary>One of the game's made-up sponsors: its name and line (caption keys), its product picture and the
/// pastel tile its break is shown on.</summary>
public sealed record Sponsor(string NameKey, string LineKey, string Picture, Rgba Tile, Rgba Rim);
