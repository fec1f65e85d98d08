using System.Globalization;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Scenes.Gallery;

/// <summary>
/// The gallery's own captions in both languages, switched together by the language toggle; a caption with a text
/// role also takes that role's size in each language.
/// </summary>
public sealed class GalleryCaptions : Component
{
    private readonly List<(Label Label, string Zh, string En, TextRole? Role)> _labels = new();
    private readonly List<Action<bool>> _others = new();

    public bool English { get; private set; }

    public static bool StartsInEnglish(string? lang) =>
        lang != null ? !lang.StartsWith("zh", StringComparison.OrdinalIgnoreCase)
            : !CultureInfo.CurrentUICulture.Name.StartsWith("zh", StringComparison.OrdinalIgnoreCase);

    public Label Add(Label label, string zh, string en, TextRole? role = null)
    {
        _labels.Add((label, zh, en, role));
        Show(label, zh, en, role);
        return label;
    }

    private void Show(Label label, string zh, string en, TextRole? role)
    {
        label.Text = English ? en : zh;
        if (role is { } r) label.FontSize = Theme.Size(r, !English);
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
        foreach (var (label, zh, en, role) in _labels) Show(label, zh, en, role);
        foreach (var a in _others) a(English);
    }

    protected override void Awake() => Handle("UpdateLang", UpdateLang);
}
