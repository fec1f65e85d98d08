/*
 * Simulates and draws short-lived particles kept in one growing array. Burst appends new ones at
 * the end, Update ages and moves them and closes the gaps left by expired ones, and Draw paints
 * what remains as sprites or as plain shapes. All three share the array and its count: just the
 * first _count slots are alive, and whatever lies behind them is stale.
 */
using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;

namespace LifeLadder.Engine.Widgets;

/// <summary>
/// Reward bursts: coins, stars or confetti fly out of a point, fall under gravity, spin and fade. Particles are
/// plain values in one array, drawn straight into the list (no nodes). Put it on a full-screen overlay node.
/// </summary>
public sealed class ParticleBurst : Component, IDrawable, IOverflowing
{
    private struct Particle
    {
        public Vector2 Pos, Vel;
        /// <summary>
        /// Life counts down in seconds from MaxLife; their ratio drives the fade and the opening
        /// pop.
        /// </summary>
        public float Rot, Spin, Life, MaxLife, Size;
        public ParticleKind Kind;
        public Rgba Color;
    }

    private Particle[] _items = new Particle[64];
    private int _count;
    /// <summary>
    /// A fixed starting seed; setting Seed replaces the generator and restarts the sequence.
    /// </summary>
    private Random _random = new(20240601);

    public float Gravity { get; set; } = 2600;
    /// <summary>Sprites used when they exist; drawn shapes otherwise.</summary>
    public string CoinSprite { get; set; } = "icons/coin";
    public string StarSprite { get; set; } = "ui/star";

    public int Alive => _count;

    /// <summary>Random draws are seeded so a replay shows the same burst.</summary>
    public int Seed { set => _random = new Random(value); }

    public static ParticleBurst Create(Node parent, string name = "Particles")
    {
        var n = parent.AddChild(name, r => r.Stretch());
        n.Interactable = false;
        return n.AddComponent(new ParticleBurst());
    }

    private static readonly Rgba[] Confetti =
    {
        Theme.Primary, Theme.Accent, Theme.Success, Theme.Danger, Theme.Purple, Theme.Orange,
    };

    /// <summary>Bursts <paramref name="count"/> particles from a point in this node's layout space (the canvas when full-screen).</summary>
    public void Burst(Vector2 origin, int count, ParticleKind kind, float power = 1f)
    {
        for (int i = 0; i < count; i++)
        {
            // Grows before the reference below is taken, since a reference into the old array
            // would write to a discarded copy.
            if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
            // Minus a quarter turn points up, as Y grows downwards; the spread is about 85 degrees
            // to either side.
            float angle = -MathF.PI / 2 + (float)(_random.NextDouble() - 0.5) * MathF.PI * 0.95f;
            float speed = (700 + (float)_random.NextDouble() * 900) * power;
            // Slots are reused without clearing, so each field must be set below. The number and
            // order of random draws also matter: changing them alters the burst that a given seed
            // produces.
            ref var p = ref _items[_count++];
            p.Kind = kind;
            p.Pos = origin;
            p.Vel = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            p.Rot = (float)_random.NextDouble() * MathF.Tau;
            p.Spin = ((float)_random.NextDouble() - 0.5f) * 14;
            // Lives 0.9 to 1.5 seconds, so a burst thins out instead of vanishing at once.
            p.MaxLife = p.Life = 0.9f + (float)_random.NextDouble() * 0.6f;
            p.Size = kind switch
            {
                ParticleKind.Coin => 54 + (float)_random.NextDouble() * 22,
                ParticleKind.Star => 46 + (float)_random.NextDouble() * 26,
                _ => 22 + (float)_random.NextDouble() * 14,
            };
            p.Color = kind == ParticleKind.Confetti ? Confetti[_random.Next(Confetti.Length)] : Theme.Accent;
        }
    }

    /// <summary>
    /// Keeps the array, so the next burst reuses its capacity.
    /// </summary>
    public void Clear() => _count = 0;

