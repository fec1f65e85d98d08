using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Widgets;

/// <summary>The gray button (btnGray): a button that turns gray and stops reacting when disabled.</summary>
public sealed class BtnGray : Component
{
    private bool _customInteract = true;
    private Button? _button;

    /// <summary>The button's picture; the node's own image unless set.</summary>
    public Image? BtnImage { get; set; }
    public ImageMaterial GrayMaterial { get; set; } = ImageMaterial.Gray;
    public ImageMaterial NormalMaterial { get; set; } = ImageMaterial.Normal;

    /// <summary>Stores the value, sets the button's reactivity to it, then enables or disables the look.</summary>
    public bool CustomInteract
    {
        get => _customInteract;
        set
        {
            _customInteract = value;
            if (Button is { } b) b.Interactable = value;
            SetEnable(value);
        }
    }

    private Button? Button => _button ??= Node?.GetComponent<Button>();

    /// <summary>Adds the helper to a button (its background becomes <see cref="BtnImage"/>).</summary>
    public static BtnGray On(Button button)
    {
        var gray = button.Node.GetComponent<BtnGray>() ?? button.Node.AddComponent(new BtnGray());
        gray.BtnImage ??= button.Target ?? button.Node.GetComponent<Image>();
        return gray;
    }

    protected override void Awake()
    {
        BtnImage ??= Button?.Target ?? Node.GetComponent<Image>();
        // The material is ours to set; the button keeps only its colours.
        if (Button is { } b) b.GrayWhenDisabled = false;
    }

    public void Enable()
    {
        if (Button is { } b) b.Interactable = true;
        if (BtnImage != null) BtnImage.Material = NormalMaterial;
    }

    public void Disable()
    {
        if (Button is { } b) b.Interactable = false;
        if (BtnImage != null) BtnImage.Material = GrayMaterial;
    }

    public void SetEnable(bool enable)
    {
        if (enable) Enable();
        else Disable();
    }
}
