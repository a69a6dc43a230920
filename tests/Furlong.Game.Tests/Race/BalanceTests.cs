/*
 * Works out race times without starting a scene: PlayerSeconds steps a small simulation,
 * OpponentSeconds solves the rival's run in one formula, and the tests compare the two. Both turn
 * table units into metres with RaceTuning, and the player also goes through SpeedLaw and TapGrade,
 * so a change to any of these moves the results. The driving rule is written out here in numbers
 * and does not follow a change made to the autopilot.
 */
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Race;

/// <summary>
/// Every level of both tables, raced on paper: a horse with exactly the level's requirements, driven as
/// the autopilot drives (hold from the gun while stamina lasts; or a first tap to set the slider going,
/// then a tap each time the marker reaches 0.6), against the level's fastest opponent (two lanes from the
/// player, at the base speed) over the course's length. The speed law is the race's own.
/// </summary>
public class BalanceTests
{
    private const float Dt = 1f / 60f;
    private const float PlayerAcceleration = 30f, OpponentAcceleration = 6f;
    private static readonly GameContent Content = GameRuntime.Content;

    public static TheoryData<int, bool> Levels()
    {
        var data = new TheoryData<int, bool>();
        for (int level = 1; level <= LevelTable.Levels; level++)
        {
            data.Add(level, false);
            data.Add(level, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_horse_meeting_the_requirements_beats_the_fastest_opponent(int level, bool expert)
    {
        var entry = Content.Levels.Entry(level, expert);
        float length = Content.Tracks.Get(entry.Track).Length;
        float player = PlayerSeconds(length, Content.Requirements.For(level), entry.RacingModes);
        float opponent = OpponentSeconds(length, entry.OpponentmaxSpeed);
        // The player needs a margin: against an opponent's 60 s it must stay under 58.2 s on
        // normal and 59.4 s on expert.
        Assert.True(player < opponent * (expert ? 0.99f : 0.97f), $"the player needs {player:0.0} s, the opponent {opponent:0.0} s");
        Assert.InRange(player, 25f, 90f);
    }

    [Fact]
    public void Level_1_is_easy_for_a_new_players_horse_even_without_boosting()
    {
        var entry = Content.Levels.Entry(1, expert: false);
        var horse = Content.Horses.Horses[0];
        float length = Content.Tracks.Get(entry.Track).Length;
        float cruising = length / (horse.Defaultspeed * RaceTuning.MetresPerSecondPerUnit);
        Assert.True(cruising < OpponentSeconds(length, entry.OpponentmaxSpeed));
    }

    private static float OpponentSeconds(float length, float units)
    {
        // The run-up to full speed takes t and covers half of a·t²; the rest is run at v. With v =
        // 18 and a length of 900, t is 3 s over 27 m, then 873 / 18 = 48.5 s, 51.5 s in all. The
        // length must not be shorter than the run-up.
        float v = units * RaceTuning.MetresPerSecondPerUnit, t = v / OpponentAcceleration;
        return t + (length - 0.5f * OpponentAcceleration * t * t) / v;
    }

    private static float PlayerSeconds(float length, LevelRequirements horse, RaceMode mode)
    {
        bool manual = mode != RaceMode.Auto;
        float t = 0f, x = 0f, v = 0f, speed = horse.Defaultspeed, stamina = horse.TotalStamina, target = horse.MaximumSpeed;
        float boostEnds = -1f, lockedUntil = 0.5f, slider = 0f;
        bool sweeping = false, tapped = false;
        // The limit of 300 s ends the loop for a horse that never arrives, and the range check in
        // the test then fails.
        while (x < length && t < 300f)
        {
            if (!manual && stamina > 0f)
            {
                target = horse.MaximumSpeed;
                stamina -= Dt;
                // Each held step pushes the end 0.1 s ahead, so the boost continues without a gap
                // until stamina runs out.
                boostEnds = t + 0.1f;
            }
            else if (manual && t >= lockedUntil && (!tapped || (sweeping && slider >= 0.6f)))
            {
                // The first tap is graded at 0 because the slider is not sweeping yet. The divisor
                // lowers the target speed and shortens the boost (a divisor of 2 gives 1.75 s),
                // but the lock stays at 3.5 s.
                var grade = TapGrade.Of(sweeping ? slider : 0f);
                target = horse.MaximumSpeed / grade.Divisor;
                if (stamina > 0f)
                {
                    stamina -= 1f;
                    boostEnds = t + 3.5f / grade.Divisor;
                }
                tapped = true;
                sweeping = false;
                lockedUntil = t + 3.5f;
            }
            // The sweep restarts from 0 only when the lock ends and needs about 1 s to reach 0.6,
            // so taps come about 4.5 s apart.
            if (manual && tapped && !sweeping && t >= lockedUntil) (sweeping, slider) = (true, 0f);
            float run = speed * RaceTuning.MetresPerSecondPerUnit;
            // The change is at most 30 / 60 = 0.5 a step, and Min and Max stop it at the wanted
            // speed without overshooting.
            v = v < run ? MathF.Min(run, v + PlayerAcceleration * Dt) : MathF.Max(run, v - PlayerAcceleration * Dt);
            x += v * Dt;
            speed = SpeedLaw.Step(speed, t < boostEnds, target, horse.Defaultspeed, horse.StaminaTime, manual, Dt);
            if (sweeping) slider = MathF.Min(1f, slider + 0.6f * Dt);
            t += Dt;
        }
        return t;
    }
}
