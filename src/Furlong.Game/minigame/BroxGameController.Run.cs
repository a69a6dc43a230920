/*
 * Ends the run, pauses and resumes it, loads scenes and runs the power-ups. GameOver and Victory
 * both lead into EndRun, where _ended lets the first caller through; the coins are paid and the
 * end screen filled after the delay. Power-ups start in ActivatePowerup, are counted down by
 * RunPowerups from Update, and call their start and end functions through Run, the same switch on
 * names that lane objects reach.
 */
using System.Collections;
using System.Globalization;
using Furlong.Engine;
using Furlong.Engine.Routines;
using Furlong.Engine.UI;
using Furlong.Game.Ads;
using Furlong.Game.Content;
using Furlong.Game.Progress;

namespace Furlong.Game.MiniGame;

public sealed partial class BroxGameController
{
    public const string TextScoreName = "TextScore", TextHighScoreName = "TextHighScore";
    public const string ScoreTextKey = "minigame.score", HighScoreTextKey = "minigame.highScore";

    public void GameOver(float delay) => StartRoutine(EndRun(delay, victory: false));

    public void Victory(float delay) => StartRoutine(EndRun(delay, victory: true));

    /// <summary>Ends the run once, whatever asks again (a second press, a second touch, an ad finishing late).</summary>
    private IEnumerator EndRun(float delay, bool victory)
    {
        if (_ended) yield break;
        // Set before the wait, so a second request during the delay stops at the check above: a
        // GameOver shortly after a Victory changes nothing.
        _ended = true;
        _offerUp = false;
        extraLifePopUp?.SetActive(false);
        StopPowerups();
        if (victory) CelebrateWithCharacter();
        if (delay > 0f) yield return Wait.Seconds(delay);
        // Raised only after the delay; until then Update still takes the pause button and still
        // steps the death line as advancing.
        isGameOver = true;
        pauseCanvas?.SetActive(false);
        gameCanvas?.SetActive(false);
        // Paid once per run, since one EndRun gets this far, and outside ShowEndScreen so that a
        // scene without an end canvas still pays.
        _save.Coins += points.score;
        ShowEndScreen(victory ? victoryCanvas : gameOverCanvas);
        Play(victory ? soundVictory : soundGameOver);
    }

    private void CelebrateWithCharacter()
    {
        var character = ActiveCharacter;
        if (character == null) return;
        // A character lost just before the victory is hidden while the marker stands in for it, so
        // it takes over the marker's place; the pending ReturnCharacter then finds the run ended
        // and does nothing.
        if (respawnObject is { ActiveSelf: true })
        {
            character.Transform.SetPositionAndRotation(respawnObject.Transform.Position, respawnObject.Transform.Rotation);
            respawnObject.SetActive(false);
        }
        character.SetActive(true);
        NamedOperations.Send(character, "Victory");
    }

    private void ShowEndScreen(SceneObject? screen)
    {
        if (screen == null) return;
        screen.SetActive(true);
        int language = new SettingsSection(Runtime.Prefs).Language;
        var texts = TranslationTable.Shared;
        if (screen.FindDeep(TextScoreName)?.GetComponent<Text>() is { } scoreLine)
            scoreLine.Value = texts.Text(ScoreTextKey, language) + points.score.ToString(CultureInfo.InvariantCulture);
        // Only a strictly higher score is saved, under the scene's name. This comes before the
        // best line is filled, so a score of 120 over an old best of 100 shows 120 in both lines.
        if (points.score > highScore)
        {
            highScore = points.score;
            _save.SetHighScore(Runtime.Scenes.ActiveSceneName, highScore);
        }
        if (screen.FindDeep(TextHighScoreName)?.GetComponent<Text>() is { } bestLine)
            bestLine.Value = texts.Text(HighScoreTextKey, language) + highScore.ToString(CultureInfo.InvariantCulture);
    }

    private void StopPowerups()
    {
        // Only the time is cleared; the end functions and the icon are left to RunPowerups, which
        // Update calls after the run has ended too.
        for (int i = 0; i < powerups.Count; i++) powerups[i].duration = 0f;
    }

