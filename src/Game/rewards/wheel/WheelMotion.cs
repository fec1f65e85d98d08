namespace LifeLadder.Game.Rewards.Wheel;

/// <summary>
/// The turn of the lucky wheel, frame by frame: two seconds clockwise at full speed, then a cubic ease-out onto the
/// drawn prize's angle, starting at full speed (so the wheel never jerks) and travelling at least two more turns.
/// Angles are degrees counter-clockwise, as the prize sectors are given; the wheel turns clockwise, so its angle falls.
/// </summary>
public sealed class WheelMotion
{
    public const float FullSpeed = 1080f;
    public const float FullSpeedSeconds = 2f;
    public const int ExtraTurns = 2;

    private float _time, _from, _distance, _easeSeconds;

    public WheelPhase Phase { get; private set; } = WheelPhase.Idle;

    /// <summary>The wheel's angle, not wrapped during a turn.</summary>
    public float Angle { get; private set; }

    /// <summary>Where the turn stops, in [0, 360).</summary>
    public float Target { get; private set; }

    public bool IsTurning => Phase is WheelPhase.FullSpeed or WheelPhase.Easing;

    /// <summary>Seconds the ease onto the target takes once it begins (known from then on).</summary>
    public float EaseSeconds => _easeSeconds;

    /// <summary>An angle in [0, 360).</summary>
    public static float Normalize(float degrees)
    {
        float a = degrees % 360f;
        if (a < 0) a += 360f;
        return a >= 360f ? 0 : a;
    }

    /// <summary>The clockwise way from one angle to another, in [0, 360).</summary>
    public static float ClockwiseDistance(float from, float to)
    {
        float a = Normalize(from), b = Normalize(to);
        return a >= b ? a - b : a - b + 360f;
    }

    /// <summary>Which sector edge is under the pointer's side of the wheel; it changes as an edge passes the pointer.</summary>
    public static int EdgeIndex(float angle) => (int)MathF.Floor((angle + WheelPrizes.SectorDegrees / 2) / WheelPrizes.SectorDegrees);

    public void Start(float target)
    {
        Angle = Normalize(Angle);
        Target = Normalize(target);
        _time = 0;
        Phase = WheelPhase.FullSpeed;
    }

    /// <summary>Shows the wheel stopped at an angle (a spin that was cut short, a panel that opens).</summary>
    public void Snap(float angle)
    {
        Angle = Normalize(angle);
        Phase = WheelPhase.Idle;
    }

    /// <summary>Moves the wheel on by a frame; returns how many sector edges passed the pointer.</summary>
    public int Step(float dt)
    {
        if (!IsTurning || dt <= 0) return 0;
        int before = EdgeIndex(Angle);
        _time += dt;
        if (Phase == WheelPhase.FullSpeed)
        {
            if (_time < FullSpeedSeconds) Angle -= FullSpeed * dt;
            else
            {
                float over = _time - FullSpeedSeconds;
                Angle -= FullSpeed * (dt - over);
                BeginEase();
                _time = over;
                Ease();
            }
        }
        else Ease();
        return Math.Abs(EdgeIndex(Angle) - before);
    }

    private void BeginEase()
    {
        Phase = WheelPhase.Easing;
        _from = Angle;
        _distance = ClockwiseDistance(Angle, Target) + ExtraTurns * 360f;
        // An ease-out cubic starts at 3 x distance / duration: that is the full speed.
        _easeSeconds = 3f * _distance / FullSpeed;
    }

    private void Ease()
    {
        float t = Math.Min(1f, _time / _easeSeconds);
        float eased = 1f - MathF.Pow(1f - t, 3);
        Angle = _from - _distance * eased;
        if (t >= 1f)
        {
            // Exactly on the target, still unwrapped, so the last frame turns no way but clockwise.
            Angle = _from - _distance;
            Phase = WheelPhase.Stopped;
        }
    }
}
