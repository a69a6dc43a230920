using System.Collections;
using Furlong.Engine;
using Furlong.Engine.Routines;
using Furlong.Engine.Scenes;
using Furlong.Game.Ads;

namespace Furlong.Game.Race;

// The loading panel and the background load every exit but the controller's own goes through.
public sealed partial class DefaultGameManager
{
    private const float LoadingPanelSeconds = 4f;
    private const float ReleaseProgress = 0.85f;
    private static readonly Wait LoadingPanelWait = Wait.RealSeconds(LoadingPanelSeconds);

    public SceneObject? LoadingLevel;

    /// <summary>"Loading" (shown once the scene may activate) and "tap to continue" (hidden then).</summary>
    public SceneObject? lodingtxt, taptocontinuetxt;

    /// <summary>The scene being read in the background.</summary>
    public SceneLoadOperation? operation;

    /// <summary>The held load has been released; once per scene.</summary>
    public bool onceloading;

    /// <summary>The loading panel, on and in front of everything.</summary>
    public void ShowLoadingPanel()
    {
        if (LoadingLevel == null) return;
        LoadingLevel.SetActive(true);
        LoadingLevel.SetAsLastSibling();
    }

    /// <summary>Loading panel, banners, four seconds of real time, then the held background load, released at 0.85.</summary>
    public void LoadSceneAsync(string scene) => StartRoutine(LoadSceneRoutine(scene));

    private IEnumerator LoadSceneRoutine(string scene)
    {
        LoadingLevel?.SetActive(true);
        var ads = AdsManager.Live(Runtime);
        ads?.HideSecondBanner();
        ads?.showBoxBanner();
        yield return LoadingPanelWait;
        operation = Runtime.Scenes.LoadSceneAsync(scene, allowActivation: false);
        while (operation is { IsDone: false })
        {
            if (operation.Progress >= ReleaseProgress && lodingtxt != null && taptocontinuetxt != null) AllowSceneLoad();
            yield return null;
        }
    }

    /// <summary>Lets the held load activate; acts once per scene.</summary>
    public void AllowSceneLoad()
    {
        if (onceloading) return;
        onceloading = true;
        AdsManager.Live(Runtime)?.hideBoxBanner();
        if (operation != null) operation.AllowSceneActivation = true;
        lodingtxt?.SetActive(true);
        taptocontinuetxt?.SetActive(false);
    }
}
