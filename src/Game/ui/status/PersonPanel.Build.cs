using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Scenes.Main;

namespace LifeLadder.Game.Ui.Status;

// The pieces of the person panel: the card, the figures on its grass, the name plate and the side column.
public sealed partial class PersonPanel
{
    /// <summary>Dark glass under the texts that sit on the picture.</summary>
    private static readonly Rgba Plate = new(0x1b, 0x21, 0x47, 200);

    public static PersonPanel Create(Node parent, GameRuntime runtime, Action<RectTransform> layout)
    {
        bool zh = runtime.Player?.Tables.IsChinese ?? false;
        var n = parent.AddChild(NodeName, layout);
        var p = new PersonPanel();

        p._imgHome = Image.Create(n, "Home", Rgba.White, Theme.PanelRadius, r => r.At(0, 0.5f, CardWidth, Height, CardLeft));
        p._imgHome.PreserveAspect = true;

        // The figures stand on the grass of the card's left two thirds; the children in front of the family.
        float ground = Height - CardBottom + 4;
        p.PlayerFace = PlayerFaces.Create(n, "PlayerFace", PlayerFaces.PlayerSprites, true, r => r.At(0, 1, 240, 240, 16, -ground + 10));
        p.SingleFace = PlayerFaces.Create(n, "SingleFace", PlayerFaces.PartnerSprites, false, r => r.At(0, 1, 220, 220, 224, -ground + 8));
        p.MuiltFace = PlayerFaces.Create(n, "MuiltFace", PlayerFaces.FamilySprites, false, r => r.At(0, 1, 184, 184, 222, -ground - 12));
        p._imgSon = Child(n, "Son", "Person/son", 124, 352, ground);
        p._imgDoughter = Child(n, "Daughter", "Person/daughter", 124, 448, ground);
        p._imgGrandson = Child(n, "Grandson", "Person/grandson", 100, 544, ground);

        var plate = Image.Create(n, "Plate", Plate, 28, r => r.At(0, 0, 480, 124, 20, CardTop + 14)).Node;
        p._txtName = Label.Create(plate, "Name", "", Theme.Size(TextRole.Heading, zh), Theme.Text, bold: true,
            layout: r => r.At(0, 0, 440, 60, 22, 8));
        // A name is shown as typed: markup or braces in it are not read.
        p._txtName.RichText = false;
        p._txtName.Settings = p._txtName.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinNameSize, Ellipsis = true };
        var facts = HorizontalLayout.Create(plate, "Facts", 20, r => r.At(0, 0, 440, 44, 22, 70));
        facts.ControlChildWidth = true;
        facts.ControlChildHeight = true;
        p._txtAge = Label.Create(facts.Node, "Age", "", Theme.Size(TextRole.Value, zh), Theme.Accent, bold: true);
        p._txtLife = Label.Create(facts.Node, "Life", "", Theme.Size(TextRole.Value, zh), Theme.Muted);
        foreach (var l in new[] { p._txtAge, p._txtLife }) l.Settings = l.Settings with { Wrap = false };

        // The side column beside the card: the career review and the date.
        var side = Image.CreateChrome(n, "Side", Chrome.Panel, r => r.At(1, 0, Width - CardRight - 16, CardBottom - CardTop, 0, CardTop)).Node;
        float sideW = Width - CardRight - 16;
        p._btnHistory = PictureButton.Create(side, "btnHistory", "mainScene/btnHistory", 96, r => r.At(0.5f, 0, 96, 96, 0, 44),
            runtime.Caption(StatusCaptions.CareerReview), sideW - 12, zh);
        // Two short lines read better than one squeezed one.
        var caption = p._btnHistory.Caption!;
        caption.Node.Rect.At(0.5f, 1, sideW - 12, 72, 0, 76);
        caption.Settings = caption.Settings with { Wrap = true, VAlign = VerticalAlign.Top, LineSpacing = 0.95f };
        Image.CreateSprite(side, "DateIcon", "icons/calendar", r => r.At(0.5f, 1, 48, 48, 0, -84)).PreserveAspect = true;
        p._txtDate = Label.Create(side, "Date", "", Theme.Size(TextRole.Value, zh), Theme.Text, bold: true, HorizontalAlign.Center,
            r => r.At(0.5f, 1, sideW - 12, 40, 0, -34));
        p._txtDate.Settings = p._txtDate.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize };

        n.AddComponent(p);
        return p;
    }

    /// <summary>Width of the panel on the canvas.</summary>
    private const float Width = Engine.World.CanvasWidth - 2 * MainLayout.Margin;

    private static Node Child(Node panel, string name, string sprite, float size, float x, float ground)
    {
        var img = Image.CreateSprite(panel, name, sprite, r => r.At(0, 1, size, size, x, -ground));
        img.PreserveAspect = true;
        img.RectWhenNoSprite = false;
        img.Node.SetActive(false);
        return img.Node;
    }
}
