using System.Numerics;
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Tweens;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Platform.Sound;
using LifeLadder.Game.Ui;

namespace LifeLadder.Game.Platform.Ads;

/// <summary>
/// The desktop's rewarded video: a made-up sponsor's card over everything, counting down its seconds, then Claim.
/// It ends exactly once: Claim (or Esc once the reward is unlocked) ends it watched; its close button or Esc
/// before that ends it unwatched, with a toast that nothing was paid. The clock waits while it is up, if it was
/// running when the break opened.
/// </summary>
public sealed class SponsorBreak : ScreenComponent, IBackHandler, IFocusScope
{
    public const string NodeName = "SponsorBreak";

    /// <summary>Degrees a second the rays behind the product turn.</summary>
    public const float RaysSpeed = -30f;

    private SponsorCard _card = null!;
    private Sponsor _sponsor = null!;
    private string? _reward;
    private float _elapsed;
    private bool _unlocked, _ended, _paused;
    private int _shownSecond = -1;

    private SponsorBreak(int token, float seconds)
    {
        Token = token;
        Seconds = seconds;
    }

    public int Token { get; }
    public float Seconds { get; }

    /// <summary>The countdown is over: Claim pays.</summary>
    public bool IsUnlocked => _unlocked;

    public bool HasEnded => _ended;

    /// <summary>Raised once: true when watched to the end, false when closed early.</summary>
    public event Action<bool>? Ended;

    public SponsorCard Card => _card;

    internal static SponsorBreak Open(Node parent, int token, string? reward, string rewardIcon, Sponsor sponsor, float seconds)
    {
        var root = parent.AddChild(NodeName, r => r.Stretch());
        var view = new SponsorBreak(token, seconds) { _sponsor = sponsor, _reward = reward };
        view._card = SponsorCard.Build(root, sponsor, rewardIcon);
        view._card.Claim.OnClick += view.Claim;
        view._card.Close.OnClick += view.CloseEarly;
        root.AddComponent(view);
        return view;
    }

    protected override void Awake()
    {
        // Keys go to the break now, not to whatever had focus below it.
        World?.Input.SetFocus(null);
        if (Runtime.Player is { IsGamePause: false } life)
        {
            life.PauseGame();
            _paused = true;
        }
        UpdateLang();
        PopIn();
        AudioSystem.Play(World, AudioSystem.Notice);
        if (Seconds <= 0) Unlock();
    }

    public void UpdateLang()
    {
        bool zh = Runtime.Data?.Tables.IsChinese ?? false;
        _card.FitSizes(zh);
        _card.Title.Text = Caption(AdsCaptions.Title);
        _card.Tag.Text = Caption(AdsCaptions.SponsorTag);
        _card.MadeUp.Text = Caption(AdsCaptions.MadeUp);
        _card.Name.Text = Caption(_sponsor.NameKey);
        _card.Line.Text = Caption(_sponsor.LineKey);
        _card.Watch.Text = Caption(AdsCaptions.WatchToEnd);
        _card.RewardText.Text = _reward ?? Caption(AdsCaptions.RewardAny);
        _card.FitReward();
        _card.Claim.Caption!.Text = Caption(AdsCaptions.Claim);
        ShowCountdown();
    }

    private void PopIn()
    {
        _card.Dimmer.Rect.Alpha = 0;
        _card.Dimmer.FadeTo(1, Theme.DimSeconds, Ease.Linear);
        _card.Card.Rect.Alpha = 0;
        _card.Card.Rect.Scale = new Vector2(Theme.PopFromScale);
        _card.Card.FadeTo(1, Theme.PopSeconds, Ease.OutQuad);
        _card.Card.ScaleTo(1f, Theme.PopSeconds, Ease.OutBack);
    }

