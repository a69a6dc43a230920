using System.Collections;
using Furlong.Engine;
using Furlong.Engine.Routines;
using Furlong.Engine.Scenes;
using Furlong.Game.Ads;
using Furlong.Game.Progress;

namespace Furlong.Game.OpenWorld;

/// <summary>
/// Leaving the open world for a scene of the build list: the connecting panel and the box banner,
/// four seconds of real time (paused or not), then the scene read in the background and let in once
/// it is nearly ready. The very first exit ever also hides the second banner. One exit at a time.
/// </summary>
public sealed class SceneExit(Behaviour host, SceneObject connectingPanel)
{
    public const float PanelSeconds = 4f;
    private const float ReleaseProgress = 0.9f;

    public SceneLoadOperation? operation { get; private set; }
    public bool Leaving { get; private set; }

    public void LoadSceneAsync(int buildIndex)
    {
        if (Leaving) return;
        Leaving = true;
        host.StartRoutine(Run(buildIndex));
    }

    private IEnumerator Run(int buildIndex)
    {
        connectingPanel.SetActive(true);
        connectingPanel.SetAsLastSibling();
        var save = new SaveData(host.Runtime.Prefs);
        var ads = AdsManager.Live(host.Runtime);
        if (save.FirstRun.OpenWorldLoad == 0)
        {
            ads?.HideSecondBanner();
            save.FirstRun.OpenWorldLoad = 1;
        }
        ads?.showBoxBanner();
        yield return Wait.RealSeconds(PanelSeconds);
        operation = host.Runtime.Scenes.LoadSceneAsync(buildIndex, allowActivation: false);
        while (operation is { IsDone: false })
        {
            if (operation.Progress >= ReleaseProgress && !operation.AllowSceneActivation) AllowSceneLoad();
            yield return null;
        }
    }

    public void AllowSceneLoad()
    {
        AdsManager.Live(host.Runtime)?.hideBoxBanner();
        if (operation != null) operation.AllowSceneActivation = true;
    }
}
