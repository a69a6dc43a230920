/*
 * Builds two panels of equal size in one spot under the results: the sectional chart and the
 * photo-finish print. BuildSectionalChart puts the recorder on the canvas, has BuildPhotoFinish
 * make the print panel, then lays out the chart and hands its root to the photo view, so that view
 * holds both panels. The columns, stamina dots and tap marks are made up front as pools and handed
 * to the SectionalChart component, which gets the recorder as its source of data. No race figures
 * are read here; only layout, colours and references are set.
 */
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Game.Race;
using Furlong.Game.Race.Screen;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Gameplay;

// The sectional chart under the results: the player's speed over the distance (gold while boosting), the
// stamina left and a mark in its grade's colour for every tap boost.
internal static partial class RaceHud
{
    /// <summary>
    /// The plot begins 100 units in because the labels to its left end at 10 + 80 = 90.
    /// </summary>
    private const float ChartWidth = 700f, ChartHeight = 120f, ChartLeft = 100f, ColumnShare = 0.7f, MarkSize = 26f;
    private static readonly Color CruiseColour = Color.Hex("#3FD0FF");

    /// <summary>The chart in <paramref name="content"/> at <paramref name="top"/>; its recorder runs on <paramref name="canvas"/>, which is shown all race.</summary>
    private static void BuildSectionalChart(UiKit ui, SceneObject content, SceneObject canvas, GameplayManager race, float top)
    {
        var recorder = canvas.AddComponent<Sectionals>();
        recorder.Race = race;

        var photo = BuildPhotoFinish(ui, content, top);
        // The height of 120 + 100 = 220 is shared out from the bottom: 24 of margin, 120 of plot,
        // 4 of gap and 26 of tap marks reach 174, just below the legend swatches, whose lower edge
        // is at 220 - 20 - 22 = 178. A taller plot or larger mark has to keep that sum.
        var root = ui.Panel(content, "SectionalChart", UiTheme.Night.WithAlpha(0.6f), 16).Place(UiAnchor.Top, 0, top, BoardRowWidth, ChartHeight + 100f);
        root.RaycastTarget = false;
        var r = root.Owner;
        ui.Translate(ui.Label(r, "Title", "", UiTheme.Small, TextAnchor.MiddleLeft, UiTheme.Gold, bold: true), "race.yourRace").Place(UiAnchor.TopLeft, 20, 8, 300, 40);
        Legend(ui, r, "stat.speed", CruiseColour, 290f);
        Legend(ui, r, "race.boost", UiTheme.Gold, 470f);
        Legend(ui, r, "stat.stamina", UiTheme.Green, 630f);

        var plot = ui.Node(r, "Plot").Place(UiAnchor.BottomLeft, ChartLeft, 24, ChartWidth, ChartHeight);
        // Three units high and three below zero, so its upper edge is the line the columns stand
        // on.
        var axis = ui.Panel(plot, "Axis", UiTheme.TextMuted.WithAlpha(0.5f), 2).Place(UiAnchor.BottomLeft, 0, -3, ChartWidth, 3);
        axis.RaycastTarget = false;
        // The label's box spans 114 to 144 from the panel's bottom, so it ends level with the
        // plot's top; the unit below it fills 84 to 114.
        var topLabel = ui.Label(r, "TopSpeed", "", UiTheme.Tiny, TextAnchor.MiddleRight, UiTheme.TextMuted, bold: true).Place(UiAnchor.BottomLeft, 10, 24 + ChartHeight - 30, 80, 30);
        ui.Translate(ui.Label(r, "Unit", "", UiTheme.Tiny, TextAnchor.MiddleRight, UiTheme.TextMuted, bold: true), "race.kmh").Place(UiAnchor.BottomLeft, 10, 24 + ChartHeight - 60, 80, 30);

        photo.Chart = r;
        // The component sits on the plot itself, whose lower left corner is the origin for the
        // columns, dots and marks it receives.
        var chart = plot.AddComponent<SectionalChart>();
        (chart.Record, chart.Height, chart.TopLabel) = (recorder, ChartHeight, topLabel);
        (chart.Cruise, chart.Boost, chart.StaminaColour) = (CruiseColour, UiTheme.Gold, UiTheme.Green);
        chart.SetWidth(ChartWidth);
        // ChartWidth is a float, so nothing is rounded off. With 20 sections, for example, the
        // step would be 35 and a column 24.5 wide, leaving a gap of 10.5.
        float step = ChartWidth / Sectionals.Sections;
        for (int i = 0; i < Sectionals.Sections; i++)
        {
            // Columns start as stubs 2 units high and are added from left to right, so a column's
            // place in the chart's list is its section's index.
            var column = ui.Image(plot, "Section", CruiseColour).Place(UiAnchor.BottomLeft, i * step, 0, step * ColumnShare, 2);
            column.RaycastTarget = false;
            chart.AddColumn(column);
        }
        // A second loop rather than a shared one: the dots are all created after the last column
        // and so are drawn over the columns.
        for (int i = 0; i < Sectionals.Sections; i++)
        {
            var dot = ui.Image(plot, "Stamina", UiTheme.Green, ui.Atlas.Circle).Place(UiAnchor.BottomLeft, i * step, 0, 9, 9);
            dot.RaycastTarget = false;
            chart.AddDot(dot);
        }
        // Integer division: 20 sections would give 6 marks. They start stacked at x = 0, just
        // above the plot, since a tap has no position until it happens.
        for (int i = 0; i < Sectionals.Sections / 3; i++)
        {
            var mark = ui.Image(plot, "Tap", Color.White, ui.Atlas.Icon(Engine.UI.Sprites.UiIcon.Star)).Place(UiAnchor.BottomLeft, 0, ChartHeight + 4f, MarkSize, MarkSize);
            // With the pivot at the bottom middle, a mark's x is the centre of its star; with a
            // left pivot the star would sit 13 units too far right.
            mark.RectTransform.Pivot = new System.Numerics.Vector2(0.5f, 0f);
            mark.RaycastTarget = false;
            chart.AddMark(mark);
        }
    }

