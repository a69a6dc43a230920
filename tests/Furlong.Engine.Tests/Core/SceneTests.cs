/*
 * Checks scene loading through a small registry of two scenes: when activation happens, which
 * objects survive it, how background progress behaves and what becomes of references and routines
 * from the old scene. Tests usually enter a scene with ActivateNow, request another and step
 * frames, since a requested load takes effect only as frames run.
 */
using System.Collections;
using Furlong.Engine.Routines;
using Furlong.Engine.Scenes;

namespace Furlong.Engine.Tests.Core;

public class SceneTests
{
    private sealed class Marker : Behaviour;

    /// <summary>A controller that publishes itself as the live instance when it wakes, as scene controllers do.</summary>
    private sealed class Controller : Behaviour
    {
        /// <summary>
        /// Must be set before the component is added, because Awake calls it; null means that
        /// nobody is told.
        /// </summary>
        public Action<Controller>? Publish;
        protected override void Awake() => Publish?.Invoke(this);
    }

    /// <summary>
    /// Menu has build position 2 and Race 4, so a position is not an index into the list. Race also
    /// answers to the second name Gameplay.
    /// </summary>
    private static SceneRegistry Registry(Action<Controller>? publish = null) => new SceneRegistry()
        .Add("Menu", 2, rt => rt.CreateObject("menu-root").AddComponent(new Controller { Publish = publish }))
        .Add("Race", 4, rt => rt.CreateObject("race-root").AddComponent<Marker>(), "Gameplay");

    [Fact]
    public void A_plain_load_activates_at_the_end_of_the_frame_and_keeps_persistent_objects()
    {
        using var t = new TestRuntime(Registry());
        t.Runtime.Scenes.ActivateNow("Menu");
        var ads = t.Runtime.CreateObject("ads");
        ads.KeepAcrossScenes();
        var menuRoot = t.Runtime.FindObject("menu-root");
        var loaded = new List<string>();
        t.Runtime.Scenes.SceneLoaded += def => loaded.Add(def.Name);

        t.Runtime.Scenes.LoadScene("Gameplay");
        Assert.True(menuRoot.IsAlive()); // nothing changes until the frame ends
        t.Frames(1);

        Assert.False(menuRoot.IsAlive());
        Assert.True(ads.IsAlive());
        Assert.NotNull(t.Runtime.FindObject("race-root"));
        // The load asked for Gameplay, but the active name and the event both report the
        // registered name, Race.
        Assert.Equal("Race", t.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(["Race"], loaded);
    }

    [Fact]
    public void A_background_load_rises_to_point_nine_and_holds_until_activation_is_allowed()
    {
        using var t = new TestRuntime(Registry());
        t.Runtime.Scenes.ActivateNow("Menu");
        var op = t.Runtime.Scenes.LoadSceneAsync("Race", allowActivation: false)!;
        var seen = new List<float>();
        for (int i = 0; i < 10; i++) { t.Frames(1); seen.Add(op.Progress); }

        Assert.Equal(0.9f, seen[^1]);
        // Pairs each reading with the next, so progress may stand still but never fall.
        Assert.All(seen.Zip(seen.Skip(1)), p => Assert.True(p.Second >= p.First));
        Assert.False(op.IsDone);
        Assert.Equal("Menu", t.Runtime.Scenes.ActiveSceneName);

        op.AllowSceneActivation = true;
        // Once activation is allowed, one frame is enough to finish the held load.
        t.Frames(1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Race", t.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Loading_by_build_position_and_unknown_scenes()
    {
        using var t = new TestRuntime(Registry());
        Assert.True(t.Runtime.Scenes.LoadScene(2));
        t.Frames(1);
        Assert.Equal("Menu", t.Runtime.Scenes.ActiveSceneName);
        Assert.False(t.Runtime.Scenes.LoadScene("Atlantis"));
        Assert.Null(t.Runtime.Scenes.LoadSceneAsync(9));
        // One error for the unknown name and one for position 9. Unknown scenes are reported by
        // false or null plus a log entry, not by an exception.
        Assert.Equal(2, t.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void A_live_instance_reference_tests_as_gone_after_its_scene_ends()
    {
        Controller? live = null;
        using var t = new TestRuntime(Registry(c => live = c));
        t.Runtime.Scenes.ActivateNow("Menu");
        // Keeps the first controller, since loading Menu again makes live point to a new one. The
        // old reference does not become null, so only IsAlive shows that its scene has ended.
        var first = live;
        Assert.True(first.IsAlive());
        t.Runtime.Scenes.LoadScene("Race");
        t.Frames(1);
        Assert.False(first.IsAlive());
        t.Runtime.Scenes.LoadScene("Menu");
        t.Frames(1);
        Assert.True(live.IsAlive());
        Assert.NotSame(first, live);
    }

    [Fact]
    public void A_routine_waiting_on_a_load_ends_with_its_scene()
    {
        using var t = new TestRuntime(Registry());
        t.Runtime.Scenes.ActivateNow("Menu");
        // The loader is not kept across scenes, so activating Race destroys it along with Menu.
        var loader = t.Runtime.CreateObject("loader").AddComponent<Marker>();
        bool reachedEnd = false;
        IEnumerator Load()
        {
            var op = t.Runtime.Scenes.LoadSceneAsync("Race", allowActivation: false)!;
            yield return Wait.Until(() => op.Progress >= 0.9f);
            op.AllowSceneActivation = true;
            // Allowing activation ends the scene that hosts this routine, so the wait never
            // resumes and the line after it is not reached. Work that must follow a load needs a
            // host that outlives the scene.
            yield return Wait.Until(() => op.IsDone);
            reachedEnd = true;
        }
        loader.StartRoutine(Load());
        t.Frames(10);
        Assert.Equal("Race", t.Runtime.Scenes.ActiveSceneName);
        Assert.False(reachedEnd);
        Assert.Equal(0, t.Runtime.Routines.Count);
    }
}
