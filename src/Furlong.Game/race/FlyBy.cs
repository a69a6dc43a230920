using System.Collections;
using Furlong.Engine;
using Furlong.Engine.Routines;

namespace Furlong.Game.Race;

/// <summary>The pre-race fly-by: each of the course's points in turn for 4 seconds between fades, until the race begins.</summary>
public sealed class FlyBy(float shotSeconds = 1f, float holdSeconds = 3f)
{
    private static readonly Wait Fade = Wait.Seconds(1f);

    /// <summary>The wait after a cut before the fade lifts, and how long a point shows after it.</summary>
    private readonly Wait _shot = Wait.Seconds(shotSeconds), _hold = Wait.Seconds(holdSeconds);

    /// <summary>The course's points, inactive; the race camera is parented under them in turn.</summary>
    public readonly List<SceneObject> Points = new();

    /// <summary>The next point to show.</summary>
    public int Next;

    private Routine? _routine;

    public void Start(Behaviour host, RaceCameraRig cameras, SceneObject fade, Func<bool> begun) =>
        _routine = host.StartRoutine(Run(host.Runtime, cameras, fade, begun));

    /// <summary>Ends the fly-by: its points and the fade go.</summary>
    public void Stop(Behaviour host, SceneObject fade)
    {
        host.StopRoutine(_routine);
        for (int i = 0; i < Points.Count; i++) Points[i].SetActive(false);
        fade.SetActive(false);
    }

    private IEnumerator Run(Runtime runtime, RaceCameraRig cameras, SceneObject fade, Func<bool> begun)
    {
        while (true)
        {
            try
            {
                if (Next >= Points.Count) Next = 0;
                var point = Points[Next];
                point.SetActive(false);
                point.SetActive(true);
                cameras.AttachTo(point);
            }
            catch (Exception e) { runtime.Log.Warn($"fly-by: {e.Message}"); }
            yield return _shot;
            fade.SetActive(false);
            Next++;
            yield return _hold;
            if (!begun()) fade.SetActive(true);
            yield return Fade;
            if (begun()) yield break;
        }
    }
}
