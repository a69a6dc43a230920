using System.Collections;
using Furlong.Engine;
using Furlong.Engine.Routines;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Ads;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>
/// Leaving the menu for another scene: the connecting panel with its line, the real-time wait, then the
/// background load, released once per menu visit. The menu runs the routines this part writes.
/// </summary>
public sealed class SceneLoading(MenuContext menu)
{
    private const float ConnectingSeconds = 4f;
    private const float ReleaseProgress = 0.85f;
    private const float OpenWorldReleaseProgress = 0.9f;

    public SceneObject? connectingPanel, loadingnew;
    public Text? loadingConnectingText;

    /// <summary>The scene being read in the background.</summary>
    public SceneLoadOperation? operation;
    /// <summary>Set once the load is released; it is released once per menu visit.</summary>
    public bool once;

    private AdsManager? Ads => AdsManager.Live(menu.Runtime);

    /// <summary>The load every play button ends in, with the banners' bookkeeping; released at 0.85.</summary>
    public IEnumerator Load(string scene)
    {
        connectingPanel.Show(true);
        int n = menu.Save.FirstRun.MainMenuBannerHide;
        if (n < 2)
        {
            Ads?.HideSecondBanner();
            menu.Save.FirstRun.MainMenuBannerHide = n + 1;
        }
        else Ads?.showSecondBanner();
        Ads?.showBoxBanner();

        yield return Wait.RealSeconds(ConnectingSeconds);
        operation = menu.Runtime.Scenes.LoadSceneAsync(scene, allowActivation: false);
        while (operation is { IsDone: false })
        {
            if (operation.Progress >= ReleaseProgress) Release();
            yield return null;
        }
    }

    /// <summary>The open world's load: no banner bookkeeping, released at 0.9.</summary>
    public IEnumerator LoadOpenWorld(string scene)
    {
        connectingPanel.Show(true);
        yield return Wait.RealSeconds(ConnectingSeconds);
        operation = menu.Runtime.Scenes.LoadSceneAsync(scene, allowActivation: false);
        while (operation is { IsDone: false })
        {
            if (operation.Progress >= OpenWorldReleaseProgress)
            {
                Release();
                Ads?.hideBoxBanner();
            }
            yield return null;
        }
    }

    /// <summary>Lets the pending load activate; acts once per menu visit.</summary>
    public void Release()
    {
        if (once) return;
        Ads?.hideBoxBanner();
        once = true;
        if (operation != null) operation.AllowSceneActivation = true;
    }

    public void ShowConnecting(string line)
    {
        if (loadingConnectingText != null) loadingConnectingText.Value = line;
        connectingPanel.Show(true);
    }

    public void HideConnecting() => connectingPanel.Show(false);
}
