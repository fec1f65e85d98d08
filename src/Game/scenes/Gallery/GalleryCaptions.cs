using System.Globalization;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Scenes.Gallery;

/// <summary>The gallery's own captions in both languages, switched together by the language toggle.</summary>
public sealed class GalleryCaptions : Component
{
    private readonly List<(Label Label, string Zh, string En)> _labels = new();
    private readonly List<Action<bool>> _others = new();

    public bool English { get; private set; }

    public static bool StartsInEnglish(string? lang) =>
        lang != null ? !lang.StartsWith("zh", StringComparison.OrdinalIgnoreCase)
            : !CultureInfo.CurrentUICulture.Name.StartsWith("zh", StringComparison.OrdinalIgnoreCase);

    public Label Add(Label label, string zh, string en)
    {
        _labels.Add((label, zh, en));
        label.Text = English ? en : zh;
        return label;
    }

    /// <summary>Something else that follows the language (a list to rebind, a chart's unit).</summary>
    public void Add(Action<bool> onChange)
    {
        _others.Add(onChange);
        onChange(English);
    }

    public string Pick(string zh, string en) => English ? en : zh;

    public void SetEnglish(bool english)
    {
        English = english;
        UpdateLang();
    }

    public void UpdateLang()
    {
        foreach (var (label, zh, en) in _labels) label.Text = English ? en : zh;
        foreach (var a in _others) a(English);
    }

    protected override void Awake() => Handle("UpdateLang", UpdateLang);
}
