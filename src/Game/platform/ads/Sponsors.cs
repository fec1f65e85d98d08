using LifeLadder.Engine.Nodes;

namespace LifeLadder.Game.Platform.Ads;

/// <summary>The made-up sponsors of the breaks, taken in turn; each on the style guide's tile of its picture.</summary>
public static class Sponsors
{
    public static readonly IReadOnlyList<Sponsor> All =
    [
        new(AdsCaptions.SponsorScooterName, AdsCaptions.SponsorScooterLine, "imgVehicle/2", Rgba.Parse("#dcefff"), Rgba.Parse("#a9cdf2")),
        new(AdsCaptions.SponsorJuiceName, AdsCaptions.SponsorJuiceLine, "imgMood/3", Rgba.Parse("#fff0b8"), Rgba.Parse("#ecd27a")),
        new(AdsCaptions.SponsorGymName, AdsCaptions.SponsorGymLine, "imgSports/2", Rgba.Parse("#dff7e6"), Rgba.Parse("#a8dcb8")),
        new(AdsCaptions.SponsorGrillName, AdsCaptions.SponsorGrillLine, "imgDiet/7", Rgba.Parse("#ffe6d5"), Rgba.Parse("#f0bf9f")),
    ];
}
