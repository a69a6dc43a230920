namespace Furlong.Engine.Rendering.Pipeline;

/// <summary>What a device quality level (0 low, 1 medium, 2 high) changes in the picture.</summary>
public readonly record struct QualityProfile(int Level, float DrawDistanceScale, int MultiSampleCount, bool LampHalos, float ParticleScale)
{
    public static QualityProfile For(int level) => Math.Clamp(level, 0, 2) switch
    {
        0 => new QualityProfile(0, 0.6f, 0, false, 0.35f),
        1 => new QualityProfile(1, 0.8f, 2, true, 0.7f),
        _ => new QualityProfile(2, 1f, 4, true, 1f),
    };
}
