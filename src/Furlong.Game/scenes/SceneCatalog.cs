/*
 * Maps each scene name to the delegate that builds it. Create walks the build list, gets each
 * name's builder from BuilderFor, wraps it in the save-problem notice and registers it, then adds
 * further scenes from outside that list. No listed scene is built here: its delegate runs later,
 * when it is handed a runtime.
 */
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.Scenes;
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Scenes.Dev;
using Furlong.Game.Scenes.MiniGame;

namespace Furlong.Game.Scenes;

/// <summary>Registers every scene of the game with its builder, under the names and build positions the code loads.</summary>
public static class SceneCatalog
{
    public static SceneRegistry Create(GameContent content)
    {
        var registry = new SceneRegistry();
        // The list index doubles as the build position, so reordering BuildList renumbers the
        // scenes.
        for (int i = 0; i < SceneNames.BuildList.Count; i++)
        {
            var name = SceneNames.BuildList[i];
            var aliases = name == SceneNames.GamePlay ? new[] { SceneNames.GamePlayAlias } : Array.Empty<string>();
            // The wrapper checks for a save problem on each build, so one that arises mid-run
            // shows from the next listed scene built.
            registry.Add(name, i, SaveProblemOverlay.Over(BuilderFor(name, content)), aliases);
        }
        registry.Add(SoundCheckScene.Name, null, SoundCheckScene.Build);
        registry.Add(UiGalleryScene.Name, null, UiGalleryScene.Build);
        registry.Add(TrackPreviewScene.Name, null, rt => TrackPreviewScene.Build(rt, content));
        RenderCheckScene.Register(registry);
        registry.Add(PaddockScene.Name, null, PaddockScene.Build);
        registry.Add(ModelShowcaseScene.Name, null, ModelShowcaseScene.Build);
        return registry;
    }

    /// <summary>
    /// A name without a case gets the placeholder, not an error, so a new BuildList entry loads as
    /// an empty stage until it has a case here.
    /// </summary>
    private static Engine.Scenes.SceneBuilder BuilderFor(string name, GameContent content) => name switch
    {
        SceneNames.Splash => SplashScene.Build,
        SceneNames.Loading => LoadingScene.Build,
        SceneNames.MainMenu => rt => MainMenuScene.Build(rt, content),
        SceneNames.GamePlay => rt => GamePlayScene.Build(rt, content),
        SceneNames.MiniGameMenu => MiniGameMenuScene.Build,
        SceneNames.MiniMainGame => MiniMainGameScene.Build,
        SceneNames.OpenWorld => rt => OpenWorld.OpenWorldScene.Build(rt, content),
        SceneNames.MultiPlayerLevel => rt => Multiplayer.MultiplayerScene.Build(rt, content),
        _ => rt => BuildPlaceholder(rt, name),
    };

    /// <summary>A camera over an empty stage, until the scene's own builder exists.</summary>
    private static void BuildPlaceholder(Runtime runtime, string name)
    {
        var root = runtime.CreateObject(name);
        var cam = root.CreateChild("Main Camera");
        cam.AddComponent<Camera>();
        cam.Transform.LocalPosition = new System.Numerics.Vector3(0, 2, -6);
    }
}
