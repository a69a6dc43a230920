using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Game.Race.World.Building;

namespace Furlong.Game.Tutorial.Race;

/// <summary>
/// The jump lessons' volumes on a jump-lesson level's course: "JumpTuts" a few metres before the first
/// hurdle's jump marker, "JumpTuts1" before the second's, each as wide and tall as the marker. The
/// player's horse entering one opens its lesson (and the volume switches itself off).
/// </summary>
public static class LessonVolumes
{
    public const string LessonA = "JumpTuts", LessonB = "JumpTuts1";

    /// <summary>
    /// Metres before the marker. A jump covers the same ground at any pace, so the jump the lesson asks for
    /// must start close to the marker: from 3 m before it the horse came down on the hurdle and stumbled.
    /// </summary>
    public const float Lead = 1f;

    public static void Place(SceneObject level)
    {
        Add(level, 0, LessonA);
        Add(level, 1, LessonB);
    }

    private static void Add(SceneObject level, int hurdle, string tag)
    {
        var marker = level.FindDeep("JumpMarker " + hurdle);
        var hurdleObject = level.FindDeep("Hurdle " + hurdle);
        if (marker?.GetComponent<BoxCollider>() is not { } box || hurdleObject == null || marker.Parent == null) return;
        if (marker.Parent.Find(tag) != null) return;
        // The course runs along the marker's depth, toward its hurdle.
        var along = marker.Transform.Forward;
        if (Vector3.Dot(hurdleObject.Transform.Position - marker.Transform.Position, along) < 0f) along = -along;
        var volume = marker.Parent.CreateChild(tag);
        volume.Tag = tag;
        volume.Transform.SetPositionAndRotation(marker.Transform.Position - along * Lead, marker.Transform.Rotation);
        var trigger = volume.AddComponent<BoxCollider>();
        trigger.Size = box.Size;
        trigger.IsTrigger = true;
    }
}
