/*
 * Builds, in code, a placeholder scene of a camera, a canvas and one window. The window's button
 * is wired to the ComingSoon component on the canvas, which handles the way out.
 */
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Scenes.Ui;
using Furlong.Game.Widgets;

namespace Furlong.Game.Scenes;

/// <summary>A play scene that is not in the build yet: a notice and a way back to the main menu.</summary>
public static class ComingSoonScene
{
    /// <summary>
    /// The scene's name goes to the root object only, so one builder can serve several unfinished
    /// scenes.
    /// </summary>
    public static void Build(Runtime runtime, string sceneName)
    {
        var cam = runtime.CreateObject(sceneName).CreateChild("Main Camera");
        cam.AddComponent<Camera>();
        var ui = new UiKit(runtime);
        var canvas = ui.Canvas("ComingSoonCanvas").Owner;
        // Added before the window because the button further down takes this component's method as
        // its click handler.
        var back = canvas.AddComponent<ComingSoon>();
        ui.Image(canvas, "Backdrop", UiTheme.Night);
        var window = ui.Window(canvas, "ComingSoonPanel", "COMING SOON", new System.Numerics.Vector2(1100, 640));
        ui.Icon(window.Content, UiIcon.Timer, 150, UiTheme.Gold).Place(UiAnchor.Top, 0, 0, 150, 150);
        ui.Label(window.Content, "Message", "This part of the game is still being built. Head back to the stable for now.", UiTheme.Body)
            .Place(UiAnchor.Top, 0, 170, 960, 110);
        ui.PrimaryButton(window.Content, "BACK TO STABLE", back.BackToMainMenu, 460, UiIcon.ArrowLeft).Place(UiAnchor.Bottom, 0, 0, 460, UiTheme.ButtonHeight);
    }
}
