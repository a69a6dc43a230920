using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Race;
using Furlong.Game.Race.Screen;
using Furlong.Game.Race.World;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Race.World.Meshes;
using Furlong.Game.Scenes.Ui;
using Furlong.Game.Widgets;

namespace Furlong.Game.Scenes.Gameplay;

/// <summary>
/// The "200 m TO GO" call: a banner on the race screen that pops in for a few seconds, a one-shot
/// trigger across each course that far before the line, and the sensor on the player's horse (the
/// "Animal" layer, its own body, so the horse's own trigger notices are not doubled).
/// </summary>
internal static class RemainingDistanceSign
{
    public const float Metres = 200f;
    public const float ShowSeconds = 3f;
    private const float TriggerHeight = 3.2f, SensorRadius = 0.4f;

    public static SceneObject BuildDisplay(UiKit ui, SceneObject canvas)
    {
        var banner = ui.Panel(canvas, nameof(CustomeCast.RemainingDistance), UiTheme.Night.WithAlpha(0.86f), 56).Place(UiAnchor.Top, 0, 270, 620, 124);
        banner.RaycastTarget = false;
        var stripe = ui.Panel(banner.Owner, "Stripe", UiTheme.Orange, 56).Place(UiAnchor.Left, 0, 0, 124, 124);
        stripe.RaycastTarget = false;
        ui.Icon(stripe.Owner, UiIcon.Timer, 76).Place(UiAnchor.Center, 0, 0, 76, 76);
        ui.Label(banner.Owner, "Distance", "200 m", UiTheme.Title, TextAnchor.MiddleLeft, UiTheme.Gold, bold: true).Stretch(150, 0, 250, 0);
        ui.Translate(ui.Label(banner.Owner, "ToGo", "", UiTheme.Heading, TextAnchor.MiddleRight, bold: true), "race.toGo").Stretch(330, 0, 36, 0);
        banner.Owner.AddComponent<CountdownPop>().FromScale = 1.6f;
        banner.Owner.AddComponent<TimedHide>().Seconds = ShowSeconds;
        banner.Owner.SetActive(false);
        canvas.AddComponent<DistanceSensorFitter>().Radius = SensorRadius;
        return banner.Owner;
    }

    /// <summary>The trigger across <paramref name="track"/>, <see cref="Metres"/> before its line, showing <paramref name="display"/>.</summary>
    public static void AddTrigger(LevelTrack track, SceneObject? display)
    {
        if (track.Layout is not { } layout || layout.RaceLength <= Metres + TrackLayout.GateAhead) return;
        var frame = layout.FrameAt(layout.RaceLength - Metres).Placement(layout.Width / 2f, TriggerHeight / 2f);
        var box = Parts.Box(track.Owner, "RemainingDistanceTrigger", frame, new Vector3(layout.Width + 2f, TriggerHeight, 1f), trigger: true);
        box.Owner.AddComponent<CustomeCast>().RemainingDistance = display;
    }
}
