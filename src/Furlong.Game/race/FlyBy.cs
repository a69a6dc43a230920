using Furlong.Engine;

namespace Furlong.Game.Race;

/// <summary>
/// The pre-race fly-by: each of the course's points in turn for 4 seconds between fades, until the race
/// begins. Its beats are calls the host schedules, made once, so a fly-by allocates nothing.
/// </summary>
public sealed class FlyBy
{
    private const float FadeSeconds = 1f;

    /// <summary>The wait after a cut before the fade lifts, and how long a point shows after it.</summary>
    private readonly float _shot, _hold;
    private readonly Action _cut, _lift, _dim, _again;

    private Behaviour? _host;
    private RaceCameraRig? _cameras;
    private SceneObject? _fade;
    private Func<bool>? _begun;

    public FlyBy(float shotSeconds = 1f, float holdSeconds = 3f)
    {
        (_shot, _hold) = (shotSeconds, holdSeconds);
        (_cut, _lift, _dim, _again) = (Cut, Lift, Dim, Again);
    }

    /// <summary>The course's points, inactive; the race camera is parented under them in turn.</summary>
    public readonly List<SceneObject> Points = new();

    /// <summary>The next point to show.</summary>
    public int Next;

    public void Start(Behaviour host, RaceCameraRig cameras, SceneObject fade, Func<bool> begun)
    {
        (_host, _cameras, _fade, _begun) = (host, cameras, fade, begun);
        Cut();
    }

    /// <summary>Ends the fly-by: its points and the fade go.</summary>
    public void Stop(Behaviour host, SceneObject fade)
    {
        host.CancelScheduled(_cut);
        host.CancelScheduled(_lift);
        host.CancelScheduled(_dim);
        host.CancelScheduled(_again);
        for (int i = 0; i < Points.Count; i++) Points[i].SetActive(false);
        fade.SetActive(false);
    }

    /// <summary>The camera cuts to the next point under the fade.</summary>
    private void Cut()
    {
        try
        {
            if (Next >= Points.Count) Next = 0;
            var point = Points[Next];
            point.SetActive(false);
            point.SetActive(true);
            _cameras!.AttachTo(point);
        }
        catch (Exception e) { _host!.Runtime.Log.Warn($"fly-by: {e.Message}"); }
        _host!.Schedule(_lift, _shot);
    }

    private void Lift()
    {
        _fade!.SetActive(false);
        Next++;
        _host!.Schedule(_dim, _hold);
    }

    private void Dim()
    {
        if (!_begun!()) _fade!.SetActive(true);
        _host!.Schedule(_again, FadeSeconds);
    }

    private void Again()
    {
        if (!_begun!()) Cut();
    }
}
