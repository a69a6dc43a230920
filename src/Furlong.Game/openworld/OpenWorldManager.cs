/*
 * Awake publishes the manager so that coin pickups and the horse selection reach it through Live;
 * Start then prepares the exit, the banners, the balance and the first horse. Earnings go through
 * Pay, which writes the save and raises onCurrencyChange. Opening the selection takes control from
 * the rider and the camera in use, and SelectHorse and BackFromHorsePanel both close the panel
 * before handing control back. Pausing, leaving and minimising share Time.TimeScale, with the
 * pause panel's active state as the record of a pause.
 */
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Game.Ads;
using Furlong.Game.OpenWorld.Rider;
using Furlong.Game.Progress;

namespace Furlong.Game.OpenWorld;

/// <summary>
/// The open world's controller: the coin balance and coin pay, the horse selection panel, pause,
/// restart and the way back to the main menu, and the banners of those moments. Minimising the
/// window holds the scene; restoring gives back the time it had (a pause stays a pause).
/// </summary>
public sealed class OpenWorldManager : Behaviour
{
    public const int CoinValue = 50;

    /// <summary>Build position 1, the loading scene that opens the main menu.</summary>
    public const int WayToMainMenu = 1;

    private SaveData _save = null!;
    private SceneExit? _exit;
    private float _timeBeforeMinimise = 1f;
    /// <summary>
    /// _minimised filters repeated notices; _ridingBeforePanel holds the ridden horse's input state
    /// while the panel is open and means nothing on foot.
    /// </summary>
    private bool _minimised, _ridingBeforePanel;

    public PlayerMountHorse player = null!;
    public CameraControllerPlayer cameraControler = null!, horseCam = null!;
    public OpenWorldControls controls = null!;
    public OpenWorldScreen screen = null!;
    public HorseSelectionOpenWorld horseSelection = null!;
    public Transform camTransformHorseSelection = null!;
    /// <summary>
    /// Called once per spawn; the horse it returns is then placed, given its coat and listed.
    /// </summary>
    public Func<OpenWorldHorse> horses = null!;
    public Transform horseSpawnPoint = null!, horsePosStart = null!;
    public OpenWorldHorse horsesinEnv = null!;
    public AudioClip? coinClip;
    public AudioSource? normalAudioSource;
    public Pedestrians.PedestrianSpawner? pedestrianSystem;

    public event Action? onCurrencyChange;

    public bool Paused => screen.pausePanel.ActiveSelf;
    /// <summary>
    /// False until Start has created the exit.
    /// </summary>
    public bool Leaving => _exit?.Leaving == true;
    public IReadOnlyList<OpenWorldHorse> SpawnedHorses => _spawnedHorses;
    public int CoinsCollected { get; private set; }
    public int Strikes { get; private set; }
    private readonly List<OpenWorldHorse> _spawnedHorses = new();

    public static OpenWorldManager? Live(Runtime runtime) => runtime.Services.Live<OpenWorldManager>();

    protected override void Awake()
    {
        Runtime.Services.Publish(this);
        _save = new SaveData(Runtime.Prefs);
    }

    protected override void OnDestroy() => Runtime.Services.Clear(this);

    protected override void Start()
    {
        _exit = new SceneExit(this, screen.connectingPanel);
        var ads = AdsManager.Live(Runtime);
        ads?.showBannerTopRight();
        ads?.showSecondBanner();
        onCurrencyChange += ShowBalance;
        // Sets the text directly because ShowBalance would also switch the currency display on,
        // which waits for the first payment.
        screen.currentText.SetNumber(_save.Currency.TotalBucks);
        // A saved index outside 0 to 5 gives coat 0, so a saved 7 shows coat 0.
        horsesinEnv.ChangeCoat(OpenWorldCoats.Checked(_save.Horses.SelectedHorse));
        horsesinEnv.Transform.SetPositionAndRotation(horsePosStart.Position, horsePosStart.Rotation);
        _save.RaceToMenu.FromTheGame = 1;
        ads?.hideBoxBanner();
    }

    private void ShowBalance()
    {
        screen.currency.SetActive(true);
        screen.currentText.SetNumber(_save.Currency.TotalBucks);
    }

    /// <summary>A coin or a struck pedestrian: 50 coins, the sound, and the balance shown anew.</summary>
    public void PayCoin()
    {
        CoinsCollected++;
        PlaySOundCurrency();
        Pay();
    }

    /// <summary>A pedestrian struck by the sword: 50 coins, every strike.</summary>
    public void PayStrike()
    {
        Strikes++;
        Pay();
    }

    /// <summary>
    /// The save is written before the event, since ShowBalance reads the total back from it: 950
    /// becomes 1000 and 1000 is shown.
    /// </summary>
    private void Pay()
    {
        _save.Currency.TotalBucks += CoinValue;
        onCurrencyChange?.Invoke();
    }

    public void PlaySOundCurrency() => normalAudioSource?.PlayOneShot(coinClip);

    // Horse selection ------------------------------------------------------------------------

