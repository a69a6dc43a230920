/*
 * Loads the next scene behind the connecting panel and handles the lobby and room panels. Both
 * load routines wait, start the load with activation held back, then check its progress once per
 * frame until it is done. When progress reaches the routine's threshold, AllowSceneLoad lets the
 * scene take over. The routines share operation and once, so they are meant for one load at a
 * time.
 */
using System.Collections;
using Furlong.Engine;
using Furlong.Engine.Routines;
using Furlong.Engine.Scenes;
using Furlong.Game.Ads;
using Furlong.Game.Common;


namespace Furlong.Game.Menus.MainMenu;

public sealed partial class MainMenuManager
{
    private const float ConnectingSeconds = 4f;
    private const float ReleaseProgress = 0.85f;
    private const float OpenWorldReleaseProgress = 0.9f;
    private const float MiniGameDelay = 3f;

    /// <summary>The scene being read in the background; released once per menu instance.</summary>
    public SceneLoadOperation? operation;
    public bool once;
    public SceneObject? lodingtxt, lodingtxt1, taptocontinuetxt, taptocontinuetxt1;

    /// <summary>Starts the background load every play button ends in.</summary>
    public void LoadSceneAsync(string sceneToLoad) => StartRoutine(LoadSceneRoutine(sceneToLoad));

    /// <summary>The open world's load: no banner bookkeeping, released at 0.9.</summary>
    public void LoadOpenWorldSceneAsync(string sceneToLoad) => StartRoutine(LoadOpenWorldSceneRoutine(sceneToLoad));

    private IEnumerator LoadSceneRoutine(string sceneToLoad)
    {
        Show(connectingPanel, true);
        // Counts loads that hide the second banner: from a stored 0, two loads hide it and raise
        // the count to 2, and from the third on it is shown.
        int n = _save.FirstRun.MainMenuBannerHide;
        if (n < 2)
        {
            AdsManager.Live(Runtime)?.HideSecondBanner();
            _save.FirstRun.MainMenuBannerHide = n + 1;
        }
        else AdsManager.Live(Runtime)?.showSecondBanner();
        AdsManager.Live(Runtime)?.showBoxBanner();

        yield return Wait.RealSeconds(ConnectingSeconds);
        // Activation stays off so that the scene cannot replace the menu before AllowSceneLoad
        // runs.
        operation = Runtime.Scenes.LoadSceneAsync(sceneToLoad, allowActivation: false);
        while (operation is { IsDone: false })
        {
            // True again on each later frame until the load is done; the once flag makes those
            // repeat calls harmless.
            if (operation.Progress >= ReleaseProgress) AllowSceneLoad();
            yield return null;
        }
    }

    private IEnumerator LoadOpenWorldSceneRoutine(string sceneToLoad)
    {
        Show(connectingPanel, true);
        yield return Wait.RealSeconds(ConnectingSeconds);
        operation = Runtime.Scenes.LoadSceneAsync(sceneToLoad, allowActivation: false);
        while (operation is { IsDone: false })
        {
            if (operation.Progress >= OpenWorldReleaseProgress)
            {
                AllowSceneLoad();
                AdsManager.Live(Runtime)?.hideBoxBanner();
            }
            yield return null;
        }
    }

    /// <summary>Lets the pending load activate; acts once per menu instance.</summary>
    public void AllowSceneLoad()
    {
        // Call this only after operation is set: the flag is spent even when there is no load to
        // release.
        if (once) return;
        AdsManager.Live(Runtime)?.hideBoxBanner();
        once = true;
        if (operation != null) operation.AllowSceneActivation = true;
        // The labels swap only when both main ones exist; lodingtxt1 and taptocontinuetxt1 follow
        // them.
        if (lodingtxt != null && taptocontinuetxt != null)
        {
            Show(lodingtxt, true);
            Show(lodingtxt1, true);
            Show(taptocontinuetxt, false);
            Show(taptocontinuetxt1, false);
        }
    }

    public void LoadOpenWorldGame()
    {
        AdsManager.Live(Runtime)?.ShowGenericVideoAd();
        _save.MenuToRace.BeginnerModeBool = 0;
        LoadOpenWorldSceneAsync(SceneNames.OpenWorld);
    }

    public void LoadMiniGame()
    {
        Show(loadingnew, true);
        ShowVideoAd();
        // MiniGameDelay passes first, then the 4 seconds inside LoadSceneRoutine, so reading the
        // scene begins only after both.
        Schedule(LoadMiniGameScene, MiniGameDelay);
    }

    public void LoadMiniGameScene() => LoadSceneAsync(SceneNames.MiniGameMenu);

    public void LoadMultiplayerLevel()
    {
        startIndicator();
        LoadSceneAsync(SceneNames.MultiPlayerLevel);
    }

    public void startIndicator() => Runtime.Device.StartActivityIndicator();

    public void LoadingOff() => Show(connectingPanel, false);

    /// <summary>
    /// Joining the lobby ends the connecting state and replaces the game selection with the room
    /// panel.
    /// </summary>
    public void OnJoinedLobby()
    {
        Show(connectingPanel, false);
        Show(GameSelectionPanel, false);
        Show(RoomJoinCreatePanel, true);
    }

    /// <summary>
    /// Creating and joining a room show the same line, and the connecting panel stays up until
    /// LoadingOff or OnJoinedLobby hides it.
    /// </summary>
    public void OnJoinedRoom() => ShowConnecting(JoiningRoomLine);
    public void OnCreatedRoom() => ShowConnecting(JoiningRoomLine);

    private const string JoiningRoomLine = "Joining Room...";

    private void ShowConnecting(string line)
    {
        if (loadingConnectingText != null) loadingConnectingText.Value = line;
        Show(connectingPanel, true);
    }
}
