using System.Collections;
using Furlong.Engine.Routines;
using Furlong.Game.Common;
using Furlong.Game.Progress;
using Furlong.Game.Race;

namespace Furlong.Game.Multiplayer;

// Scene start: the room horse and its stats, the room's course, the values, the controls and the fly-by.
public sealed partial class MultiplayerGM
{
    private static readonly Wait ValuesDelay = Wait.Seconds(1f);

    /// <summary>What a saved stat may hold; the scene builder hands over the catalogue's.</summary>
    public HorseStatLimits StatLimits = HorseStatLimits.None;

    private void OnSceneStart()
    {
        Runtime.Device.StopActivityIndicator();
        try
        {
            SetLevelEnviornment();
            StartRoutine(SetValues());
            if (Course != null) FlyBy.Start(this, Cameras, Screen.Start.Fade, () => Starter.Begun);
            SetButtonControls();
            HideInputBtns();
            Audio.ApplySetting(Save.Settings.Sound);
        }
        catch (Exception e)
        {
            Runtime.Log.Error($"multiplayer race setup: {e.Message}");
        }
    }

    /// <summary>The room horse with its stats, the player's jockey and colour, the room's course and the player's horse on it.</summary>
    private void SetLevelEnviornment()
    {
        var field = Field;
        field.HorseNo = Save.Multiplayer.MpSelectedHorse;
        Runtime.Log.Info("HORSE SPAWN " + field.HorseNo);
        field.JockeyNo = Save.Jockeys.CurrentJockey;
        field.JockeyColour = Save.Jockeys.Color(field.JockeyNo);
        Speed.Read(Stat(HorseStat.Speed), Stat(HorseStat.MaxSpeed), Stat(HorseStat.Power));
        Stamina.Left = Stat(HorseStat.Stamina);

        raceLength = Save.Multiplayer.RaceLength;
        raceMode = Save.Multiplayer.RaceMode;
        setupEnviornment();
        if (Course == null) return;
        var player = field.SpawnPlayer(Course, this);
        player.ai!.Path = MpField.PathOf(Course, 0);
        Cameras.FollowHorse(player.Rig);
    }

    /// <summary>The room's course (the mode's, of its length; off the list, the first) and the mode's camera.</summary>
    public void setupEnviornment()
    {
        manual = raceMode == 1;
        var courses = manual ? manualCourses : simpleCourses;
        if (courses.Count == 0) return;
        if (raceLength < 0 || raceLength >= courses.Count)
        {
            Runtime.Log.Warn($"multiplayer race: length {raceLength} is not a course; racing length 0");
            raceLength = 0;
        }
        Steering.Steered = manual;
        cameraNo = manual ? 0 : 1;
        Course = courses[raceLength];
        Course.Owner.SetActive(true);
    }

    /// <summary>
    /// The room horse's stat in this race's units: a saved stat is in career units (speeds and power
    /// scaled, stamina as it is), within what the catalogue can reach; an absent one takes the race's default.
    /// </summary>
    private float Stat(HorseStat stat)
    {
        int horse = Field.HorseNo;
        float value = Save.Horses.Stat(horse, stat, StatReader.MultiplayerRace);
        if (!Save.Horses.HasStat(horse, stat)) return value;
        float raced = StatLimits.Clamp(stat, value);
        if (raced != value) Runtime.Log.Warn($"multiplayer race: horse {horse} {stat} {value} is out of reach; it races at {raced}");
        return stat == HorseStat.Stamina ? raced : raced * MpRules.UnitsPerCareerUnit;
    }

    /// <summary>After a second: layer contacts, the cruising speed, the bars, and the AI off in mode 1.</summary>
    private IEnumerator SetValues()
    {
        yield return ValuesDelay;
        try
        {
            var layers = Runtime.Physics.Layers;
            layers.IgnoreLayerCollision(GameLayers.KnockedHurdle, GameLayers.Horse);
            layers.IgnoreLayerCollision(GameLayers.Rider, GameLayers.Horse);
            layers.IgnoreLayerCollision(GameLayers.Rider, GameLayers.Animal);
            Speed.Current = Speed.Cruising;
            Stamina.Start(Stamina.Left);
            var speedBar = Screen.Controls.Speed;
            speedBar.MinValue = -Speed.Top;
            speedBar.MaxValue = Speed.Top;
            if (manual) Field.Player?.Agent?.SetActive(false);
        }
        catch (Exception e)
        {
            Runtime.Log.Error($"multiplayer race values: {e.Message}");
        }
    }
}
