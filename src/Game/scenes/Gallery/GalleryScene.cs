using LifeLadder.Engine;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Scenes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Scenes.Gallery;

/// <summary>
/// Every widget of the kit in its states, in Chinese or English: the living example of the engine and the scene
/// the frame benchmark measures. Node names are stable so scripts can click by path ("Gallery/Buttons/Primary").
/// </summary>
public sealed partial class GalleryScene : IScene
{
    public const float Margin = 32, Gap = 24, Width = World.CanvasWidth - 2 * Margin;
    public const float Half = (Width - Gap) / 2;
    public const float TopBarHeight = 116;

    public string Name => "Gallery";

    private GalleryCaptions _captions = null!;
    private ParticleBurst _particles = null!;
    private DialogLayer _dialogs = null!;

    public void Build(Node root, World world)
    {
        Image.Create(root, "Background", Theme.Background, layout: r => r.Stretch());
        _captions = root.AddComponent(new GalleryCaptions());
        _captions.SetEnglish(GalleryCaptions.StartsInEnglish(world.Options.Lang));

        BuildHeader(root);
        // Rows of cards 24 apart, from the top bar down to the action buttons 44 above the bottom edge.
        BuildButtons(root, 140);
        BuildToggles(root, 464);
        BuildProgress(root, 464);
        BuildText(root, 700);
        BuildList(root, 1136);
        BuildInput(root, 1136);
        BuildLayouts(root, 1340);
        BuildChart(root, 1516);
        BuildActions(root, 1772);

        _particles = ParticleBurst.Create(root);
        _dialogs = DialogLayer.Create(root);
    }

    private void BuildHeader(Node root)
    {
        Image.CreateChrome(root, "TopBar", Chrome.HudBack, r => r.Band(0, TopBarHeight));
        var header = root.AddChild("Header", r => r.At(0, 0, Width, TopBarHeight - 16, Margin, 4));
        var title = Label.Create(header, "Title", "", Theme.TitleSize, Theme.Text, bold: true, layout: r => r.Stretch(0, 0, 380, 36));
        title.Settings = title.Settings with { Wrap = false, AutoSize = true, MinFontSize = 36 };
        _captions.Add(title, "控件一览", "Widget Gallery", TextRole.ScreenTitle);
        var sub = Label.Create(header, "Subtitle", "", Theme.SmallSize, Theme.Muted, layout: r => r.Stretch(0, 62, 380, 0));
        sub.Settings = sub.Settings with { Wrap = false, AutoSize = true, MinFontSize = 20 };
        _captions.Add(sub, "人生阶梯 · 界面组件与文字引擎", "LifeLadder · UI kit and text engine", TextRole.Secondary);

        var lang = Toggle.Create(header, "Language", "English", _captions.English, r => r.At(1, 0.5f, 340, 80, 0, 2));
        lang.Caption!.Align = HorizontalAlign.Right;
        lang.Caption.Bold = true;
        lang.Changed += english => _captions.SetEnglish(english);
    }
}