    public void Pause()
    {
        isPaused = true;
        Time.TimeScale = 0f;
        if (AdsManager.Live(Runtime) is { } ads)
        {
            ads.HideSecondBanner();
            ads.showBoxBanner();
            ads.ShowGenericVideoAdSecond();
        }
        pauseCanvas?.SetActive(true);
        gameCanvas?.SetActive(false);
    }

    /// <summary>The start screen's button and the pause screen's resume.</summary>
    public void Unpause()
    {
        isPaused = false;
        // A window still minimised keeps time stopped; otherwise the speed last given to
        // SetGameSpeed comes back, not a plain 1.
        Time.TimeScale = _minimised ? 0f : gameSpeed;
        if (AdsManager.Live(Runtime) is { } ads)
        {
            ads.hideBoxBanner();
            ads.showSecondBanner();
        }
        startCanvas?.SetActive(false);
        pauseCanvas?.SetActive(false);
        gameCanvas?.SetActive(!isGameOver);
    }

    public void Restart()
    {
        loadingPanel?.SetActive(true);
        Runtime.Scenes.LoadSceneAsync(Runtime.Scenes.ActiveSceneName);
    }

    public void MainMenu()
    {
        loadingPanel?.SetActive(true);
        Runtime.Scenes.LoadSceneAsync(mainMenuLevelName);
    }

    public void ActivatePowerup(int powerupIndex)
    {
        if (powerupIndex < 0 || powerupIndex >= powerups.Count || _ended) return;
        var powerup = powerups[powerupIndex];
        // A running power-up is only refilled: its start functions are not run again, so one call
        // of the end functions still answers one start. With durationMax 10 and 3 left, it goes
        // back to 10.
        if (powerup.Running)
        {
            powerup.duration = powerup.durationMax;
            return;
        }
        powerup.icon?.SetActive(true);
        Run(powerup.startFunctionA, OperationArgument.Of(powerup.startParamaterA));
        Run(powerup.startFunctionB, OperationArgument.Of(powerup.startParamaterB));
        powerup.Begin(Time.FrameCount);
    }

    /// <summary>Counts down the running power-ups from the frame after each began, and ends those whose time is up.</summary>
    private void RunPowerups()
    {
        for (int i = 0; i < powerups.Count; i++)
        {
            var powerup = powerups[i];
            if (!powerup.Tick(Time.FrameCount, Time.DeltaTime)) continue;
            Run(powerup.endFunctionA, OperationArgument.Of(powerup.endParamaterA));
            Run(powerup.endFunctionB, OperationArgument.Of(powerup.endParamaterB));
            powerup.icon?.SetActive(false);
        }
    }

    /// <summary>The controller's operations by name, as lane objects and power-ups call them.</summary>
    public bool Run(string operation, OperationArgument argument)
    {
        // An operation reads at most one part of the argument, such as Whole for a score or Number
        // for a delay; an unknown name does nothing and returns false. A new operation must be
        // added here to be callable by name.
        switch (operation)
        {
            case "ChangeScore": ChangeScore(argument.Whole); return true;
            case "SetScoreMultiplier": SetScoreMultiplier(argument.Whole); return true;
            case "LevelUp": LevelUp(); return true;
            case "ChangeLives": ChangeLives(argument.Whole); return true;
            case "ExtraLife": ExtraLife(); return true;
            case "GetExtraLifeReward": GetExtraLifeReward(); return true;
            case "EndGame": EndGame(); return true;
            case "GameOver": GameOver(argument.Number); return true;
            case "Victory": Victory(argument.Number); return true;
            case "Pause": Pause(); return true;
            case "Unpause": Unpause(); return true;
            case "Restart": Restart(); return true;
            case "MainMenu": MainMenu(); return true;
            case "HideBoxBanner": HideBoxBanner(); return true;
            case "SetPlayer": SetPlayer(argument.Whole); return true;
            case "MovePlayer": MovePlayer(argument.Text ?? ""); return true;
            case "SetGameSpeed": SetGameSpeed(argument.Number); return true;
            case "SetPlayerSpeed": SetPlayerSpeed(argument.Number); return true;
            case "ResetDeathLine": ResetDeathLine(); return true;
            case "ActivatePowerup": ActivatePowerup(argument.Whole); return true;
            case "CreateLane": CreateLane(); return true;
            default: return false;
        }
    }
}
