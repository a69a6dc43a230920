/*
 * Checks the easing curves through the single entry point Easing.Evaluate, which maps a progress
 * value to an eased one. The tests hold no shared state, so each case stands alone. Some compare
 * exact points worked out by hand, while others sample a curve at even steps and look at the range
 * of what comes back.
 */
using Furlong.Engine.Tweening;

namespace Furlong.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added Ease value is put through the end-point test
    /// with no edit here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f)); // progress outside 0..1 holds the ends
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        // Continuous into the ends: the last steps before 1 land close to 1.
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.95f, 1.05f);
        // A curve that special-cases 0 and 1 but jumps just inside them would pass the checks
        // above, so this one looks a thousandth of the way in.
        Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.05f, 0.05f);
    }

    /// <summary>
    /// The values follow from the formulas: InOutQuad at 0.25 is 2 · 0.25² = 0.125, and OutCubic at
    /// 0.5 is 1 − 0.5³ = 0.875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)] // the first bounce touches down
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    public void Curves_pass_through_their_known_points(Ease ease, float t, float value) =>
        Assert.Equal(value, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.InBack, -0.05f, 0f)]   // pulls back below the start
    [InlineData(Ease.OutBack, 1f, 1.05f)]   // overshoots the end
    [InlineData(Ease.InElastic, -0.05f, 0f)]
    [InlineData(Ease.OutElastic, 1f, 1.05f)]
    public void Back_and_elastic_overshoot(Ease ease, float below, float above)
    {
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 1; i < 100; i++)
        {
            float v = Easing.Evaluate(ease, i / 100f);
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
        }
        Assert.True(min < below || max > above, $"{ease} stays within [{min}, {max}]");
    }

    [Theory]
    [InlineData(Ease.InBounce)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutBounce)]
    public void Bounces_never_leave_the_range(Ease ease)
    {
        // Both ends are sampled too, 201 points in all, and the 1e-4 margin leaves room for float
        // rounding where a bounce touches 0 or 1.
        for (int i = 0; i <= 200; i++) Assert.InRange(Easing.Evaluate(ease, i / 200f), -1e-4f, 1f + 1e-4f);
    }
}
