using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Tweens;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Frontend.Logo;

/// <summary>
/// Shows the logo for <see cref="Seconds"/>, then loads the title screen. The data layer (tables, slot index,
/// saves) opens on the game thread behind the logo once its first frames are on screen, so the logo never waits
/// for it and the title screen finds it ready.
/// </summary>
public sealed class LogoTimer(Node logo) : Component
{
    public const float Seconds = 2f;

    /// <summary>Frames drawn before the data layer opens.</summary>
    public const int FramesBeforeData = 3;

    private int _frames;
    private float _elapsed;
    private bool _leaving;

    protected override void Start()
    {
        logo.Rect.Alpha = 0;
        logo.Rect.Scale = new Vector2(0.92f);
        logo.FadeTo(1, 0.4f, Ease.OutQuad);
        logo.ScaleTo(1, 0.5f, Ease.OutBack);
    }

    public override void Update(float dt)
    {
        if (World is not { } world || _leaving) return;
        if (++_frames == FramesBeforeData) _ = GameRuntime.For(world);
        _elapsed += dt;
        if (_elapsed < Seconds) return;
        _leaving = true;
        world.Scenes.Load("Scenes/StartScene");
    }
}
