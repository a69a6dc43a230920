using Furlong.Engine.Animation;
using Furlong.Engine.Physics;
using Furlong.Engine;
using Furlong.Game.Common;
using Furlong.Game.Race;

namespace Furlong.Game.Race.Intro;

/// <summary>
/// On an animated cut-scene horse: when something tagged "CutSceneHorse" (the stop in its stall)
/// enters its trigger volume, its body is frozen and its animator switches to <see cref="Anim2"/>.
/// </summary>
public sealed class CutSceneController : Behaviour, ITriggerHandler
{
    public const string StopTag = "CutSceneHorse";

    /// <summary>The object whose physics body is frozen.</summary>
    public SceneObject? Horses;
    public Animator? HorseAnimator;

    /// <summary>The walking controller, and the standing one switched in at the stop.</summary>
    public AnimatorController? Anim1, Anim2;
    public SceneObject? LoadingScreen;
    public CutSceneShow? cutsceneManager;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(StopTag)) return;
        if (Horses?.GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = System.Numerics.Vector3.Zero;
            body.IsKinematic = true;
        }
        if (HorseAnimator != null) HorseAnimator.Controller = Anim2;
    }

    /// <summary>Ends the cut scene by loading the race afresh, which then starts without it.</summary>
    public void LoadGamePlay()
    {
        Runtime.Scenes.LoadScene(SceneNames.GamePlayAlias);
        LoadingScreen?.SetActive(true);
        Runtime.Services.Get<CutSceneFlag>().Show = false;
    }
}
