using System.Collections;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Routines;
using Furlong.Game.Ads;
using Furlong.Game.Common;
using Furlong.Game.Progress;

namespace Furlong.Game.Race;

// Scene start, level choice and the environment fly-by before the start.
public sealed partial class GameplayManager
{
    private const float CutSceneSeconds = 6f;
    private const float StartingPanelDelay = 2f;
    private static readonly Wait FlyByShot = Wait.Seconds(1f);
    private static readonly Wait FlyByHold = Wait.Seconds(3f);
    private static readonly Wait FlyByFade = Wait.Seconds(1f);
    private static readonly Wait ValuesDelay = Wait.Seconds(1f);

    public int currentLevel;
    public int currentCountry;

    /// <summary>0 races the normal table, 1 the expert table.</summary>
    public int currentmode;
    public levelData? currentlevelScript;
    public int currentHorseno;
    public int currentjockeyno;
    public int currentjockeycolor;

    /// <summary>1 when the player races a horse below the level's requirements (opponents run faster).</summary>
    public int balance;

    /// <summary>False when the saved settings switch sound off.</summary>
    public bool soundOn = true;

    /// <summary>The next fly-by point to show.</summary>
    public int currentcamno;

    private Routine? _flyBy;
    private readonly Action _afterCutScene;
    private readonly Action _showStartingPanel;

    /// <summary>Reads the hand-over keys; a debug start takes the scene's own level and country instead.</summary>
    private void ReadStartKeys()
    {
        if (Debugging)
        {
            currentLevel = manuallevel;
            currentCountry = manualCountry;
            _save.MenuToRace.BeginnerModeStart = manualmode;
            return;
        }
        currentLevel = _save.MenuToRace.CurrentLevelAtRaceStart;
        currentCountry = _save.MenuToRace.CurrentCountry;
        currentmode = _save.MenuToRace.ExpertNormalModeAtRaceStart;
    }

    /// <summary>The first frame: flag, intro cut scene or setup, banner, skip button.</summary>
    private void OnSceneStart()
    {
        if (flagMaterial != null && currentCountry >= 0 && currentCountry < countryFlagTextures.Count)
            flagMaterial.Texture = countryFlagTextures[currentCountry];
        if (ShowCutScene_Bool && CutScene != null)
        {
            CutScene.SetActive(true);
            camScript?.Owner.SetActive(false);
            Schedule(_afterCutScene, CutSceneSeconds);
        }
        else AfterCutSceneCode();
        AdsManager.Live(Runtime)?.hideBoxBanner();
        skipLevelBtn?.SetActive(_save.MenuToRace.BeginnerModeBool != 1 || currentLevel > 1);
    }

    /// <summary>Builds the race once the intro is over: level, horses, values, buttons and the fly-by.</summary>
    public void AfterCutSceneCode()
    {
        try
        {
            CutScene?.SetActive(false);
            camScript?.Owner.SetActive(true);
            controlsNo = 0;
            _save.MenuToRace.ManualControls = 0;
            StartRoutine(SetLevelEnviornment());
            StartRoutine(SetValues());
            SetButtonControls();
            _flyBy = StartRoutine(ShowEnviornment());
            Schedule(_showStartingPanel, StartingPanelDelay);
            startPrizeText?.SetNumber(currentlevelScript?.winningPrice ?? 0);
            HideInputBtns();
            balance = _save.MenuToRace.Balance;
            CheckSound();
        }
        catch (Exception e)
        {
            Runtime.Log.Warn($"race setup: {e.Message}");
        }
    }

    /// <summary>Picks the level and spawns one horse per step, the player's on its drawn lane.</summary>
    private IEnumerator SetLevelEnviornment()
    {
        currentHorseno = _save.Horses.SelectedHorse;
        currentjockeyno = _save.Jockeys.CurrentJockey;
        currentjockeycolor = _save.Jockeys.Color(currentjockeyno);
        Defaultspeed = _save.Horses.Speed(currentHorseno, StatReader.CareerRace);
        maximumspeed = _save.Horses.MaxSpeed(currentHorseno, StatReader.CareerRace);
        TotalStamina = _save.Horses.Stamina(currentHorseno, StatReader.CareerRace);
        power = _save.Horses.Power(currentHorseno, StatReader.CareerRace);

        var table = currentmode == 0 ? LevelScript : ExpertLevelScript;
        var level = table[currentLevel]!;
        level.Owner.SetActive(true);
        currentlevelScript = level;

        int lanes = level.opponents + 1;
        opponentHorse.Clear();
        gamePlayers = new gamePlayerData[lanes];
        for (int i = 0; i < lanes; i++) gamePlayers[i] = new gamePlayerData();
        playerSpawnPosition = RaceSetupRules.PlayerLane(level.opponents, Runtime.Random);
        startHorseNoText?.SetNumber(playerSpawnPosition + 1);
        jockeyMaterialNo = Runtime.Random.Range(0, bootsStripColor.Count);
        _coatCounter = 0;
        MeasureLanes(level);

        for (int i = 0; i < lanes; i++)
        {
            var (horse, rider) = i == playerSpawnPosition ? SpawnPlayer(level, i) : SpawnOpponent(level, i);
            yield return SpawnStep;
            rider.SetActive(true);
            if (horse.ai != null) horse.ai.Path = level.WayPoints[i];
            horse.GM = this;
            opponentHorse.Add(horse);
        }
    }

