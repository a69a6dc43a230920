/*
 * Steps a horse forward frame by frame and checks how its tail, mane, head and breath respond. The
 * shared gallop helper moves the horse, sets its speed, steps the stage and keeps the extremes of
 * whatever reading the test passes in. Tests call it first with the result thrown away, to let the
 * motion build up, and then again to measure. The fence test has its own loop because it needs
 * vertical movement as well.
 */
using System.Numerics;
using Furlong.Game.Models;
using J = Furlong.Game.Models.HorseJoints;

namespace Furlong.Game.Tests.Models;

/// <summary>The tail and mane follow through at the gallop; a spent horse carries its head low and blows.</summary>
public class HorseHairTests
{
    /// <summary>Gallops the horse forward for <paramref name="frames"/> and returns the lowest and highest of what <paramref name="read"/> reads each frame.</summary>
    private static (float Min, float Max) Gallop(ModelStage stage, HorseModel horse, int frames, Func<float> read)
    {
        // Seeded the wrong way round so that the first reading replaces both; with zero frames
        // these seeds come back unchanged.
        float min = float.MaxValue, max = float.MinValue;
        for (int f = 0; f < frames; f++)
        {
            // 14 m/s at 60 frames a second: the distance really covered has to agree with the
            // ground speed set on the next line.
            horse.Transform.Position += new Vector3(0, 0, 14f / 60f);
            horse.SetGroundSpeed(14f);
            stage.Frames(1);
            // Read after the step, so the value belongs to the pose of the frame just run.
            float v = read();
            (min, max) = (MathF.Min(min, v), MathF.Max(max, v));
        }
        return (min, max);
    }

    [Fact]
    public void At_the_gallop_the_tail_streams_out_and_the_tail_and_mane_keep_swinging()
    {
        using var stage = new ModelStage();
        var horse = HorseBuilder.Build(stage.Runtime, "Horse");
        var hair = horse.GetComponent<HorseHair>()!;
        stage.Frames(60);
        Assert.True(hair.Swing.Length() < 1f, $"a standing horse's tail and mane swing: {hair.Swing}");

        Gallop(stage, horse, 60, () => 0f);
        var pitch = Gallop(stage, horse, 120, () => hair.Swing.X);
        var roll = Gallop(stage, horse, 120, () => hair.Swing.Z);
        Assert.True(pitch.Min > 3f, $"the tail does not stream out: {pitch}");
        Assert.True(pitch.Max - pitch.Min > 1f, $"the tail hangs still: {pitch}");
        Assert.True(roll.Max - roll.Min > 2f, $"the mane hangs still: {roll}");
    }

    [Fact]
    public void Over_a_fence_the_tail_drops_behind_the_rising_body_but_never_swings_wild()
    {
        using var stage = new ModelStage();
        var horse = HorseBuilder.Build(stage.Runtime, "Horse");
        var hair = horse.GetComponent<HorseHair>()!;
        Gallop(stage, horse, 60, () => 0f);
        float before = hair.Swing.X, lowest = float.MaxValue, widest = 0f;
        for (int f = 0; f < 40; f++)
        {
            // Climbs at 4 m/s for 20 frames, about 1.33 m, then sinks for 20 frames back to the
            // starting height.
            float climb = f < 20 ? 4f : -4f;
            horse.Transform.Position += new Vector3(0, climb / 60f, 14f / 60f);
            horse.SetGroundSpeed(14f);
            stage.Frames(1);
            lowest = MathF.Min(lowest, hair.Swing.X);
            // The absolute value bounds the swing both ways, so an overshoot on the descent counts
            // as well.
            widest = MathF.Max(widest, MathF.Abs(hair.Swing.X));
        }
        Assert.True(lowest < before - 10f, $"the tail does not drop behind the take-off: {lowest} from {before}");
        Assert.True(widest <= 30.5f, $"the tail swings {widest} degrees");
    }

    [Fact]
    public void A_spent_horse_carries_its_head_lower_and_blows()
    {
        using var stage = new ModelStage();
        var horse = HorseBuilder.Build(stage.Runtime, "Horse");
        var hair = horse.GetComponent<HorseHair>()!;
        var head = horse.Rig[J.Head];
        float HeadHeight() => head.Position.Y;

        var fresh = Gallop(stage, horse, 120, HeadHeight);
        Assert.False(hair.Breath!.Enabled);
        horse.Fatigue = 1f;
        // Half a second for the tired carriage to take hold before measuring.
        Gallop(stage, horse, 30, HeadHeight);
        var spent = Gallop(stage, horse, 120, HeadHeight);
        // The head bobs with the stride, so highest is compared with highest: even at the top of
        // its bob the spent head stays 5 cm lower.
        Assert.True(spent.Max < fresh.Max - 0.05f, $"head at most {spent.Max:F2} m spent against {fresh.Max:F2} m fresh");
        Assert.True(hair.Breath.Enabled);
    }
}