    /// <summary>The photo-finish print with the winning margin, in the chart's place, shown once a close finish has its print.</summary>
    private static PhotoFinishView BuildPhotoFinish(UiKit ui, SceneObject content, float top)
    {
        // The rectangle repeats the chart panel's, so a change to either size or position has to
        // be made in both.
        var root = ui.Panel(content, "PhotoFinish", Color.Black.WithAlpha(0.85f), 16).Place(UiAnchor.Top, 0, top, BoardRowWidth, ChartHeight + 100f);
        root.RaycastTarget = false;
        var r = root.Owner;
        ui.Translate(ui.Label(r, "Title", "", UiTheme.Small, TextAnchor.MiddleLeft, UiTheme.Gold, bold: true), "race.photoFinish").Place(UiAnchor.TopLeft, 20, 6, 330, 40);
        // Offsets here count from the right edge: the unit takes 10 to 144, the number 150 to 240
        // and this caption 250 to 550, so the row reads caption, number, unit.
        ui.Translate(ui.Label(r, "MarginLabel", "", UiTheme.Tiny, TextAnchor.MiddleRight, UiTheme.TextMuted, bold: true), "race.winningMargin").Place(UiAnchor.TopRight, 250, 6, 300, 40);
        var margin = ui.Label(r, "Margin", "", UiTheme.Small, TextAnchor.MiddleRight, bold: true).Place(UiAnchor.TopRight, 150, 6, 90, 40);
        ui.Translate(ui.Label(r, "Lengths", "", UiTheme.Tiny, TextAnchor.MiddleLeft, UiTheme.TextMuted, bold: true), "race.lengths").Place(UiAnchor.TopRight, 10, 6, 134, 40);
        // The 50 keeps the print below the header row, which ends at 6 + 40 = 46.
        var print = ui.Image(r, "Print", Color.White).Stretch(12, 50, 12, 12);
        print.RaycastTarget = false;
        // The view goes on the content, not on the panel, because the panel is switched off just
        // below and a component on it would be switched off too.
        var view = content.AddComponent<PhotoFinishView>();
        (view.Photo, view.Print, view.Margin) = (r, print, margin);
        r.SetActive(false);
        return view;
    }

    private static void Legend(UiKit ui, SceneObject chart, string key, Color colour, float x)
    {
        var swatch = ui.Panel(chart, "Swatch", colour, 4).Place(UiAnchor.TopLeft, x, 20, 22, 22);
        swatch.RaycastTarget = false;
        ui.Translate(ui.Label(chart, "Legend", "", UiTheme.Tiny, TextAnchor.MiddleLeft, UiTheme.TextMuted, bold: true), key).Place(UiAnchor.TopLeft, x + 30f, 8, 150, 46);
    }
}
