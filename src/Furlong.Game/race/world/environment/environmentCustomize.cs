using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Progress;

namespace Furlong.Game.Race.World.Environment;

/// <summary>
/// Turns day and night over on every visit ("DayNightSwitch": the first visit is by day) and shows a
/// track surface other than the last one ("SavedRandomNumber"). At night the lamps come on, the sun
/// goes out, the sky darkens and it rains on every surface but the first.
/// </summary>
public sealed class environmentCustomize : Behaviour
{
    public const float NightExposure = 0.08f, DayExposure = 1f;

    public bool NightTime;
    public SceneObject? streetLights;
    public SceneObject? streetLightBase;
    public SceneObject? directionLight;
    public PerformanceCheck? performanceCheck;

    /// <summary>The surfaces to choose from; at least two.</summary>
    public readonly List<TextureData> TrackTextures = new();
    public Material? TrackMat;
    public int currentTrack;
    public SceneObject? Rain;

    /// <summary>
    /// The customizer of the race environment on an inactive child; activating it runs the visit. Every
    /// course takes the drawn surface: no level's rules depend on it, and a course's own surface from
    /// the table shows only where no customizer runs (the track previews).
    /// </summary>
    public static environmentCustomize AddTo(RaceEnvironment environment)
    {
        var holder = environment.Owner.CreateChild(nameof(environmentCustomize));
        holder.SetActive(false);
        var customizer = holder.AddComponent<environmentCustomize>();
        customizer.streetLights = environment.StreetLights;
        customizer.streetLightBase = environment.StreetLightBase;
        customizer.directionLight = environment.directionLight;
        customizer.TrackTextures.AddRange(environment.TrackTextures);
        customizer.TrackMat = environment.TrackMat;
        customizer.Rain = environment.Rain;
        return customizer;
    }

    protected override void OnEnable()
    {
        if (TrackTextures.Count < 2)
        {
            Runtime.Log.Error($"environmentCustomize on '{Owner.Name}' needs two track textures or more, it has {TrackTextures.Count}.");
            return;
        }
        var scenery = new SaveData(Runtime.Prefs).Scenery;
        NightTime = scenery.DayNightSwitch == 0;
        scenery.DayNightSwitch = NightTime ? 1 : 0;
        currentTrack = GetRandomtrack();
        if (NightTime)
        {
            if (performanceCheck != null)
            {
                performanceCheck.Night = true;
                // The device class rains on every night scene it can afford; a dry surface keeps its rain out of its hands.
                if (currentTrack == 0) performanceCheck.rain = null;
            }
            streetLights?.SetActive(true);
            streetLightBase?.SetActive(true);
            directionLight?.SetActive(false);
            Rain?.SetActive(currentTrack != 0);
        }
        else Rain?.SetActive(false);
        ShowChoice();
    }

    /// <summary>
    /// Shows the chosen surface and, at night, the night sky. A course dresses the environment in its
    /// own daylight look when it is built, so the course calls this again afterwards.
    /// </summary>
    public void ShowChoice()
    {
        if (TrackMat != null && currentTrack >= 0 && currentTrack < TrackTextures.Count) TrackMat.Texture = TrackTextures[currentTrack];
        if (NightTime) NightSky(Runtime.Render);
        else Runtime.Render.SkyExposure = DayExposure;
    }

    /// <summary>A uniform index of <see cref="TrackTextures"/> other than the one shown last, saved as the last.</summary>
    public int GetRandomtrack()
    {
        var scenery = new SaveData(Runtime.Prefs).Scenery;
        int last = scenery.SavedRandomNumber, count = TrackTextures.Count;
        bool skip = last >= 0 && last < count;
        int pick = Runtime.Random.Range(0, skip ? count - 1 : count);
        if (skip && pick >= last) pick++;
        scenery.SavedRandomNumber = pick;
        return pick;
    }

    /// <summary>Deep blue sky, a cool low ambient and close fog, so the lamps carry the scene.</summary>
    private static void NightSky(RenderSettings render)
    {
        render.SkyExposure = NightExposure;
        render.SkyTop = Color.Rgb(26, 40, 96);
        render.SkyHorizon = Color.Rgb(84, 92, 136);
        render.Ambient = Color.Rgb(128, 138, 190);
        render.Fog = true;
        render.FogColor = Color.Rgb(60, 68, 110);
        render.FogStart = 70f;
        render.FogEnd = 320f;
    }
}
