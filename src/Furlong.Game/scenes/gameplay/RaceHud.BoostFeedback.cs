/*
 * Builds the two answers to a boost tap: bands of light along the screen's edges and a large
 * outlined word. BuildEdgeFlash makes the bands first, and its result is passed to
 * BuildBoostFeedback, which makes the callout and joins both to the race in a BoostFeedback
 * component. Both visuals start inactive.
 */
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Game.Race;
using Furlong.Game.Race.Screen;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Gameplay;

// A graded tap made plain: the edge flash under the read-outs and the grade called out above the horse.
internal static partial class RaceHud
{
    private const float CalloutSize = 120f, CalloutLift = 170f, OutlineWidth = 5f;
    /// <summary>
    /// The bands on one edge overlap from the same border, so the light fades inwards: the outer 30
    /// units lie under three bands, 30 to 80 under two, and 80 to 170 under the faintest alone.
    /// </summary>
    private static readonly (float Thickness, float Strength)[] FlashBands = [(30f, 0.95f), (80f, 0.45f), (170f, 0.2f)];

    private static EdgeFlash BuildEdgeFlash(UiKit ui, SceneObject canvas)
    {
        var root = ui.Node(canvas, "BoostFlash");
        var flash = root.AddComponent<EdgeFlash>();
        foreach (var (thickness, strength) in FlashBands)
        {
            // Top and bottom bands run the full 1920 width and side bands the full 1080 height, so
            // thickness is the height in one case and the width in the other.
            foreach (var anchor in (ReadOnlySpan<UiAnchor>)[UiAnchor.Top, UiAnchor.Bottom])
                flash.AddBand(Band(ui, root, 1920f, thickness, anchor), strength);
            foreach (var anchor in (ReadOnlySpan<UiAnchor>)[UiAnchor.Left, UiAnchor.Right])
                flash.AddBand(Band(ui, root, thickness, 1080f, anchor), strength);
        }
        root.SetActive(false);
        return flash;
    }

    private static Image Band(UiKit ui, SceneObject root, float w, float h, UiAnchor anchor)
    {
        var band = ui.Image(root, "Band", Color.White).Place(anchor, 0, 0, w, h);
        band.RaycastTarget = false;
        return band;
    }

    private static void BuildBoostFeedback(UiKit ui, SceneObject canvas, GameplayManager race, EdgeFlash flash)
    {
        var root = canvas.CreateChild("BoostCallout").Place(UiAnchor.Center, 0, CalloutLift, 1400, CalloutSize * 1.4f);
        var callout = root.AddComponent<BoostCallout>();
        for (int i = 0; i < 8; i++)
        {
            // Eight copies at 45 degree steps form the outline. Opposite insets are equal and
            // opposite, so a copy is shifted without being resized: i = 0 gives 5 and -5 across, a
            // move of 5 units to the right.
            float angle = i * MathF.PI / 4f;
            var copy = ui.Label(root, "Outline", "", CalloutSize, TextAnchor.MiddleCenter, bold: true)
                .Stretch(MathF.Cos(angle) * OutlineWidth, -MathF.Sin(angle) * OutlineWidth, -MathF.Cos(angle) * OutlineWidth, MathF.Sin(angle) * OutlineWidth);
            copy.Wrap = false;
            callout.AddOutline(copy);
        }
        var face = ui.Label(root, "Grade", "", CalloutSize, TextAnchor.MiddleCenter, bold: true).Stretch();
        face.Wrap = false;
        callout.Face = face;
        root.SetActive(false);

        // Sits on the canvas, not on the callout, whose object has just been made inactive.
        var feedback = canvas.AddComponent<BoostFeedback>();
        (feedback.Race, feedback.Callout, feedback.Flash) = (race, callout, flash);
    }
}
