using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Race.Screen;

/// <summary>
/// The finish as a viewer would want it, through its own camera drawn over the race camera while a shot
/// lasts. In the finish's slow motion the camera stands over the course a little past the line, between
/// the arch's pylons, looking back down the run-in with the line across the foot of the picture, aimed
/// at the player's horse and its nearest rivals (those within <see cref="RivalReach"/> m). Once the
/// player is across, a win is seen from ahead of the horse, low, as it gallops out; a loss from behind and
/// above the player's horse, looking on to the winner. The podium's and result's cameras come after.
/// </summary>
public sealed class FinishShot : Behaviour
{
    /// <summary>Over the race camera, under the podium's.</summary>
    public const int ShotDepth = 3;

    public const int Rivals = 2;
    public const float AfterFinishSeconds = 2.8f;
    private const float LineAhead = 10f, LineInside = 0.3f, LineHeight = 3f, RivalReach = 15f, RunInFov = 40f;
    private const float WinAhead = 8f, WinSide = 2.5f, WinHeight = 0.9f, LossBehind = 7f, LossHeight = 3.2f;
    private const float Follow = 6f, AfterFinishFov = 50f;

    public GameplayManager? Race;
    public Camera? Lens;

    /// <summary>The line's position, its course direction and which way is outside the outer rail (all flat), set by the builder.</summary>
    public Vector3 Line, Along, Outside;

    /// <summary>From the middle of the course to its outer rail.</summary>
    public float HalfWidth = 7f;

    public enum Shot { None, RunIn, Won, Lost }
    public Shot Showing { get; private set; }

    private float _afterFinish;
    private Vector3 _at;

    protected override void LateUpdate()
    {
        if (Race == null || Lens == null) return;
        var next = Choose(Race);
        if (next != Showing)
        {
            Showing = next;
            Lens.Enabled = next != Shot.None;
            _at = Vector3.Zero;
        }
        if (Showing == Shot.None) return;
        var progress = Race.Progress;
        int player = Race.Field.PlayerLane;
        var horse = Race.Field.Horses[player].Transform;
        switch (Showing)
        {
            case Shot.RunIn:
                var stand = Line + Along * LineAhead - Outside * (HalfWidth * LineInside) + Vector3.UnitY * LineHeight;
                Transform.Position = stand;
                Aim(stand, RunInFocus(progress, player), snap: true);
                break;
            case Shot.Won:
                Aim(horse.Position + Along * WinAhead + Outside * WinSide + Vector3.UnitY * WinHeight, horse.Position + Vector3.UnitY, snap: false);
                break;
            case Shot.Lost:
                var winner = Race.Field.Horses[progress.InPlace(1)].Transform.Position;
                Aim(horse.Position - Along * LossBehind + Vector3.UnitY * LossHeight, winner + Vector3.UnitY, snap: false);
                break;
        }
    }

    private Shot Choose(GameplayManager race)
    {
        var progress = race.Progress;
        int player = race.Field.PlayerLane;
        if (!progress.Measured || player >= progress.Count || race.Field.Horses.Count <= player) return Shot.None;
        if (race.Result.Decided)
        {
            _afterFinish += Time.UnscaledDeltaTime;
            if (_afterFinish > AfterFinishSeconds) return Shot.None;
            return race.Result.Won ? Shot.Won : Shot.Lost;
        }
        bool slowMotion = Time.TimeScale is > 0f and < 1f;
        bool runIn = progress.Length - progress.Metres(player) <= World.Course.TrackLayout.FinishingLead;
        return slowMotion && runIn ? Shot.RunIn : Shot.None;
    }

    /// <summary>The middle of the player's horse and its nearest rivals on the course.</summary>
    private Vector3 RunInFocus(FieldProgress progress, int player)
    {
        var horses = Race!.Field.Horses;
        var centre = horses[player].Transform.Position;
        int place = progress.PlaceOf(player), taken = 1;
        for (int step = 1; taken <= Rivals && step < progress.Count; step++)
        {
            foreach (int p in (ReadOnlySpan<int>)[place - step, place + step])
            {
                if (p < 1 || p > progress.Count || taken > Rivals) continue;
                if (MathF.Abs(progress.Metres(progress.InPlace(p)) - progress.Metres(player)) > RivalReach) continue;
                centre += horses[progress.InPlace(p)].Transform.Position;
                taken++;
            }
        }
        centre /= taken;
        return centre + Vector3.UnitY;
    }

    private void Aim(Vector3 position, Vector3 target, bool snap)
    {
        _at = snap || _at == Vector3.Zero ? position : Vector3.Lerp(_at, position, MathUtil.Clamp01(Follow * Time.UnscaledDeltaTime));
        Transform.Position = _at;
        Lens!.FieldOfView = Showing == Shot.RunIn ? RunInFov : AfterFinishFov;
        Transform.Rotation = MathUtil.LookRotation(target - _at, Vector3.UnitY);
    }
}
