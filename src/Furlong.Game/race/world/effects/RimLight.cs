using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Race.World.Effects;

/// <summary>
/// A cool light riding above and behind the player's horse that comes on only at night (when the sky
/// is dark), so the horse and rider read against the dark track from the follow view and the sides.
/// It lights what is near it and, having no pool on the ground, shows no bulb either.
/// </summary>
public sealed class RimLight : Behaviour
{
    /// <summary>Sky exposure below which it is night for this light.</summary>
    public const float NightBelow = 0.5f;

    private Light? _light;

    public bool On => _light != null && _light.Enabled;

    public static RimLight AddTo(SceneObject horse)
    {
        var o = horse.CreateChild("RimLight");
        o.Transform.LocalPosition = new Vector3(0.8f, 2.8f, -2.6f);
        var light = o.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = Color.Rgb(196, 212, 255);
        light.Intensity = 1.7f;
        light.Range = 7f;
        light.PoolHeight = null;
        light.Enabled = false;
        var rim = o.AddComponent<RimLight>();
        rim._light = light;
        return rim;
    }

    protected override void LateUpdate()
    {
        if (_light != null) _light.Enabled = Runtime.Render.SkyExposure < NightBelow;
    }
}
