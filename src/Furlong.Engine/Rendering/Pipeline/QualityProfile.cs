namespace Furlong.Engine.Rendering.Pipeline;

/// <summary>
/// What a device quality level (0 low, 1 medium, 2 high) changes in the picture. Each level below
/// another costs less in something that shows. Under software rendering multisampling multiplies
/// the rasterising of every triangle (the rasteriser offers 4 samples or none), so no level
/// multisamples; high smooths the drawn scene's edges in one full-screen pass instead, which costs
/// a fraction of that. Medium keeps high's lamp halos and most of its draw distance and particles.
/// With <see cref="PosesOnCpu"/> the moving meshes (horses, riders) are posed and lit on the CPU and
/// merged into a few draws (<see cref="PosedBatches"/>), which looks the same and hands the
/// submitting thread far fewer draws and no lighting to run.
/// </summary>
public readonly record struct QualityProfile(int Level, float DrawDistanceScale, int MultiSampleCount, bool EdgeSmoothing, bool LampHalos, float ParticleScale,
    bool PosesOnCpu)
{
    public static QualityProfile For(int level) => Math.Clamp(level, 0, 2) switch
    {
        0 => new QualityProfile(0, 0.6f, 0, false, false, 0.35f, true),
        1 => new QualityProfile(1, 0.8f, 0, false, true, 0.7f, true),
        _ => new QualityProfile(2, 1f, 0, true, true, 1f, false),
    };
}