    public override void Update(float dt)
    {
        // Survivors are copied down to the write index, which never passes the read index, so no
        // unread particle is overwritten and their order is kept.
        int w = 0;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _items[i];
            p.Life -= dt;
            if (p.Life <= 0) continue;
            p.Vel.Y += Gravity * dt;
            // Drag as a power of the time step: speed falls to 55% over a second, whether that
            // second is one step or many.
            p.Vel *= MathF.Pow(0.55f, dt);
            p.Pos += p.Vel * dt;
            p.Rot += p.Spin * dt;
            _items[w++] = p;
        }
        _count = w;
    }

    public void Draw(DrawList list, in DrawState state)
    {
        if (_count == 0) return;
        var assets = World?.Services.Assets;
        // Looked up once per draw instead of once per particle; without a world both are false and
        // shapes are drawn.
        bool coinSprite = assets != null && assets.SpriteExists(CoinSprite);
        bool starSprite = assets != null && assets.SpriteExists(StarSprite);
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _items[i];
            float t = p.Life / p.MaxLife;
            // Full strength for most of the flight, then a quick fade; a small pop at the start.
            float alpha = state.Alpha * Math.Min(1, t / 0.4f);
            // Grows from 60% to full size over the first 8% of life: at t = 0.96 it is halfway, at
            // 80%.
            float s = p.Size * (t > 0.92f ? 0.6f + (1 - t) / 0.08f * 0.4f : 1);
            var rect = new RectF(p.Pos.X - s / 2, p.Pos.Y - s / 2, s, s);
            switch (p.Kind)
            {
                case ParticleKind.Coin:
                    if (coinSprite) { list.Sprite(CoinSprite, rect, Spun(p, state.Transform), Rgba.White.MultiplyAlpha(alpha)); break; }
                    // A coin seen edge-on as it spins: squash its width.
                    float squash = 0.35f + 0.65f * MathF.Abs(MathF.Cos(p.Rot));
                    // Narrowed around its own centre, so the coin turns in place; it is not
                    // rotated, as the squash already shows the spin.
                    var coin = new RectF(p.Pos.X - s * squash / 2, p.Pos.Y - s / 2, s * squash, s);
                    list.Rect(coin, state.Transform, Theme.AccentDark.MultiplyAlpha(alpha), s / 2);
                    list.Rect(coin.Inflate(-s * 0.1f * squash, -s * 0.1f), state.Transform, Theme.Accent.MultiplyAlpha(alpha), s * 0.4f);
                    // A small pale bar left of centre, scaled with the squashed width so the shine
                    // turns with the coin.
                    list.Rect(new RectF(coin.X + coin.Width * 0.3f, coin.Y + s * 0.22f, coin.Width * 0.16f, s * 0.3f), state.Transform,
                        Rgba.White.MultiplyAlpha(alpha * 0.7f), s * 0.08f);
                    break;
                case ParticleKind.Star:
                    if (starSprite) { list.Sprite(StarSprite, rect, Spun(p, state.Transform), Rgba.White.MultiplyAlpha(alpha)); break; }
                    // Two turned squares make an eight-point sparkle.
                    var core = new RectF(p.Pos.X - s * 0.32f, p.Pos.Y - s * 0.32f, s * 0.64f, s * 0.64f);
                    list.Rect(core, Spun(p, state.Transform), Theme.Accent.MultiplyAlpha(alpha), s * 0.08f);
                    list.Rect(core, Spun(p, state.Transform, MathF.PI / 4), Theme.Accent.MultiplyAlpha(alpha), s * 0.08f);
                    list.Rect(core.Inflate(-s * 0.16f, -s * 0.16f), Spun(p, state.Transform, MathF.PI / 8), Rgba.White.MultiplyAlpha(alpha * 0.8f), s * 0.1f);
                    break;
                // Confetti: a strip whose height swings between 30% and 100% as it turns. The
                // factor 1.7 keeps this flutter out of step with the rotation.
                default:
                    var strip = new RectF(p.Pos.X - s / 2, p.Pos.Y - s * 0.22f, s, s * 0.44f * (0.3f + 0.7f * MathF.Abs(MathF.Sin(p.Rot * 1.7f))));
                    list.Rect(strip, Spun(p, state.Transform), p.Color.MultiplyAlpha(alpha), 3);
                    break;
            }
        }
    }

    /// <summary>
    /// Turns about the particle's own position first and applies the node's transform after; the
    /// other order would swing it around the wrong point.
    /// </summary>
    private static Matrix3x2 Spun(in Particle p, in Matrix3x2 transform, float extra = 0) =>
        Matrix3x2.CreateRotation(p.Rot + extra, p.Pos) * transform;
}
