using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Platform.Bridge;
using LifeLadder.Game.Ui;

namespace LifeLadder.Game.Platform.Ads;

/// <summary>
/// Makes a button the money video's (the HUD's add-coins button): a press opens a sponsor break paying the day's
/// next amount, and the button waits while a break is on screen. Attaching it also sets up the world's platform
/// services (video manager, store bridge, notch), since every scene of a life shows this button.
/// </summary>
public sealed class MoneyVideoButton : ScreenComponent
{
    private readonly Button _button;

    private MoneyVideoButton(Button button) => _button = button;

    public static MoneyVideoButton Attach(Button button)
    {
        ComingSoon.Clear(button);
        return button.Node.AddComponent(new MoneyVideoButton(button));
    }

    protected override void Awake()
    {
        if (World is { } world) PlatformServices.EnterLife(world);
        _button.OnClick += OnClick;
    }

    public override void Update(float dt)
    {
        if (World is { } world) _button.Interactable = AdsManager.Instance(world).IsVideoAdsReady;
    }

    private void OnClick() => MoneyVideo.For(Runtime).Request();

    protected override void OnDestroy() => _button.OnClick -= OnClick;
}