    public void OpenHorseSelection()
    {
        // Only these two rider states pass, so the sittingOnHorse branches here and at closing
        // never meet a rider halfway through a change.
        if (Paused || Leaving || player.State is not (RiderState.OnFoot or RiderState.Riding)) return;
        screen.playerHorseUi.SetActive(false);
        CameraControllerPlayer hide;
        if (player.sittingOnHorse)
        {
            horseCam.ControlOn = false;
            var horse = player.horseControls!;
            // Remembered rather than assumed on, so closing the panel cannot enable input that was
            // already off.
            _ridingBeforePanel = horse.horseInputs.Enabled;
            horse.horseInputs.Enabled = false; // the horse stands while its coat is chosen
            horseCam.GlideTo(horse.camTransformHorseSelection, 0.5f);
            hide = cameraControler;
        }
        else
        {
            cameraControler.ControlOn = false;
            cameraControler.GlideTo(camTransformHorseSelection, 0.5f);
            // The selection's LateUpdate moves this camera from coat to coat, and only on foot; in
            // the saddle the horse camera stays at its one spot.
            horseSelection.realCam = cameraControler.Transform;
            horseSelection.ShowHorse();
            hide = horseCam;
        }
        // The camera not in use is switched off for the visit; ClosePanel switches both on again
        // whichever was hidden.
        hide.Owner.SetActive(false);
        screen.horseSelectionPanel.SetActive(true);
        horseSelection.ShowName();
        player.playerMovement.Enabled = false;
    }

    public void SelectHorse()
    {
        if (!screen.horseSelectionPanel.ActiveSelf) return;
        ClosePanel();
        // In the saddle the ridden horse is recoloured and none is added; on foot a new horse
        // appears.
        if (player.sittingOnHorse) player.horseControls?.ChangeCoat(horseSelection.selectedHorse);
        else SpawnHorse();
        ResumeControl();
    }

    public void BackFromHorsePanel()
    {
        if (!screen.horseSelectionPanel.ActiveSelf) return;
        ClosePanel();
        if (!player.sittingOnHorse) horseSelection.DisbleHorses();
        ResumeControl();
    }

    private void ClosePanel()
    {
        screen.horseSelectionPanel.SetActive(false);
        screen.playerHorseUi.SetActive(true);
        cameraControler.Owner.SetActive(true);
        horseCam.Owner.SetActive(true);
        // Stops the selection from pulling the camera before ResumeControl gives it back to the
        // player.
        horseSelection.cammoving = false;
    }

    private void ResumeControl()
    {
        if (player.sittingOnHorse)
        {
            horseCam.ControlOn = true;
            if (player.horseControls is { } horse) horse.horseInputs.Enabled = _ridingBeforePanel;
        }
        else
        {
            // Taken before control returns, so the camera carries on from where the selection left
            // it.
            cameraControler.AdoptCurrentAngles();
            cameraControler.ControlOn = true;
        }
        player.playerMovement.Enabled = true;
    }

    /// <summary>A new horse in the chosen coat at a free spot beside the rider (see <see cref="HorseSpawnSpot"/>), so none stands in a wall or another horse.</summary>
    public void SpawnHorse()
    {
        horseSelection.DisbleHorses();
        var rider = player.Transform;
        // The search uses the same rotation the horse is placed with, so the footprint tested is
        // the one it will fill.
        var spot = HorseSpawnSpot.Find(Runtime.Physics, rider.Position, horseSpawnPoint.Rotation);
        var horse = horses();
        horse.Transform.SetPositionAndRotation(spot, horseSpawnPoint.Rotation);
        horse.ChangeCoat(horseSelection.selectedHorse);
        _spawnedHorses.Add(horse);
    }

    // Pause and leaving -----------------------------------------------------------------------

    public void PauseGame()
    {
        if (Paused || Leaving) return;
        var ads = AdsManager.Live(Runtime);
        // The saved flag limits this to the first pause; later pauses leave the second banner
        // alone.
        if (_save.FirstRun.PauseBannerHide == 0)
        {
            ads?.HideSecondBanner();
            _save.FirstRun.PauseBannerHide = 1;
        }
        PauseAd(ads);
        screen.pausePanel.SetActive(true);
        screen.pausePanel.SetAsLastSibling();
        Time.TimeScale = 0f;
    }

    private static void PauseAd(AdsManager? ads)
    {
        if (ads?.adService is { } service) service.iAmShowingLargeBannerGlobal = true;
        ads?.ShowGenericVideoAdSecond();
    }

    public void Resume()
    {
        if (Leaving) return;
        AdsManager.Live(Runtime)?.hideBoxBanner();
        screen.pausePanel.SetActive(false);
        Time.TimeScale = 1f;
    }

    public void RestartGame()
    {
        // A pause leaves the time scale at 0, and Resume does nothing once leaving has begun, so
        // it is restored here first.
        Time.TimeScale = 1f;
        _exit?.LoadSceneAsync(Runtime.Scenes.ActiveSceneBuildIndex);
    }

    public void Home()
    {
        Time.TimeScale = 1f;
        _exit?.LoadSceneAsync(WayToMainMenu);
    }

    protected override void Update()
    {
        if (Runtime.Input.BackPressed && !Leaving)
        {
            // Pause is tested first because it can be opened over the selection panel: one press
            // then resumes, the next closes the panel, and a third pauses.
            if (Paused) Resume();
            else if (screen.horseSelectionPanel.ActiveSelf) BackFromHorsePanel();
            else PauseGame();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        // A repeated notice must be dropped: a second minimise would store the 0 set by the first,
        // and restoring would leave the scene frozen.
        if (paused == _minimised) return;
        _minimised = paused;
        if (paused)
        {
            _timeBeforeMinimise = Time.TimeScale;
            Time.TimeScale = 0f;
        }
        else Time.TimeScale = Paused ? 0f : _timeBeforeMinimise;
    }
}
