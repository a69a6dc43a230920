using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Game.Content;
using Furlong.Game.Dev;
using Furlong.Game.Race.World.Environment;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Dev;

/// <summary>
/// The development scene "TrackPreview": the race environment with one course at a time, seen from a
/// free orbit, through the race's fly-by shots, or riding along a lane at horse height. Left/Right
/// change the course, T starts or stops a tour that moves on every
/// <see cref="TrackPreviewController.TourSeconds"/> s (a course key stops it), V changes the view, G opens the gate and
/// lets the field of ridden horses go, N
/// switches between day and a rainy night, 1 to 6 show a fly-by shot, dragging turns the orbit and
/// the wheel zooms it.
/// </summary>
public static class TrackPreviewScene
{
    public const string Name = "TrackPreview";

    public static void Build(Runtime runtime, GameContent content)
    {
        var environment = RaceEnvironmentBuilder.Build(runtime, content);
        var root = runtime.CreateObject(Name);
        var camera = root.CreateChild("Main Camera");
        var lens = camera.AddComponent<Camera>();
        lens.FarClip = 1400f;
        lens.FieldOfView = 55f;

        var ui = new UiKit(runtime);
        var canvas = ui.Canvas("PreviewCanvas").Owner;
        var band = ui.Panel(canvas, "Caption", UiTheme.Shadow).Owner.Band(top: false, height: 120f);
        var caption = ui.Label(band, "trackCaption", "", UiTheme.Body, TextAnchor.MiddleLeft);
        caption.Owner.Stretch(left: 40f, right: 40f);

        root.AddComponent(new TrackPreviewController
        {
            Tracks = content.Tracks.Tracks,
            Countries = content.Countries.Countries,
            Environment = environment,
            Camera = camera,
            Caption = caption,
        });
    }
}
