using System.Collections;
using Furlong.Engine;
using Furlong.Engine.Routines;
using Furlong.Engine.Scenes;
using Furlong.Game.Ads;

namespace Furlong.Game.Race;

/// <summary>
/// The background load every exit of the companion goes through: the loading panel and banners, four
/// seconds of real time, then the next scene read held, released once at 0.85 (once per scene).
/// </summary>
public sealed class SceneLoad(Behaviour host, LoadingScreen screen)
{
    private const float PanelSeconds = 4f;
    private const float ReleaseProgress = 0.85f;
    private static readonly Wait PanelWait = Wait.RealSeconds(PanelSeconds);

    /// <summary>The scene being read in the background.</summary>
    public SceneLoadOperation? Operation { get; private set; }

    /// <summary>The held load has been released.</summary>
    public bool Released { get; private set; }

    /// <summary>The loading panel, on and in front of everything.</summary>
    public void ShowPanel()
    {
        screen.Panel.SetActive(true);
        screen.Panel.SetAsLastSibling();
    }

    public void Load(string scene) => host.StartRoutine(Run(scene));

    private IEnumerator Run(string scene)
    {
        screen.Panel.SetActive(true);
        var ads = AdsManager.Live(host.Runtime);
        ads?.HideSecondBanner();
        ads?.showBoxBanner();
        yield return PanelWait;
        Operation = host.Runtime.Scenes.LoadSceneAsync(scene, allowActivation: false);
        while (Operation is { IsDone: false })
        {
            if (Operation.Progress >= ReleaseProgress) Release();
            yield return null;
        }
    }

    /// <summary>Lets the held load activate; acts once.</summary>
    public void Release()
    {
        if (Released) return;
        Released = true;
        AdsManager.Live(host.Runtime)?.hideBoxBanner();
        if (Operation != null) Operation.AllowSceneActivation = true;
        screen.Ready.SetActive(true);
        screen.Tip.SetActive(false);
    }
}