    public override void Update(float dt)
    {
        _card.Rays.Rect.Rotation += RaysSpeed * MathF.PI / 180f * dt;
        // The product breathes, as something on offer does.
        float t = (float)(World?.Time ?? 0);
        float s = 1f + (Theme.PulseScale - 1f) * (0.5f - 0.5f * MathF.Cos(t * 2 * MathF.PI / Theme.PulseSeconds));
        _card.Product.Rect.Scale = new Vector2(s);
        if (_unlocked || _ended) return;
        _elapsed += dt;
        _card.Bar.Value = Seconds <= 0 ? 1 : _elapsed / Seconds;
        if (_elapsed >= Seconds) Unlock();
        else ShowCountdown();
    }

    private void ShowCountdown()
    {
        if (_unlocked) return;
        int left = Math.Max(1, (int)MathF.Ceiling(Seconds - _elapsed - 1e-4f));
        if (left == _shownSecond) return;
        _shownSecond = left;
        _card.Countdown.Text = SafeFormat.Format(Caption(AdsCaptions.Countdown), left);
    }

    private void Unlock()
    {
        if (_unlocked || _ended) return;
        _unlocked = true;
        _card.Bar.Value = 1;
        _card.Countdown.Text = Caption(AdsCaptions.Unlocked);
        _card.Countdown.Color = Theme.Accent;
        _card.Countdown.Bold = true;
        // Past the countdown the only way out is the reward.
        _card.Close.Node.SetActive(false);
        _card.Claim.Interactable = true;
        var claim = _card.Claim.Node;
        claim.ScaleTo(Theme.PulseScale, Theme.PulseSeconds / 2, Ease.InOutSine)
            .Then(NodeTweens.ScaleTween(claim, Vector2.One, Theme.PulseSeconds / 2, Ease.InOutSine)).Loops(1000);
        // From both ends of Claim, so the stars frame it rather than cover it.
        var face = claim.LayoutRect;
        _card.Burst.Burst(new Vector2(face.X + 40, face.Center.Y), 10, ParticleKind.Star, 0.55f);
        _card.Burst.Burst(new Vector2(face.X + face.Width - 40, face.Center.Y), 10, ParticleKind.Star, 0.55f);
    }

    /// <summary>Ends the break watched; nothing before the countdown is over, and only once.</summary>
    public void Claim()
    {
        if (!_unlocked || _ended) return;
        End(true);
    }

    /// <summary>The close button: the break ends unwatched and nothing is paid.</summary>
    public void CloseEarly()
    {
        if (_ended) return;
        if (_unlocked)
        {
            Claim();
            return;
        }
        End(false);
        AudioSystem.Play(World, AudioSystem.Deny, 0.6f);
        if (Node.Parent is { } parent) Toast.Show(parent, Caption(AdsCaptions.ClosedEarly));
    }

    public bool OnBack()
    {
        if (_ended) return false;
        CloseEarly();
        return true;
    }

    private void End(bool watched)
    {
        _ended = true;
        _card.Claim.Interactable = false;
        Release();
        Ended?.Invoke(watched);
        PopOut();
    }

    private void Release()
    {
        if (_paused && Runtime.Player is { IsGamePause: true } life) life.ResumeGame();
        _paused = false;
    }

    private void PopOut()
    {
        if (Node.IsDestroyed) return;
        Node.Interactable = false;
        Enabled = false;
        if (World == null) { Node.Destroy(); return; }
        World.Tweens.KillOwnedBy(_card.Claim.Node);
        float t = Theme.CloseSeconds;
        _card.Dimmer.FadeTo(0, t, Ease.Linear);
        _card.Card.FadeTo(0, t, Ease.InQuad);
        _card.Card.ScaleTo(Theme.CloseToScale, t, Ease.InQuad).OnComplete(Node.Destroy);
    }

    // Taken away with its world (the program closing): nothing was claimed, and the clock is let go.
    protected override void OnDestroy()
    {
        if (_ended) return;
        _ended = true;
        Release();
        Ended?.Invoke(false);
    }
}
