using System.Numerics;

namespace Furlong.Engine.Rendering;

public enum ParticleShape
{
    /// <summary>A thin stroke along the velocity (rain).</summary>
    Streak,

    /// <summary>A small spinning square in a palette colour (confetti).</summary>
    Flake,

    /// <summary>A soft round glow (sparkles, dust).</summary>
    Glow,
}

/// <summary>
/// A field of particles the renderer draws while this component is active: each of
/// <see cref="MaxParticles"/> particles starts at a random point of a box centred on the object (or on
/// the camera), moves with <see cref="Velocity"/> plus jitter under <see cref="Gravity"/>, and starts
/// over after <see cref="Lifetime"/> seconds of game time somewhere new. Positions are a pure function
/// of game time, so a paused game freezes the rain and nothing here changes game state.
/// </summary>
public sealed class ParticleEmitter : Component
{
    public int MaxParticles { get; set; } = 600;
    public float Lifetime { get; set; } = 1f;

    /// <summary>The spawn box, in metres, centred on the object or on the camera.</summary>
    public Vector3 BoxSize { get; set; } = new(30f, 12f, 30f);

    /// <summary>Keep the box around the camera (rain that is everywhere the player looks).</summary>
    public bool FollowCamera { get; set; }

    public Vector3 Velocity { get; set; } = new(0f, -14f, 0f);

    /// <summary>Each particle's velocity varies by up to ± this per axis.</summary>
    public Vector3 VelocityJitter { get; set; }

    public Vector3 Gravity { get; set; }

    /// <summary>Width of a streak, side of a flake, diameter of a glow, in metres.</summary>
    public float Size { get; set; } = 0.03f;

    /// <summary>Length of a streak in metres.</summary>
    public float StreakLength { get; set; } = 0.7f;

    public ParticleShape Shape { get; set; } = ParticleShape.Streak;
    public Color Color { get; set; } = new(0.8f, 0.85f, 0.95f, 0.6f);

    /// <summary>Flakes pick one of these per particle (null: <see cref="Color"/> for all).</summary>
    public IReadOnlyList<Color>? Palette { get; set; }

    /// <summary>Darkened with the scene's exposure (rain), or always at full colour (sparkles).</summary>
    public bool Lit { get; set; } = true;

    public int Seed { get; set; } = 1;

    protected override void Awake() => Runtime.Render.Emitters.Add(this);
    protected override void OnDestroy() => Runtime.Render.Emitters.Remove(this);
}
