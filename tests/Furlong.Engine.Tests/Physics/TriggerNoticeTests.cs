/*
 * Checks which enter and exit notices a trigger volume raises, to whom and in what order. The
 * tests place objects by setting Transform.Position, advance the world with PhysicsFixture.Run,
 * and compare the lines that objects passed to Listen leave in the shared Heard list. Moves take
 * effect only through a Run, so the order is always place, run, compare. Heard keeps growing
 * across runs, so most expectations cover the whole test; the first one clears it after each step
 * to see them singly.
 */
using System.Numerics;
using Furlong.Engine.Physics;

namespace Furlong.Engine.Tests.Physics;

public class TriggerNoticeTests
{
    [Fact]
    public void EnterOncePerVisitToBothSidesAndTheBodyObject()
    {
        using var f = new PhysicsFixture();
        var volume = f.Box("volume", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var horse = f.Runtime.CreateObject("horse");
        horse.AddComponent<KinematicMover>();
        var hoof = horse.CreateChild("hoof");
        hoof.AddComponent<SphereCollider>().Radius = 0.25f;
        horse.Transform.Position = new Vector3(0f, 0f, -5f);
        f.Listen(volume);
        f.Listen(horse);
        f.Listen(hoof);

        // One position per step, matched with one string per step below. Moving to 0.2 and 0.4
        // stays inside and must be silent, the second 5 gives the late exit its step, and the
        // second 0 shows that a new visit enters only once.
        float[] path = [-5f, 0f, 0.2f, 0.4f, 5f, 5f, 0f, 0f];
        var seen = new List<string>();
        foreach (var z in path)
        {
            horse.Transform.Position = new Vector3(0f, 0f, z);
            f.Run(1);
            seen.Add(string.Join(", ", f.Heard));
            f.Heard.Clear();
        }

        // The hoof carries the collider and its parent horse the mover. Both hear about the
        // volume, but the volume is told only of the hoof.
        const string enter = "hoof enter volume, horse enter volume, volume enter hoof";
        const string exit = "hoof exit volume, horse exit volume, volume exit hoof";
        // Leaving from 0.4 to 5 still sweeps through the volume, so the exit comes one step later.
        Assert.Equal(["", enter, "", "", "", exit, enter, ""], seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finish volume carried by a body of its own, found by sweep and prune in X order
    public void SameStepEntriesFollowBodyRegistrationOrder(bool finishHasABody)
    {
        using var f = new PhysicsFixture();
        var finish = f.Box("finish", Vector3.Zero, new Vector3(10f, 2f, 1f), trigger: true);
        if (finishHasABody) finish.AddComponent<KinematicMover>();
        f.Listen(finish);
        // Colliders are created in the opposite order to the bodies, and the later body sits first on X.
        var late = f.Runtime.CreateObject("late");
        late.AddComponent<SphereCollider>().Radius = 0.3f;
        var early = f.Runtime.CreateObject("early");
        early.AddComponent<SphereCollider>().Radius = 0.3f;
        // These two lines set the registration order that the expected list follows; swapping them
        // would put late first.
        early.AddComponent<KinematicMover>();
        late.AddComponent<KinematicMover>();
        early.Transform.Position = new Vector3(3f, 0f, -4f);
        late.Transform.Position = new Vector3(-3f, 0f, -4f);
        f.Run(1);

        // Both balls jump from z = -4 to z = 4 across a finish 1 m deep, so the first of the two
        // steps brings both entries and the second both exits.
        early.Transform.Position = new Vector3(3f, 0f, 4f);
        late.Transform.Position = new Vector3(-3f, 0f, 4f);
        f.Run(2);

        Assert.Equal(["finish enter early", "finish enter late", "finish exit early", "finish exit late"], f.Heard);
    }

    public static TheoryData<string> Removals => new() { "disable collider", "deactivate object", "destroy object", "disable body" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void LeavingTheWorldWhileInsideRaisesExit(string removal)
    {
        using var f = new PhysicsFixture();
        var volume = f.Box("volume", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        f.Listen(volume);
        var ball = f.Ball("ball", new Vector3(0f, 0f, -5f));
        f.Run(1);
        // The ball stays at the volume's centre from here on, so only the removal can cause an
        // exit.
        ball.Transform.Position = Vector3.Zero;
        f.Run(1);

        switch (removal)
        {
            case "disable collider": ball.GetComponent<SphereCollider>()!.Enabled = false; break;
            case "deactivate object": ball.SetActive(false); break;
            case "destroy object": ball.Destroy(); break;
            default: ball.GetComponent<KinematicMover>()!.Enabled = false; break;
        }
        // Running three steps rather than one would also expose a repeated exit.
        f.Run(3);

        // Without its body the ball is a static volume, and static pairs report nothing.
        Assert.Equal(["volume enter ball", "volume exit ball"], f.Heard);
    }

    [Fact]
    public void HandlersMayDestroyAndDeactivateDuringNotices()
    {
        using var f = new PhysicsFixture();
        var volume = f.Box("volume", Vector3.Zero, new Vector3(10f, 2f, 2f), trigger: true);
        var first = f.Ball("first", new Vector3(-2f, 0f, -5f));
        var second = f.Ball("second", new Vector3(2f, 0f, -5f));
        var recorder = f.Listen(volume);
        // The call for first destroys it and deactivates second while second's own entry is still
        // waiting. The call for second then destroys an object that is already inactive.
        recorder.OnEnter = other =>
        {
            other.Owner.Destroy();
            second.SetActive(false);
        };
        f.Run(1);
        first.Transform.Position = new Vector3(-2f, 0f, 0f);
        second.Transform.Position = new Vector3(2f, 0f, 0f);
        f.Run(1);
        f.Run(5);

        // The second entry was collected with the first and still reaches the volume; both leave after.
        Assert.Equal(["volume enter first", "volume enter second", "volume exit first", "volume exit second"], f.Heard);
        Assert.Equal(0, f.Runtime.Log.ErrorCount);
        Assert.False(first.IsAlive());
    }
}
