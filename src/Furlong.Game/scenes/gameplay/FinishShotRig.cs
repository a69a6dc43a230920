/*
 * Creates a separate camera object for the finish shots, switched off, and gives its FinishShot
 * the race, the lens and the line's place and directions on the ground plane.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Game.Race;
using Furlong.Game.Race.Screen;

namespace Furlong.Game.Scenes.Gameplay;

/// <summary>The finish shots' camera, off until a shot: placed by the line it is given, drawn over the race camera.</summary>
internal static class FinishShotRig
{
    public static void Build(SceneObject finishLine, GameplayManager race)
    {
        if (finishLine.GetComponentInChildren<BoxCollider>() is not { } trigger) return;
        var rig = finishLine.Runtime.CreateObject("FinishShot");
        var lens = rig.AddComponent<Camera>();
        lens.Depth = FinishShot.ShotDepth;
        lens.Enabled = false;
        var shot = rig.AddComponent<FinishShot>();
        shot.Race = race;
        shot.Lens = lens;
        var line = finishLine.Transform;
        // The point comes from the trigger because the line object may stand beside the course;
        // the directions come from the line itself.
        shot.Line = Flat(trigger.Transform.Position);
        shot.Along = Vector3.Normalize(Flat(line.Forward));
        shot.Outside = Vector3.Normalize(Flat(line.Right));
        shot.HalfWidth = trigger.Size.X / 2f;
    }

    /// <summary>
    /// Drops the height; this shortens a tilted direction, so Along and Outside are normalised
    /// afterwards.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
