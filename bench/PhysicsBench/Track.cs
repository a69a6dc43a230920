/*
 * Lays out a circular race course in a runtime and fills it with self-driving horses, as a load
 * for timing physics and locomotion. Build sets the collision rule first, then places posts,
 * hurdles, jump markers, the finish, coins and horses, with Around turning an angle and a radius
 * into a ground position. Horses run towards increasing angles, so "before" a hurdle means a
 * smaller angle. Each horse carries a BenchRider, which moves its path follower on every update
 * and answers the volumes by their tags. Its counters grow from the start of the run and are left
 * for the caller to read.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Physics;

namespace Furlong.Bench;

/// <summary>
/// A round course: lanes of waypoints, rail posts on both sides, hurdles with jump markers before
/// them, coin volumes and a finish volume, and horses that follow their lanes.
/// </summary>
internal static class Track
{
    public const int Lanes = 10;
    private const float InnerRadius = 60f;
    private const float LaneWidth = 2f;
    private const int Waypoints = 48;
    /// <summary>
    /// The two layers work as a pair: Build stops them colliding, and a struck hurdle is moved to
    /// the first while horses stay on the second.
    /// </summary>
    internal const int KnockedHurdleLayer = 8, HorseLayer = 21;

    public static void Build(Runtime runtime, int horses)
    {
        runtime.Physics.Layers.IgnoreLayerCollision(KnockedHurdleLayer, HorseLayer);
        float outer = InnerRadius + Lanes * LaneWidth;
        for (int i = 0; i < 120; i++)
        {
            // The 120 steps put a post every 3 degrees, at radius 58.5 inside the lanes and 80.5
            // outside them.
            float a = MathF.Tau * i / 120f;
            Post(runtime, Around(a, InnerRadius - 1.5f));
            Post(runtime, Around(a, outer + 0.5f));
        }
        for (int h = 0; h < 4; h++)
        {
            // The half step gives 45, 135, 225 and 315 degrees, which keeps the hurdles away from
            // the finish near angle 0.
            float a = MathF.Tau * (h + 0.5f) / 4f;
            // A centre height of 0.65 is half the 1.3 box height, so the hurdle stands on the
            // ground.
            Across(runtime, "hurdle", a, 0.65f, new Vector3(Lanes * LaneWidth, 1.3f, 0.2f), trigger: false, tag: "hurdle");
            // Dividing by 70, the middle radius, turns 3.4 units of arc into an angle. The lead
            // therefore varies by lane: about 3.0 units at radius 61 and 3.8 at radius 79.
            Across(runtime, "jump", a - 3.4f / (InnerRadius + 10f), 1f, new Vector3(Lanes * LaneWidth, 2f, 0.3f), trigger: true, tag: "jump");
        }
        Across(runtime, "finish", 0.1f, 1f, new Vector3(Lanes * LaneWidth, 3f, 1f), trigger: true, tag: "finish");
        for (int i = 0; i < 40; i++)
        {
            var coin = runtime.CreateObject("coin");
            coin.Tag = "coin";
            // Coins sit 9 degrees apart and step one lane outwards each time, so coins 0, 10, 20
            // and 30 share lane 0 and every lane gets four.
            coin.Transform.Position = Around(MathF.Tau * i / 40f + 0.05f, InnerRadius + (i % Lanes + 0.5f) * LaneWidth) + Vector3.UnitY;
            coin.AddComponent<SphereCollider>().IsTrigger = true;
        }
        for (int i = 0; i < horses; i++) Horse(runtime, i);
    }

    /// <summary>
    /// Angle 0 lies on +Z and a quarter turn on +X, so Around(π/2, 60) is about (60, 0, 0).
    /// </summary>
    private static Vector3 Around(float angle, float radius) => new(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius);

    private static void Post(Runtime runtime, Vector3 at)
    {
        var post = runtime.CreateObject("post");
        post.Transform.Position = at + new Vector3(0f, 0.6f, 0f);
        post.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 1.2f, 0.2f);
    }

    /// <summary>A volume spanning every lane at <paramref name="angle"/>, facing along the course.</summary>
    private static void Across(Runtime runtime, string name, float angle, float height, Vector3 size, bool trigger, string tag)
    {
        var o = runtime.CreateObject(name);
        o.Tag = tag;
        o.Transform.Position = Around(angle, InnerRadius + Lanes * LaneWidth / 2f) + new Vector3(0f, height, 0f);
        // The extra 90 degrees turns from the outward direction to the direction of travel, so the
        // box's X size spans the lanes and its Z size is its depth along the course.
        o.Transform.EulerAngles = new Vector3(0f, angle * MathUtil.Rad2Deg + 90f, 0f);
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
    }

    private static void Horse(Runtime runtime, int index)
    {
        int lane = index % Lanes;
        // The half puts the horse mid-lane: 61 for lane 0, 79 for lane 9.
        float radius = InnerRadius + (lane + 0.5f) * LaneWidth;
        var path = runtime.CreateObject($"lane {index}").AddComponent<WaypointPath>();
        for (int w = 0; w < Waypoints; w++) path.Points.Add(Around(MathF.Tau * w / Waypoints, radius));

        // Integer division starts horses in rows of ten: 0 to 9 at 0.02 rad, 10 to 19 a tenth of a
        // turn further on. Horse 100 would come full circle onto horse 0's place.
        float start = MathF.Tau * (index / Lanes) / 10f + 0.02f;
        var o = runtime.CreateObject($"horse {index}");
        o.Layer = HorseLayer;
        o.Tag = "Horse";
        o.Transform.Position = Around(start, radius);
        o.Transform.EulerAngles = new Vector3(0f, start * MathUtil.Rad2Deg + 90f, 0f);
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 2f;
        // Half the capsule's height, so its lower end is at the object's position on the ground.
        capsule.Center = new Vector3(0f, 1f, 0f);
        var horse = o.AddComponent<HorseController>();
        horse.RunSpeed = 12f + index % 7;
        horse.Acceleration = 6f;
        horse.TurnRate = 120f;
        var follower = o.AddComponent<PathFollower>();
        follower.Path = path;
        follower.StoppingDistance = 5f;
        // Picks a waypoint ahead of the start. Horse 0 gets 0.15 + 1, rounded to 1; horse 10 gets
        // 4.95 + 1, rounded to 6. The remainder keeps the index below 48.
        follower.CurrentWaypoint = (int)MathF.Round(start / MathF.Tau * Waypoints + 1) % Waypoints;
        // Goes on after the controller and the follower, because its Awake looks both up on this
        // object.
        o.AddComponent<BenchRider>();
    }
}

/// <summary>The race's reactions in brief: jump at markers, knock hurdles out of the way, count coins.</summary>
internal sealed class BenchRider : Behaviour, ITriggerHandler, ICollisionHandler
{
    private HorseController? _horse;
    private PathFollower? _follower;

    public int Coins { get; private set; }
    public int Finishes { get; private set; }

    protected override void Awake()
    {
        _horse = GetComponent<HorseController>();
        _follower = GetComponent<PathFollower>();
    }

    protected override void Update() => _follower!.AdvanceIfReached(Transform.Position);

    public void OnTriggerEnter(Collider other)
    {
        // Coins and the finish stay in place, so each later lap can count them again.
        if (other.Owner.CompareTag("jump")) _horse!.Jump();
        else if (other.Owner.CompareTag("coin")) Coins++;
        else if (other.Owner.CompareTag("finish")) Finishes++;
    }

    public void OnCollisionEnter(Collision collision)
    {
        // A hurdle spans all the lanes, so the first horse to hit it opens it for the whole field,
        // and nothing here moves it back.
        if (collision.Object.CompareTag("hurdle")) collision.Object.SetLayerRecursively(Track.KnockedHurdleLayer);
    }
}
