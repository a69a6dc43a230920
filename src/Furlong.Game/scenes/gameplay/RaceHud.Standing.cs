/*
 * Builds the read-outs that tell the player's standing during a race. BuildStanding makes an
 * active root with the RaceStanding component and an inactive content object under it, which holds
 * both the right-hand panel and the course strip, so one switch shows or hides them together. Each
 * read-out is a label with its own component, given the race and the text it fills.
 * BuildCourseStrip makes a marker for every possible opponent plus the player's, and passes them
 * to CourseProgress.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Ads.Screen;
using Furlong.Game.Race;
using Furlong.Game.Race.Screen;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Gameplay;

// Where the player stands, shown from the gun: the place, the clock and the distance to go down the right
// edge, under the camera button, and the course strip under the meters.
internal static partial class RaceHud
{
    /// <summary>
    /// StripWidth is the length of the rail and of the marker lane. The backing is 80 wider, 40 at
    /// each end, so the player's dot, reaching 46 / 2 = 23 past the end of the rail, stays on it.
    /// </summary>
    private const float StripWidth = 900f, StripTop = 186f, StripHeight = 60f, Dot = 30f, PlayerDot = 46f;
    private const float StandingTop = 190f, StandingWidth = 330f, StandingRight = 36f;

    private static void BuildStanding(UiKit ui, SceneObject hud, GameplayManager race)
    {
        // The component belongs on this root, which stays active; on the content it would be
        // switched off along with what it controls.
        var root = ui.Node(hud, "RaceStanding");
        var standing = root.AddComponent<RaceStanding>();
        standing.Race = race;
        var content = ui.Node(root, "Content");
        standing.Content = content;

        var panel = ui.Panel(content, "Standing", UiTheme.Night.WithAlpha(0.78f), 32).Place(UiAnchor.TopRight, StandingRight, StandingTop, StandingWidth, 300);
        panel.RaycastTarget = false;
        var p = panel.Owner.KeepBannersOff();
        ui.Translate(ui.Label(p, "PlaceLabel", "", UiTheme.Tiny, TextAnchor.MiddleCenter, UiTheme.TextMuted, bold: true), "race.placeLabel").Place(UiAnchor.Top, 0, 12, 300, 30);
        // Object names come from the component types through nameof, so renaming a type also
        // renames its object in the scene.
        var place = ui.Label(p, nameof(PlaceReadout), "", UiTheme.Title, TextAnchor.MiddleCenter, UiTheme.Gold, bold: true).Place(UiAnchor.Top, 0, 40, 310, 84);
        place.Shadow = true;
        var placeReadout = place.Owner.AddComponent<PlaceReadout>();
        (placeReadout.Race, placeReadout.Text) = (race, place);

        // Rows are 66 high: this one ends at 140 + 66 = 206, the next starts 8 lower at 214 and
        // ends at 280, inside the panel's 300. Another row needs a taller panel.
        var clock = Row(ui, p, nameof(RaceClock), "race.time", 140);
        var raceClock = clock.Owner.AddComponent<RaceClock>();
        (raceClock.Race, raceClock.Text) = (race, clock);
        var toGo = Row(ui, p, nameof(DistanceToGo), "race.toGo", 214);
        var distance = toGo.Owner.AddComponent<DistanceToGo>();
        (distance.Race, distance.Text) = (race, toGo);

        BuildCourseStrip(ui, content, race);
        content.SetActive(false);
    }

    /// <summary>A read-out row: a small translated caption on the left, the value on the right.</summary>
    private static Text Row(UiKit ui, SceneObject panel, string name, string captionKey, float top)
    {
        // The suffix keeps the panel's name apart from the value label's, which carries the bare
        // name.
        var row = ui.Panel(panel, name + "Row", UiTheme.Panel.WithAlpha(0.9f), 16).Place(UiAnchor.Top, 0, top, 300, 66);
        row.RaycastTarget = false;
        ui.Translate(ui.Label(row.Owner, "Caption", "", UiTheme.Tiny, TextAnchor.MiddleLeft, UiTheme.TextMuted, bold: true), captionKey).Stretch(16, 0, 150, 0);
        // In the 300-wide row the caption's box runs from 16 to 150 and the value's from 120 to
        // 284. They share 30 units, which works because the caption is aligned left and the value
        // right; long texts in both would meet there.
        return ui.Label(row.Owner, name, "", UiTheme.Body, TextAnchor.MiddleRight, bold: true).Stretch(120, 0, 16, 0);
    }

    /// <summary>The course strip: a rail from the gate to the chequered line, a dot per opponent and the player's ringed dot.</summary>
    private static void BuildCourseStrip(UiKit ui, SceneObject content, GameplayManager race)
    {
        var back = ui.Panel(content, nameof(CourseProgress), UiTheme.Night.WithAlpha(0.7f), 28).Place(UiAnchor.Top, 0, StripTop, StripWidth + 80f, StripHeight);
        back.RaycastTarget = false;
        back.Owner.KeepBannersOff();
        var rail = ui.Panel(back.Owner, "Rail", UiTheme.Track, 6).Place(UiAnchor.Center, 0, 0, StripWidth, 12);
        rail.RaycastTarget = false;
        // The rail ends 40 units from the backing's right edge and this line covers 34 to 44, so
        // it stands across the finish end of the rail.
        var line = ui.Image(back.Owner, "Line", Color.White, ui.Atlas.Panel(4)).Place(UiAnchor.Right, 34, 0, 10, StripHeight - 12f);
        line.RaycastTarget = false;
        // The lane has the rail's width and centre, so x = 0 in it is the gate and x = StripWidth
        // the line.
        var lane = ui.Node(back.Owner, "Markers").Place(UiAnchor.Center, 0, 0, StripWidth, StripHeight);
        var course = back.Owner.AddComponent<CourseProgress>();
        course.Race = race;
        course.Width = StripWidth;
        // One marker fewer than the largest field, as the player has a separate one: a limit of 8
        // would give 7. Each starts hidden, so a smaller field leaves no stray dots at the gate.
        for (int i = 0; i < FieldProgress.MaxHorses - 1; i++)
        {
            var dot = Marker(ui, lane, "Horse", Dot, UiTheme.Night);
            // The silks disc is 30 - 8 = 22 across, which leaves a dark rim 4 wide. It is passed
            // on separately from the marker's transform, so colour and position can be set
            // independently.
            var silks = ui.Image(dot.Owner, "Silks", Color.White, ui.Atlas.Circle).Place(UiAnchor.Center, 0, 0, Dot - 8f, Dot - 8f);
            silks.RaycastTarget = false;
            course.AddMarker(dot.RectTransform, silks);
            dot.Owner.SetActive(false);
        }
        // Created after the opponents, so the player's marker is drawn on top when horses run
        // level.
        var you = Marker(ui, lane, "You", PlayerDot, UiTheme.Gold);
        ui.Image(you.Owner, "Ring", UiTheme.Night, ui.Atlas.Ring).Place(UiAnchor.Center, 0, 0, PlayerDot, PlayerDot).RaycastTarget = false;
        ui.Icon(you.Owner, UiIcon.HorseHead, PlayerDot - 16f, UiTheme.Night).Place(UiAnchor.Center, 0, 0, PlayerDot - 16f, PlayerDot - 16f);
        course.SetPlayerMarker(you.RectTransform);
    }

    /// <summary>A round marker centred on its anchored point at the strip's left end.</summary>
    private static Image Marker(UiKit ui, SceneObject lane, string name, float size, Color colour)
    {
        var dot = ui.Image(lane, name, colour, ui.Atlas.Circle);
        dot.Owner.Place(UiAnchor.Left, 0, 0, size, size);
        // A centred pivot lets dots of different sizes agree on a position: 30 and 46 wide at the
        // same x share a middle, whereas left pivots would put their middles 8 apart.
        dot.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        dot.RaycastTarget = false;
        return dot;
    }
}
