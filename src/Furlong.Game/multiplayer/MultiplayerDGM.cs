using Furlong.Engine;
using Furlong.Game.Ads;
using Furlong.Game.Common;
using Furlong.Game.Progress;
using Furlong.Game.Race;

namespace Furlong.Game.Multiplayer;

/// <summary>
/// The multiplayer race's companion on the same object: the payout of the player's finish, the result
/// sequences with the ad rhythm (in its results file), the pause and the exits. A pause holds through
/// a trip to the background and any focus change until RESUME.
/// </summary>
public sealed partial class MultiplayerDGM : Behaviour
{
    public static MultiplayerDGM? Live(Runtime runtime) => runtime.Services.Live<MultiplayerDGM>();

    public readonly PauseHold Pause = new();
    public MultiplayerGM? gm;
    public MpScreen Screen { get; private set; } = null!;
    public SceneLoad Loading { get; private set; } = null!;

    private SaveData _save = null!;

    public void Attach(MpScreen screen)
    {
        Screen = screen;
        Loading = new SceneLoad(this, screen.Loading);
    }

    protected override void Awake()
    {
        Runtime.Services.Publish(this);
        _save = new SaveData(Runtime.Prefs);
    }

    protected override void Start()
    {
        Time.TimeScale = 1f;
        Runtime.Device.StopActivityIndicator();
        gm = GetComponent<MultiplayerGM>();
    }

    protected override void OnDestroy() => Runtime.Services.Clear(this);

    public void PauseBtn()
    {
        Time.TimeScale = 0f;
        Screen.Pause.SetActive(true);
        Screen.Pause.SetAsLastSibling();
        hideBtns();
        Pause.EveryFrame = true;
        Pause.AfterFrame = true;
    }

    public void ResumeBtn()
    {
        Pause.Release();
        Time.TimeScale = 1f;
        Screen.Pause.SetActive(false);
        // Before the gun too: the pause button is among the panels, and the race's controls come up at the gun.
        if (!LevelCompletebool) showBtns();
    }

    /// <summary>The race controls back; the steering arrows only in mode 1, no camera button in mode 1.</summary>
    public void showBtns()
    {
        var panels = Screen.Controls.OptionalPanels;
        for (int i = 0; i < panels.Count; i++) panels[i].SetActive(true);
        if (gm == null) return;
        if (!gm.manual || !gm.Steering.Buttons) panels[MpControlsScreen.SteeringEntry].SetActive(false);
        gm.CheckCameraBtn();
    }

    public void hideBtns()
    {
        var panels = Screen.Controls.OptionalPanels;
        for (int i = 0; i < panels.Count; i++) panels[i].SetActive(false);
    }

    protected override void Update()
    {
        if (Pause.EveryFrame && Time.TimeScale != 0f) Time.TimeScale = 0f;
        // The back key pauses and resumes as the buttons do.
        if (!Runtime.Input.BackPressed) return;
        if (Screen.Pause.ActiveInHierarchy) ResumeBtn();
        else if (Screen.Controls.OptionalPanels[MpControlsScreen.PauseEntry].ActiveInHierarchy) PauseBtn();
    }

    protected override void LateUpdate()
    {
        if (Pause.AfterFrame) Time.TimeScale = 0f;
    }

    /// <summary>The background stops time; back in front it runs again unless the pause holds it.</summary>
    protected override void OnApplicationPause(bool paused) => Time.TimeScale = paused || Pause.AfterFrame ? 0f : 1f;

    /// <summary>Another race in this room: the scene again, by its build position.</summary>
    public void RestartLevel()
    {
        Pause.Release();
        Time.TimeScale = 1f;
        startIndicator();
        Loading.ShowPanel();
        Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveSceneBuildIndex);
    }

    /// <summary>Back to the menu: the race hand-over keys cleared, the loading panel, the menu loaded in the background.</summary>
    public void LoadMainMenu()
    {
        Pause.Release();
        Time.TimeScale = 1f;
        _save.MenuToRace.CurrentMode = 0;
        _save.MenuToRace.Balance = 0;
        startIndicator();
        Loading.ShowPanel();
        Loading.Load(SceneNames.MainMenu);
    }

    public void startIndicator() => Runtime.Device.StartActivityIndicator();

    /// <summary>The loader's release of the held menu load.</summary>
    public void AllowSceneLoad() => Loading.Release();

    private AdsManager? Ads => AdsManager.Live(Runtime);
}
