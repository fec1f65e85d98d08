using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Ui.Status;

/// <summary>
/// One figure of the person panel with its mood bubble beside the head: a happy face above
/// <see cref="HappinessHappy"/>, none down to <see cref="HappinessNormal"/>, a sad one at or below it.
/// </summary>
public sealed class PlayerProty : Component
{
    public const string FaceHappy = "Person/faceHappy", FaceSad = "Person/faceSad";

    private Image _imageFace = null!;

    public float HappinessHappy { get; set; } = 80;
    public float HappinessNormal { get; set; } = 60;

    /// <summary>A shadow under the figure that the panel may switch off; none in our art (it is in the picture).</summary>
    public Node? Shadow { get; set; }

    /// <summary>The picture of the figure.</summary>
    public string Sprite { get; private set; } = "";

    public Node Face => _imageFace.Node;

    /// <summary>The figure fills <paramref name="parent"/>; its bubble sits at the upper right of the head.</summary>
    public static PlayerProty Create(Node parent, string sprite)
    {
        // Named after its picture, so a figure on its way out never shares a path with the one replacing it.
        var n = parent.AddChild(sprite.Replace('/', '.'), r => r.Stretch());
        n.AddComponent(new Image { Sprite = sprite, PreserveAspect = true, RectWhenNoSprite = false });
        var face = Image.CreateSprite(n, "Face", FaceHappy);
        face.PreserveAspect = true;
        face.Node.SetActive(false);
        return n.AddComponent(new PlayerProty { _imageFace = face, Sprite = sprite });
    }

    protected override void Awake() => FitFace();

    // The bubble takes a third of the figure's side, over the shoulder of a bust.
    private void FitFace()
    {
        float side = Math.Min(Node.LayoutRect.Width, Node.LayoutRect.Height);
        float bubble = MathF.Round(side * 0.36f);
        _imageFace.Node.Rect.At(1, 0, bubble, bubble, -side * 0.02f, side * 0.04f);
    }

    public void ShowFaceWithHappiness(float happiness)
    {
        FitFace();
        if (happiness > HappinessHappy) Show(FaceHappy);
        else if (happiness > HappinessNormal) _imageFace.Node.SetActive(false);
        else Show(FaceSad);
    }

    private void Show(string face)
    {
        _imageFace.Sprite = face;
        _imageFace.Node.SetActive(true);
    }

    public void CloseShadow() => Shadow?.SetActive(false);
}
