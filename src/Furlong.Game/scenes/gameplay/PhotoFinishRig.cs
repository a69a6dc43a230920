using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Game.Race;
using Furlong.Game.Race.Screen;

namespace Furlong.Game.Scenes.Gameplay;

/// <summary>The photo-finish camera on the line, a few metres outside the outer rail at a horse's height, looking across the course.</summary>
internal static class PhotoFinishRig
{
    private const float Outside = 5f, LensHeight = 1.3f;

    /// <summary>Below every view camera: the renderer only draws it for the slit.</summary>
    public const int LensDepth = -100;

    public static void Build(SceneObject finishLine, GameplayManager race)
    {
        if (finishLine.GetComponentInChildren<BoxCollider>() is not { } trigger) return;
        float across = trigger.Size.X;
        var rig = finishLine.CreateChild("PhotoFinishCamera");
        rig.Transform.LocalPosition = new Vector3(trigger.Center.X + across / 2f + Outside, LensHeight, 0f);
        rig.Transform.LocalRotation = MathUtil.FromEuler(0f, -90f, 0f);
        var lens = rig.AddComponent<Camera>();
        lens.Depth = LensDepth;
        lens.NearClip = 0.5f;
        var camera = rig.AddComponent<PhotoFinishCamera>();
        camera.Race = race;
        camera.Lens = lens;
        camera.Distance = across / 2f + Outside;
        camera.Flip = Vector3.Dot(finishLine.Transform.Forward, rig.Transform.Right) > 0f;
    }
}
