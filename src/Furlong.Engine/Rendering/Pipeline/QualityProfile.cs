namespace Furlong.Engine.Rendering.Pipeline;

/// <summary>
/// What a device quality level (0 low, 1 medium, 2 high) changes in the picture. Each level below
/// another costs less in something that shows. Multisampling is the largest cost of a frame under
/// software rendering, whose rasteriser offers 4 samples or none (a request for 2 gets 4), so only
/// high quality multisamples; medium keeps high's lamp halos and most of its draw distance and
/// particles.
/// </summary>
public readonly record struct QualityProfile(int Level, float DrawDistanceScale, int MultiSampleCount, bool LampHalos, float ParticleScale)
{
    public static QualityProfile For(int level) => Math.Clamp(level, 0, 2) switch
    {
        0 => new QualityProfile(0, 0.6f, 0, false, 0.35f),
        1 => new QualityProfile(1, 0.8f, 0, true, 0.7f),
        _ => new QualityProfile(2, 1f, 4, true, 1f),
    };
}
