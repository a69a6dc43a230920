using System.Collections;
using Furlong.Engine;
using Furlong.Engine.Routines;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Progress;

namespace Furlong.Game.MiniGame;

/// <summary>
/// The mini game's menu: the coin balance and the characters to pick. Characters cost nothing, so
/// buying and selecting are one: the pick is saved and the game scene loads showing it.
/// </summary>
public sealed class BroxShop : Behaviour
{
    public int coinsLeft;
    public Text? buckstext;
    public int currentItem;
    public MiniGameKeys keys = new();
    public SceneObject? loadingPanel;
    public SceneObject? lodingtxt, taptocintinurtxt;
    public SceneLoadOperation? operation;

    protected override void Start()
    {
        var save = new SaveData(Runtime.Prefs);
        coinsLeft = save.Currency.TotalBucks;
        buckstext?.SetNumber(coinsLeft);
        currentItem = save.MiniGame(keys).Character(currentItem);
    }

    public void SelectItem(int itemNumber)
    {
        if (operation != null) return;
        currentItem = itemNumber;
        new SaveData(Runtime.Prefs).MiniGame(keys).SetCharacter(itemNumber);
        loadingPanel?.SetActive(true);
        operation = Runtime.Scenes.LoadSceneAsync(SceneNames.MiniMainGame);
    }

    public void BuyItem(int itemNumber) => SelectItem(itemNumber);

    public void LoadMainMenu()
    {
        if (operation != null) return;
        loadingPanel?.SetActive(true);
        // The panel's first line names the mini game; going back says only that it is loading.
        ShowPlainLoading();
        StartRoutine(LoadSceneAsync(1));
    }

    /// <summary>Loads build position <paramref name="sceneToLoad"/> after a second, releasing it once it is ready.</summary>
    public IEnumerator LoadSceneAsync(int sceneToLoad)
    {
        yield return Wait.RealSeconds(1f);
        operation = Runtime.Scenes.LoadSceneAsync(sceneToLoad, allowActivation: false);
        while (operation is { IsDone: false })
        {
            if (operation.Progress >= 0.9f) AllowSceneLoad();
            yield return Wait.NextFrame;
        }
    }

    public void AllowSceneLoad()
    {
        if (operation != null) operation.AllowSceneActivation = true;
        ShowPlainLoading();
    }

    private void ShowPlainLoading()
    {
        lodingtxt?.SetActive(true);
        taptocintinurtxt?.SetActive(false);
    }
}
