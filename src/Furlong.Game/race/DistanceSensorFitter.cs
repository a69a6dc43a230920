using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Game.Common;

namespace Furlong.Game.Race;

/// <summary>
/// Once the player's horse is spawned, gives it a small trigger sphere on the "Animal" layer for the
/// course's distance triggers. The sphere carries its own body, so its notices go to it alone and the
/// horse's own handlers never see a pickup or the finish twice.
/// </summary>
public sealed class DistanceSensorFitter : Behaviour
{
    public const string SensorName = "DistanceSensor";
    public float Radius = 0.4f;

    protected override void Update()
    {
        var race = GameplayManager.Live(Runtime);
        if (!race.IsAlive() || !race!.Field.Player.IsAlive()) return;
        var sensor = race.Field.Player!.Owner.CreateChild(SensorName);
        sensor.Layer = GameLayers.Animal;
        sensor.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        sensor.AddComponent<KinematicMover>();
        var sphere = sensor.AddComponent<SphereCollider>();
        sphere.Radius = Radius;
        sphere.IsTrigger = true;
        Enabled = false;
    }
}
