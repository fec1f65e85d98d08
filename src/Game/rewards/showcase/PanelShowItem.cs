using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Timing;
using LifeLadder.Engine.Tweens;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Ui;
using LifeLadder.Game.Ui.Choices;

namespace LifeLadder.Game.Rewards.Showcase;

/// <summary>
/// The item showcase ("Canvas/PanelShowItem", inactive while idle): a new rung's picture pops in the middle of
/// the screen and flies into its slot of the summary, shrinking; a vehicle drives across instead, and a partner
/// with children shows the family. It always runs its 1.5 seconds, and the screen state says so meanwhile so
/// that pictures it flies to can wait. The driver reaches it through the "ShowItem" operation.
/// </summary>
public sealed class PanelShowItem : ScreenComponent
{
    public const string NodeName = "PanelShowItem";
    public const float EXIST_TIME = 1.5f, DELAY_TIME = 0.2f;
    public const float PopSeconds = 0.25f, FlySeconds = EXIST_TIME - DELAY_TIME;
    public const float VehicleScale = 2f, PictureSize = 256;

    private Node _item = null!;
    private Image _imgItem = null!, _glow = null!;
    private FamilyGroup _folks = null!;
    private CoroutineHandle? _hide, _sound;

    public PanelShowItem()
    {
        // Operations answer before the panel was ever shown (its node is inactive while idle).
        Handle("ShowItem", a => { if (a is ShowItemRequest r) ShowItem(r.Type, r.Id); });
    }

    public static PanelShowItem Create(Node canvas)
    {
        var n = canvas.AddChild(NodeName, r => r.Stretch());
        n.Interactable = false;
        var panel = new PanelShowItem();
        panel._item = n.AddChild("Item", r => r.Centered(PictureSize, PictureSize));
        panel._glow = Image.CreateSprite(panel._item, "Glow", "ui/glow", r => r.Centered(460, 460));
        panel._glow.RectWhenNoSprite = false;
        panel._imgItem = Image.Create(panel._item, "ImgItem", Rgba.White, layout: r => r.Centered(PictureSize, PictureSize));
        panel._imgItem.PreserveAspect = true;
        panel._imgItem.RectWhenNoSprite = false;
        panel._folks = FamilyGroup.Create(panel._item, "GOFolks", r => r.Centered(FamilyGroup.Width, FamilyGroup.Height));
        n.AddComponent(panel);
        n.SetActive(false);
        return panel;
    }

    private Node? SlotPicture(CareerType type) =>
        World?.Find($"Canvas/{SelectPanel.NodeName}/{SelectPanel.SlotName(type)}/Picture") is { ActiveInHierarchy: true } n ? n : null;

    /// <summary>Where each ladder's picture lands: its slot's picture in the summary (the middle without one).</summary>
    public Vector2 Destination(CareerType type) =>
        SlotPicture(type) is { } slot ? slot.CanvasRect.Center - Node.CanvasRect.Center : Vector2.Zero;

    /// <summary>The vehicle's drive: from beyond the left edge to beyond the right one, through the middle.</summary>
    public Vector2 VehicleStart => new(-(Node.LayoutRect.Width / 2 + PictureSize * VehicleScale / 2 + 40), 0);
    public Vector2 VehicleDestiny => -VehicleStart;

    public void ShowItem(CareerType type, int id)
    {
        Runtime.Screens.IsShowingItem = true;
        Node.SetActive(true);
        // Over the list that is closing and anything opened since.
        Node.SetAsLastSibling();
        Reset();
        _hide = Invoke(Finish, EXIST_TIME);
        if (type != CareerType.VehicleType)
            _sound = Invoke(() => World?.Services.Audio.PlaySound("showcase"), DELAY_TIME);

        if (type == CareerType.RelateType && id >= ChoicePictures.FirstFamily)
        {
            _imgItem.Node.SetActive(false);
            _folks.Node.SetActive(true);
            _folks.Show(id);
            Fly(Destination(type), 0f);
            return;
        }

        _imgItem.Sprite = ChoicePictures.Existing(World?.Services.Assets, ChoicePictures.Row(type, id), ChoicePictures.Placeholder(type));
        var size = _imgItem.SpriteSize;
        _imgItem.Node.Rect.Size = size.X > 0 ? size : new Vector2(PictureSize);

        if (type == CareerType.VehicleType)
        {
            // Vehicles face left: flipped, they drive the way they go.
            _imgItem.FlipX = true;
            _glow.Node.SetActive(false);
            _item.Rect.Position = VehicleStart;
            _item.Rect.Scale = new Vector2(VehicleScale);
            _item.MoveTo(VehicleDestiny, FlySeconds, Ease.InOutCubic);
            World?.Services.Audio.PlaySound("vehicle");
            return;
        }
        // A partner lands at the size of the slot's picture; everything else shrinks away into its slot.
        float slotSize = SlotPicture(type)?.CanvasRect.Width ?? 0;
        Fly(Destination(type), type == CareerType.RelateType ? slotSize / PictureSize : 0f);
    }

    private void Fly(Vector2 to, float endScale)
    {
        _item.Rect.Scale = Vector2.Zero;
        _item.ScaleTo(1f, PopSeconds, Ease.OutBack)
            .Then(NodeTweens.ScaleTween(_item, new Vector2(endScale), FlySeconds - PopSeconds + 0.1f, Ease.InOutCubic));
        _item.MoveTo(to, FlySeconds, Ease.InOutCubic).Delay(DELAY_TIME - 0.1f);
        _glow.Node.Rect.Alpha = 0;
        _glow.Node.FadeTo(0.85f, PopSeconds, Ease.OutQuad).Then(NodeTweens.FadeTween(_glow.Node, 0, FlySeconds - PopSeconds, Ease.InQuad));
    }

    private void Reset()
    {
        _hide?.Stop();
        _sound?.Stop();
        World?.Tweens.KillOwnedBy(_item);
        World?.Tweens.KillOwnedBy(_glow.Node);
        _item.Rect.Position = Vector2.Zero;
        _item.Rect.Scale = Vector2.One;
        _imgItem.Node.SetActive(true);
        _imgItem.FlipX = false;
        _imgItem.Sprite = null;
        _folks.Node.SetActive(false);
        _glow.Node.SetActive(true);
    }

    private void Finish()
    {
        Reset();
        Runtime.Screens.IsShowingItem = false;
        Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // A scene left mid-flight leaves nothing waiting for it.
        if (World is { } w) GameRuntime.For(w).Screens.IsShowingItem = false;
    }
}
