using System.Collections;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Routines;
using Furlong.Engine.UI;
using Furlong.Game.Ads;
using Furlong.Game.Progress;

namespace Furlong.Game.Multiplayer.Matchmaking;

/// <summary>
/// The matchmaking panel: the player's avatar beside five rival slots whose avatars and names shuffle
/// (slot 3 settles first, slot 5 next), then the loading screen and the multiplayer race (build position
/// 3). The rivals are the race's computer riders; nothing is looked up anywhere. The shuffle counter
/// lives as long as the panel, so a second showing in the same visit goes straight to the loading.
/// </summary>
public sealed class MatchMakingPanel : Behaviour
{
    private const float Step = 0.01f, SettleThird = 0.5f, SettleFifth = 1.5f;
    private static readonly Wait Settled = Wait.Seconds(1f);
    private static readonly Wait LoadingLead = Wait.Seconds(3f);

    public Image? playerImage;

    /// <summary>Rival slots 1 to 5: avatar and name.</summary>
    public readonly Image[] OpponentImages = new Image[5];
    public readonly Text[] OppNameTexts = new Text[5];

    /// <summary>The candidate names of each rival slot.</summary>
    public readonly IReadOnlyList<string>[] NameLists = new IReadOnlyList<string>[5];

    public readonly List<Sprite> DpData = new();
    /// <summary>The race scene's place in the build list ("MultiPlayerLevel").</summary>
    public const int RaceScenePosition = 3;

    public float targetTime = 0.8f;
    public float speedOfShuffle = 0.1f;

    /// <summary>The shuffle counter; it grows by 0.01 a step and is not reset when the panel shows again.</summary>
    public float i;

    public SceneObject? loadingPanel;
    public AudioSource? shuffleSound;

    /// <summary>The race scene has been asked for.</summary>
    public bool Leaving { get; private set; }

    protected override void OnEnable()
    {
        int dp = new SaveData(Runtime.Prefs).Currency.BoardAvatar;
        if (playerImage != null && DpData.Count > 0) playerImage.Sprite = DpData[Math.Clamp(dp, 0, DpData.Count - 1)];
        StartRoutine(shufflePlayers());
        if (AdService.Live(Runtime) is { } service) service.iAmShowingLargeBannerGlobal = true;
        AdsManager.Live(Runtime)?.ShowGenericVideoAdSecond();
    }

    public IEnumerator shufflePlayers()
    {
        if (i < targetTime) shuffleSound?.Play();
        while (i < targetTime)
        {
            i += Step;
            ChangePlayer();
            yield return Wait.Seconds(speedOfShuffle);
        }
        if (loadingPanel is not { ActiveSelf: true }) shuffleSound?.Stop();
        yield return Settled;
        loadingPanel?.SetActive(true);
        yield return LoadingLead;
        loadMultiplayerGame();
    }

    /// <summary>One shuffle step: slots 1, 2 and 4 always change, slot 3 while the counter is below 0.5, slot 5 below 1.5.</summary>
    public void ChangePlayer()
    {
        for (int slot = 0; slot < OpponentImages.Length; slot++)
        {
            if (!StillShuffling(slot)) continue;
            if (OpponentImages[slot] is { } image && DpData.Count > 0) image.Sprite = DpData[Runtime.Random.Range(0, DpData.Count)];
            if (OppNameTexts[slot] is { } label && NameLists[slot] is { Count: > 0 } names) label.Value = names[Runtime.Random.Range(0, names.Count)];
        }
    }

    private bool StillShuffling(int slot) => slot switch
    {
        2 => i < SettleThird,
        4 => i < SettleFifth,
        _ => true,
    };

    public void loadMultiplayerGame()
    {
        if (Leaving) return;
        Leaving = true;
        AdsManager.Live(Runtime)?.hideBoxBanner();
        new SaveData(Runtime.Prefs).MenuToRace.CurrentLevel = 0;
        Runtime.Scenes.LoadSceneAsync(RaceScenePosition);
    }
}
