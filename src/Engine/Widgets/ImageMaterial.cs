namespace LifeLadder.Engine.Widgets;

/// <summary>How an image's colours are shown: as they are, or desaturated (a disabled gray button).</summary>
public enum ImageMaterial : byte { Normal, Gray }
