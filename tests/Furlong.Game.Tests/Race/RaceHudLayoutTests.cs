using Furlong.Engine;
using Furlong.Engine.Prefs;
using Furlong.Engine.UI;
using Furlong.Game.Ads.Screen;
using Furlong.Game.Tests.Multiplayer;

namespace Furlong.Game.Tests.Race;

/// <summary>Mid-race, every read-out and control of either race's screen stands inside the screen and covers no other, whatever the window's shape.</summary>
public sealed class RaceHudLayoutTests
{
    [Theory]
    [InlineData(3, 1280, 720)]  // hold to race
    [InlineData(6, 720, 720)]   // tap boost, steering
    [InlineData(14, 600, 800)]
    public void The_career_race_screen_parts_stand_apart(int level, int width, int height)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", level);
        prefs.SetInt("NewTutorial1stTime1", 1);
        using var f = new RaceFixture(prefs);
        (f.Runtime.Device.ScreenWidth, f.Runtime.Device.ScreenHeight) = (width, height);
        f.ToGunshot();
        f.Seconds(2f);
        Assert.Empty(Misplaced(f.Runtime));
    }

    [Theory]
    [InlineData(0, 1280, 720)]
    [InlineData(1, 720, 720)]
    public void The_wagered_race_screen_parts_stand_apart(int mode, int width, int height)
    {
        using var f = new MpFixture(s => s.Multiplayer.RaceMode = mode);
        (f.Runtime.Device.ScreenWidth, f.Runtime.Device.ScreenHeight) = (width, height);
        f.ToGun();
        f.Seconds(2f);
        if (mode == 0) f.Race.Boost(); // the timing bar sweeps over the boost button
        f.Frames(5);
        Assert.Empty(Misplaced(f.Runtime));
    }

    /// <summary>
    /// The shown read-outs (those banners keep off) and controls that reach past the screen's edge, and
    /// every pair of them whose rectangles cross, neither inside the other.
    /// </summary>
    private static List<string> Misplaced(Runtime runtime)
    {
        var parts = new List<SceneObject>();
        foreach (var mark in runtime.FindAll<BannerKeepOut>()) if (runtime.Ui.IsVisible(mark.Owner)) parts.Add(mark.Owner);
        foreach (var control in runtime.FindAll<Selectable>()) if (control.AcceptsPointer && runtime.Ui.IsVisible(control.Owner)) parts.Add(control.Owner);
        Assert.Contains(parts, p => p.Name == "Meters");
        var screen = new UiRect(0f, 0f, runtime.Device.ScreenWidth, runtime.Device.ScreenHeight);
        var misplaced = new List<string>();
        foreach (var part in parts)
        {
            var rect = RectTransform.Of(part).ScreenRect;
            if (rect.X < screen.X - 0.5f || rect.Y < screen.Y - 0.5f || rect.Right > screen.Right + 0.5f || rect.Bottom > screen.Bottom + 0.5f) misplaced.Add(part.Name + " leaves the screen");
        }
        for (int i = 0; i < parts.Count; i++)
            for (int j = i + 1; j < parts.Count; j++)
            {
                if (parts[i].IsChildOf(parts[j]) || parts[j].IsChildOf(parts[i])) continue;
                if (RectTransform.Of(parts[i]).ScreenRect.Intersect(RectTransform.Of(parts[j]).ScreenRect).HasArea) misplaced.Add(parts[i].Name + " × " + parts[j].Name);
            }
        return misplaced;
    }
}
