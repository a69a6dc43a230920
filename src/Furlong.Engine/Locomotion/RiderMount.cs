namespace Furlong.Engine.Locomotion;

/// <summary>
/// Seats a rider on a horse: the rider becomes a child of the saddle anchor at zero offset, so it
/// follows every gait and jump without per-frame work.
/// </summary>
public sealed class RiderMount : Component
{
    public const string SaddleName = "Saddle";

    public SceneObject? Rider { get; private set; }
    public Transform? Saddle { get; private set; }
    public bool IsMounted => Rider.IsAlive() && Saddle != null && Rider!.Parent == Saddle.Owner;

    public void Mount(SceneObject rider, Transform saddle)
    {
        if (IsMounted) Dismount();
        rider.SetParent(saddle.Owner, worldPositionStays: false);
        rider.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        rider.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        Rider = rider;
        Saddle = saddle;
    }

    /// <summary>Mounts at the horse's descendant named "Saddle".</summary>
    public void Mount(SceneObject rider) =>
        Mount(rider, Owner.FindDeep(SaddleName)?.Transform
                     ?? throw new InvalidOperationException($"'{Owner.Name}' has no '{SaddleName}' anchor."));

    /// <summary>Puts the rider back at the scene root where it is now.</summary>
    public void Dismount()
    {
        if (IsMounted) Rider!.SetParent(null, worldPositionStays: true);
        Rider = null;
        Saddle = null;
    }
}
