using Furlong.Engine.Animation;

namespace Furlong.Engine.Tests.Animation;

/// <summary>
/// A one-joint rig whose clips turn the joint about X by a fixed angle per state, so the joint's
/// angle shows which state (or blend of states) is being written.
/// </summary>
internal sealed class AnimatorFixture : IDisposable
{
    public AnimatorFixture(Action<AnimatorController, AnimatorFixture> build)
    {
        Runtime = new TestRuntime();
        Model = Runtime.Runtime.CreateObject("model");
        Joint = Model.CreateChild("joint");
        Controller = new AnimatorController("test");
        build(Controller, this);
        Animator = Model.AddComponent<Animator>();
        Animator.Rig = new Rig([Joint.Transform]);
        Animator.Controller = Controller;
        Animator.EventFired += e => Events.Add((e.Name, Runtime.Runtime.Time.FrameCount));
    }

    public TestRuntime Runtime { get; }
    public SceneObject Model { get; }
    public SceneObject Joint { get; }
    public AnimatorController Controller { get; }
    public Animator Animator { get; }
    public List<(string Name, int Frame)> Events { get; } = new();

    /// <summary>A clip that holds the joint turned by <paramref name="degrees"/> about X.</summary>
    public static AnimationClip Hold(string name, float degrees, float length = 1f, bool loop = true) =>
        new(name, length, loop, (_, pose) => pose.Rotate(0, degrees));

    /// <summary>The joint's turn about X in degrees (-180 to 180).</summary>
    public float JointAngle
    {
        get
        {
            float x = Joint.Transform.LocalEulerAngles.X;
            return x > 180f ? x - 360f : x;
        }
    }

    public void Frames(int n) => Runtime.Frames(n);

    public void Dispose() => Runtime.Dispose();
}
