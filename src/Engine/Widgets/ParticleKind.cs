/*
 * A byte-backed choice between three kinds of particle; Coin is 0, so it is the default value.
 */
namespace LifeLadder.Engine.Widgets;

public enum ParticleKind : byte { Coin, Star, Confetti }
