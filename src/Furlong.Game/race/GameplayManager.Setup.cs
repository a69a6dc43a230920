using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Game.Ads;
using Furlong.Game.Common;
using Furlong.Game.Progress;

namespace Furlong.Game.Race;

// Scene start: the flag, the intro film or the setup: level, horses, values, controls and the fly-by.
public sealed partial class GameplayManager
{
    private const float CutSceneSeconds = 6f;
    private const float StartingPanelDelay = 2f;
    private const float SpawnStep = 0.003f, ValuesDelay = 1f;

    // The setup's scheduled steps, made once with the controller so a start allocates nothing.
    private readonly Action _afterCutScene, _showStartingPanel, _seatNext, _setValues;
    private readonly Func<bool> _begun;

    /// <summary>The field built on the first frame, waiting hidden for its spawn steps after the intro.</summary>
    private readonly List<(PlayerScript Horse, SceneObject Rider)> _waiting = new();

    /// <summary>The lane of the horse coming on.</summary>
    private int _spawning;

    /// <summary>The first frame: flag, intro cut scene or setup, banner.</summary>
    private void OnSceneStart()
    {
        if (multiplayer) Level.Country = Runtime.Random.Range(0, countryFlagTextures.Count);
        int country = Level.Country;
        if (flagMaterial != null && country >= 0 && country < countryFlagTextures.Count) flagMaterial.Texture = countryFlagTextures[country];
        try { BuildField(); }
        catch (Exception e) { Runtime.Log.Warn($"race field: {e.Message}"); }
        if (Runtime.Services.Get<CutSceneFlag>().Show && CutScene != null)
        {
            CutScene.SetActive(true);
            Cameras.Follow.Owner.SetActive(false);
            Schedule(_afterCutScene, CutSceneSeconds);
        }
        else AfterCutSceneCode();
        AdsManager.Live(Runtime)?.hideBoxBanner();
    }

    /// <summary>Builds the race once the intro is over: level, horses, values, buttons and the fly-by.</summary>
    public void AfterCutSceneCode()
    {
        try
        {
            CutScene?.SetActive(false);
            Cameras.Follow.Owner.SetActive(true);
            _spawning = 0;
            if (_waiting.Count > 0) SpawnNext();
            Schedule(_setValues, ValuesDelay);
            Controls.ShowForMode(Mode, Save);
            Starter.ChooseControls(Starter.LevelControl);
            FlyBy.Start(this, Cameras, Screen.Start.Fade, _begun);
            if (multiplayer) ScheduleMultiplayerStart();
            else Schedule(_showStartingPanel, StartingPanelDelay);
            Screen.Start.PrizeText.SetNumber(Level.Prize);
            Controls.Hide();
            Audio.ApplySetting(Save.Settings.Sound);
        }
        catch (Exception e)
        {
            Runtime.Log.Warn($"race setup: {e.Message}");
        }
    }

    /// <summary>
    /// Picks the level and builds every horse with its rider, hidden: the models are made on the scene's
    /// first frame, so the frames of the intro, the fly-by and the start make nothing.
    /// </summary>
    private void BuildField()
    {
        Field.ReadPlayer(Save);
        Speed.Read(SavedStat(HorseStat.Speed), SavedStat(HorseStat.MaxSpeed), SavedStat(HorseStat.Power));
        Stamina.Left = SavedStat(HorseStat.Stamina);

        var level = Level.Activate();
        Field.Prepare(level, Runtime.Random);
        Screen.Start.HorseNoText.SetNumber(Field.PlayerLane + 1);
        _waiting.Clear();
        for (int i = 0; i <= level.opponents; i++)
        {
            var spawned = i == Field.PlayerLane
                ? Field.SpawnPlayer(level, Save.Currency.RiderName)
                : Field.SpawnOpponent(level, i, Level.Balance, Runtime.Random);
            spawned.Horse.Owner.SetActive(false);
            spawned.Horse.ai?.PathPoints.EnsureCapacity(level.WayPoints[i].Points.Count);
            _waiting.Add(spawned);
            // The menu's balance is read once lane 0 has its speed: it lifts the lanes after it.
            if (i == 0) Level.Balance = Save.MenuToRace.Balance;
        }
    }

    /// <summary>Brings the built field on, one horse per step, the player's on its drawn lane: the horse now, its rider and lane a step later.</summary>
    private void SpawnNext()
    {
        var spawned = _waiting[_spawning].Horse;
        if (_spawning == Field.PlayerLane)
        {
            Field.Player = spawned;
            _playerLook = spawned.GetComponent<Models.HorseModel>();
            Cameras.FollowHorse(spawned);
        }
        spawned.Owner.SetActive(true);
        Schedule(_seatNext, SpawnStep);
    }

    private void SeatNext()
    {
        var (spawned, rider) = _waiting[_spawning];
        rider.SetActive(true);
        if (spawned.ai != null) spawned.ai.Path = Level.Script!.WayPoints[_spawning];
        spawned.GM = this;
        Field.Horses.Add(spawned);
        if (++_spawning < _waiting.Count) SpawnNext();
        else _waiting.Clear();
    }

    /// <summary>The racing horse's saved stat, within what the catalogue and its equipment can reach.</summary>
    private float SavedStat(HorseStat stat)
    {
        float saved = Save.Horses.Stat(Field.HorseNo, stat, StatReader.CareerRace);
        float raced = StatLimits.Clamp(stat, saved);
        if (raced != saved) Runtime.Log.Warn($"race: horse {Field.HorseNo} {stat} {saved} is out of reach; it races at {raced}");
        return raced;
    }

    /// <summary>After a second: layer contacts, the player's speed, the bars, and the AI off on steered levels.</summary>
    private void SetValues()
    {
        try
        {
            var layers = Runtime.Physics.Layers;
            layers.IgnoreLayerCollision(GameLayers.KnockedHurdle, GameLayers.Horse);
            layers.IgnoreLayerCollision(GameLayers.Rider, GameLayers.Horse);
            layers.IgnoreLayerCollision(GameLayers.Rider, GameLayers.Animal);
            var player = Field.Player ?? throw new InvalidOperationException("the player's horse is missing");
            Speed.Current = Speed.Cruising;
            Boosts.LessonDone = Save.Tutorials.FirstBoostLessonDone == 1;
            Places.PlayerAvatar = Save.Currency.BoardAvatar;
            Stamina.Start(Stamina.Left);
            var speedBar = Screen.Meters.Speed;
            speedBar.MinValue = -Speed.Top;
            speedBar.MaxValue = Speed.Top;
            if (Mode != RaceMode.Auto) player.Agent?.SetActive(false);
        }
        catch (Exception e)
        {
            Runtime.Log.Warn($"race values: {e.Message}");
        }
    }
}
