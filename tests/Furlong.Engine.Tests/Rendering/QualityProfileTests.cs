/*
 * Checks that quality levels 0, 1 and 2 form an ordered scale, by fetching the profiles of each
 * neighbouring pair and comparing them field by field.
 */
using Furlong.Engine.Rendering.Pipeline;

namespace Furlong.Engine.Tests.Rendering;

public class QualityProfileTests
{
    [Theory]
    [InlineData(1, 2)]
    [InlineData(0, 1)]
    public void A_lower_level_costs_no_more_in_anything_and_less_in_something(int lower, int higher)
    {
        QualityProfile low = QualityProfile.For(lower), high = QualityProfile.For(higher);
        Assert.True(low.MultiSampleCount <= high.MultiSampleCount);
        Assert.True(low.DrawDistanceScale <= high.DrawDistanceScale);
        Assert.True(low.ParticleScale <= high.ParticleScale);
        Assert.True(!low.LampHalos || high.LampHalos);
        Assert.True(!low.EdgeSmoothing || high.EdgeSmoothing);
        // The checks above also pass for two identical profiles; this one demands a real saving in
        // samples or draw distance.
        Assert.True(low.MultiSampleCount < high.MultiSampleCount || low.DrawDistanceScale < high.DrawDistanceScale);
    }
}
