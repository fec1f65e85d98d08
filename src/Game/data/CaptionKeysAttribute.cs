namespace LifeLadder.Game.Data;

/// <summary>Marks a static class whose string constants are keys of the captions table. The content checker
/// holds both languages' captions files to every key of every such class, so a feature's texts are checked as
/// soon as it declares them.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class CaptionKeysAttribute : Attribute;
