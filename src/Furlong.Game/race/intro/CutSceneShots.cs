using System.Numerics;
using Furlong.Engine;

namespace Furlong.Game.Race.Intro;

/// <summary>
/// The cut scene's camera work: one camera cut between shots at fixed times. A shot glides from one
/// position and aim to another over its length; a shot with <see cref="Shot.Follow"/> takes both in
/// the frame of the object it tracks.
/// </summary>
public sealed class CutSceneShots : Behaviour
{
    public sealed class Shot
    {
        public float StartsAt;
        public Transform? Follow;
        public Vector3 From, To, LookFrom, LookTo;
    }

    /// <summary>In order of <see cref="Shot.StartsAt"/>.</summary>
    public readonly List<Shot> Shots = new();
    public float Length = 6f;
    private float _time;

    public int CurrentShot { get; private set; } = -1;

    protected override void OnEnable()
    {
        _time = 0f;
        Frame();
    }

    protected override void LateUpdate()
    {
        _time += Time.DeltaTime;
        Frame();
    }

    private void Frame()
    {
        int current = -1;
        for (int i = 0; i < Shots.Count; i++) if (Shots[i].StartsAt <= _time) current = i;
        CurrentShot = current;
        if (current < 0) return;
        var shot = Shots[current];
        float end = current + 1 < Shots.Count ? Shots[current + 1].StartsAt : Length;
        float u = MathUtil.Clamp01((_time - shot.StartsAt) / MathF.Max(end - shot.StartsAt, 1e-3f));
        u = u * u * (3f - 2f * u);
        var at = Vector3.Lerp(shot.From, shot.To, u);
        var look = Vector3.Lerp(shot.LookFrom, shot.LookTo, u);
        if (shot.Follow is { } follow)
        {
            at = Vector3.Transform(at, follow.WorldMatrix);
            look = Vector3.Transform(look, follow.WorldMatrix);
        }
        Transform.Position = at;
        Transform.LookAt(look);
    }
}