    /// <summary>After a second: layer contacts, the player's speed, the bars, and the AI off on steered levels.</summary>
    private IEnumerator SetValues()
    {
        yield return ValuesDelay;
        try
        {
            var layers = Runtime.Physics.Layers;
            layers.IgnoreLayerCollision(GameLayers.KnockedHurdle, GameLayers.Horse);
            layers.IgnoreLayerCollision(GameLayers.Rider, GameLayers.Horse);
            layers.IgnoreLayerCollision(GameLayers.Rider, GameLayers.Animal);
            playerHorse = currentPlayerHorse!.Horse;
            currentspeed = Defaultspeed;
            _boostLessonDone = _save.Tutorials.FirstBoostLessonDone == 1;
            if (staminaBar != null)
            {
                staminaBar.MaxValue = TotalStamina;
                staminaBar.Value = TotalStamina;
            }
            if (speedBar != null)
            {
                speedBar.MinValue = -maximumspeed;
                speedBar.MaxValue = maximumspeed;
            }
            if (Mode != RaceMode.Auto) currentPlayerHorse.Agent?.SetActive(false);
        }
        catch (Exception e)
        {
            Runtime.Log.Warn($"race values: {e.Message}");
        }
    }

    /// <summary>The pre-race fly-by: each point in turn for 4 seconds between fades, until the race begins.</summary>
    private IEnumerator ShowEnviornment()
    {
        while (true)
        {
            try
            {
                if (currentcamno >= cameras.Count) currentcamno = 0;
                var point = cameras[currentcamno];
                point.SetActive(false);
                point.SetActive(true);
                AttachCamera(point);
            }
            catch (Exception e) { Runtime.Log.Warn($"fly-by: {e.Message}"); }
            yield return FlyByShot;
            try
            {
                fadingPanel?.SetActive(false);
                currentcamno++;
            }
            catch (Exception e) { Runtime.Log.Warn($"fly-by: {e.Message}"); }
            yield return FlyByHold;
            if (!Race) fadingPanel?.SetActive(true);
            yield return FlyByFade;
            if (Race) yield break;
        }
    }

    /// <summary>Shows the hold button on hold-to-race levels, the tap boost (and the steering choice) on steered ones.</summary>
    public void SetButtonControls()
    {
        bool steered = Mode != RaceMode.Auto;
        manual = steered;
        boost1Btn?.Owner.SetActive(steered);
        boost2Btn?.Owner.SetActive(!steered);
        int environment = _save.MenuToRace.EnvironmentNo;
        if (steered && (environment == 1 || environment == 2)) InputSelectionBtnPanel?.SetActive(true);
    }

    /// <summary>Hides the race controls (and the steering buttons when they steer).</summary>
    public void HideInputBtns()
    {
        GameplayButtonsPanel?.SetActive(false);
        for (int i = 0; i < InputBtns.Count; i++) InputBtns[i].SetActive(false);
        for (int i = 0; i < modeButtons.Count; i++) modeButtons[i].SetActive(false);
        if (Mode != RaceMode.Auto && useButtons) SetSteeringButtons(false);
    }

    /// <summary>Silences the race's sources when sound is off.</summary>
    public void CheckSound()
    {
        soundOn = _save.Settings.Sound != 0;
        if (soundOn) return;
        Silence(eventsSource);
        Silence(startEndSource);
        Silence(musicSource);
        Silence(crowdSource);
        Silence(hoofSource);
        Silence(AudienceClap);
    }

    private static void Silence(AudioSource? source)
    {
        if (source != null) source.Volume = 0f;
    }

    public void showStartingPanel() => StartingPanel?.SetActive(true);

    private void SetSteeringButtons(bool shown)
    {
        Left?.Owner.SetActive(shown);
        Right?.Owner.SetActive(shown);
    }
}
