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
    public const float Margin = 40, Gap = 20, Width = World.CanvasWidth - 2 * Margin;
    public const float Half = (Width - Gap) / 2;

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
        BuildButtons(root, 150);
        BuildToggles(root, 486);
        BuildProgress(root, 486);
        BuildText(root, 718);
        BuildList(root, 1098);
        BuildInput(root, 1098);
        BuildLayouts(root, 1306);
        BuildChart(root, 1498);
        BuildActions(root, 1768);

        _particles = ParticleBurst.Create(root);
        _dialogs = DialogLayer.Create(root);
    }

    private void BuildHeader(Node root)
    {
        var header = root.AddChild("Header", r => r.At(0, 0, Width, 110, Margin, 24));
        var title = Label.Create(header, "Title", "", Theme.TitleSize, Theme.Text, bold: true, layout: r => r.Stretch(0, 0, 360, 40));
        title.Settings = title.Settings with { Wrap = false, AutoSize = true, MinFontSize = 36 };
        _captions.Add(title, "控件一览", "Widget Gallery");
        var sub = Label.Create(header, "Subtitle", "", Theme.SmallSize - 4, Theme.Muted, layout: r => r.Band(1, 40, 0, 0));
        sub.Node.Rect.Size = sub.Node.Rect.Size with { X = -360 };
        sub.Node.Rect.Position = sub.Node.Rect.Position with { X = -180 };
        _captions.Add(sub, "人生阶梯 · 界面组件与文字引擎", "LifeLadder · UI kit and text engine");

        var lang = Toggle.Create(header, "Language", "English", _captions.English, r => r.At(1, 0.5f, 320, 80));
        lang.Caption!.Align = HorizontalAlign.Right;
        lang.Caption.Bold = true;
        lang.Changed += english => _captions.SetEnglish(english);
    }
}
