/*
 * Opens the render-check scenes on a headless runtime and verifies their starting state and what
 * their keys do. Stage registers the scenes, builds the runtime and its host on one shared manual
 * clock, activates the named scene and runs a single frame, so a test starts with the scene
 * already updated once. Tests then send keys through Press and read the result back from the
 * runtime. Disposing the Stage disposes the runtime.
 */
using Furlong.Engine;
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Engine.Rendering;
using Furlong.Engine.Scenes;
using Furlong.Engine.Timing;
using Furlong.Game.Scenes;
using Furlong.Game.Scenes.Dev;

namespace Furlong.Game.Tests.Scenes;

public class RenderCheckTests
{
    private sealed class Stage : IDisposable
    {
        private readonly ManualWallClock _clock = new();

        public Stage(string scene)
        {
            var registry = new SceneRegistry();
            RenderCheckScene.Register(registry);
            Runtime = new Runtime(new RuntimeOptions { Clock = _clock, Scenes = registry });
            Host = new HeadlessHost(Runtime, _clock);
            Runtime.Scenes.ActivateNow(scene);
            Host.RunFrames(1);
        }

        public Runtime Runtime { get; }
        public HeadlessHost Host { get; }

        /// <summary>
        /// Holds the key for one frame and releases it for the next, so two calls with the same key
        /// are two presses, not one long hold.
        /// </summary>
        public void Press(Key key)
        {
            Runtime.Input.SetKey(key, true);
            Host.RunFrames(1);
            Runtime.Input.SetKey(key, false);
            Host.RunFrames(1);
        }

        public bool Active(string name) => Runtime.FindObject(name)!.ActiveInHierarchy;

        public void Dispose() => Runtime.Dispose();
    }

    [Theory]
    [InlineData(RenderCheckScene.Name, false)]
    [InlineData(RenderCheckScene.NightName, true)]
    public void The_stage_opens_by_day_or_night_and_N_switches(string scene, bool night)
    {
        using var s = new Stage(scene);
        // Checks before pressing: a day start expects day, night, day. The third press is left
        // unchecked.
        foreach (var expectNight in new[] { night, !night, night })
        {
            Assert.Equal(expectNight ? 0.08f : 1f, s.Runtime.Render.SkyExposure);
            Assert.Equal(!expectNight, s.Active("Sun"));
            Assert.Equal(expectNight, s.Active("Street lights"));
            Assert.Equal(expectNight, s.Active("Rain"));
            s.Press(Key.N);
        }
    }

    [Fact]
    public void Number_keys_set_the_quality_level_and_T_swaps_the_shared_track_texture()
    {
        using var s = new Stage(RenderCheckScene.Name);
        foreach (var (key, level) in new[] { (Key.D0, 0), (Key.D1, 1), (Key.D2, 2) })
        {
            s.Press(key);
            Assert.Equal(level, s.Runtime.Device.QualityLevel);
        }

        var track = s.Runtime.FindObject("Track")!.GetComponent<MeshRenderer>()!.Material!;
        // The material is looked up once, so T must change the texture on that same object for the
        // comparison below to see it.
        var first = track.Texture;
        s.Press(Key.T);
        Assert.NotNull(track.Texture);
        Assert.NotSame(first, track.Texture);
    }

    [Fact]
    public void The_fence_posts_are_static_and_the_camera_is_the_active_one()
    {
        using var s = new Stage(RenderCheckScene.Name);
        int posts = 0;
        foreach (var r in s.Runtime.Render.AllRenderers)
            if (r.Owner.Name == "Post") { Assert.True(r.IsStatic); posts++; }
        // Without this count, a scene holding no object named Post would pass the loop unchecked.
        Assert.True(posts >= 1000, $"{posts} posts");
        Assert.Same(s.Runtime.FindObject("Camera")!.GetComponent<Camera>(), Camera.FindActive(s.Runtime));
    }
}
