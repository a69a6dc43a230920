/*
 * Changes the count of lives and carries the character through death and return. A loss with lives
 * left shows a marker at the last safe place, waits respawnTime and puts the character back where
 * the marker then stands; at zero or below, the extra-life offer goes up instead. A granted life
 * goes through the same marker and return. The flags _offerUp and _ended, shared with the rest of
 * the controller, hold the death line and stop late returns.
 */
using System.Collections;
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Routines;
using Furlong.Game.Ads;

namespace Furlong.Game.MiniGame;

public sealed partial class BroxGameController
{
    /// <summary>How far behind a respawn the death line is pushed back, so a returned character is not caught at once.</summary>
    private const float RespawnRoom = 2f;

    public void ChangeLives(int changeValue) => StartRoutine(ChangeLivesRoutine(changeValue));

    private IEnumerator ChangeLivesRoutine(int changeValue)
    {
        lives += changeValue;
        ShowLives();
        if (lives > 0)
        {
            var character = ActiveCharacter;
            // A gain or a change of 0 only updates the number; Start relies on this to show the
            // lives without a respawn.
            if (character == null || changeValue >= 0) yield break;
            if (stopPowerupsOnDeath) StopPowerups();
            ShowRespawnMarker(character);
            yield return Wait.Seconds(respawnTime);
            ReturnCharacter(character);
        }
        else
        {
            yield return Wait.Seconds(2f);
            // The run may have ended during the wait, by a victory for one, and the offer must not
            // cover its end screen.
            if (_ended) yield break;
            _offerUp = true;
            extraLifePopUp?.SetActive(true);
        }
    }

    private void ShowLives()
    {
        livesText?.SetNumber(Math.Max(0, lives));
    }

    /// <summary>The extra-life button: a rewarded ad whose completion grants the life.</summary>
    public void ExtraLife() => AdsManager.Live(Runtime)?.ShowRewardedVideAdGeneric(RewardKeys.ExtraLife);

    /// <summary>The rewarded ad of the extra life completed; a run already ended takes nothing.</summary>
    public void GetExtraLifeReward()
    {
        if (_ended || lives > 0) return;
        extraLifePopUp?.SetActive(false);
        _offerUp = false;
        StartRoutine(GetExtraLife());
    }

    private IEnumerator GetExtraLife()
    {
        lives += 1;
        ShowLives();
        var character = ActiveCharacter;
        if (character == null) yield break;
        ShowRespawnMarker(character);
        yield return Wait.Seconds(respawnTime);
        ReturnCharacter(character);
    }

    /// <summary>The extra-life offer declined: the second interstitial, then the game-over screen.</summary>
    public void EndGame()
    {
        AdsManager.Live(Runtime)?.ShowGenericVideoAdSecond();
        GameOver(0.5f);
    }

    private void ShowRespawnMarker(SceneObject character)
    {
        var spot = character.GetComponent<BroxPlayer>()?.LastSafePosition ?? character.Transform.Position;
        GiveRoomBehind(spot.X);
        if (respawnObject == null) return;
        respawnObject.Transform.SetPositionAndRotation(spot, character.Transform.Rotation);
        respawnObject.SetActive(true);
        NamedOperations.Send(respawnObject, "Spawn");
    }

    private void ReturnCharacter(SceneObject character)
    {
        // Two losses close together start two routines; the first to finish shows the character,
        // and the second finds it active and leaves it where it is.
        if (character.ActiveSelf || _ended) return;
        if (respawnObject != null)
        {
            // The marker takes the moves while the character is hidden, so it may have left the
            // spot where it appeared.
            character.Transform.SetPositionAndRotation(respawnObject.Transform.Position, respawnObject.Transform.Rotation);
            respawnObject.SetActive(false);
        }
        GiveRoomBehind(character.Transform.Position.X);
        character.SetActive(true);
        NamedOperations.Send(character, "Spawn");
    }

    private void GiveRoomBehind(float x)
    {
        if (deathLineObject == null) return;
        var at = deathLineObject.Transform.Position;
        // With x at 10 a line at 7 stays, while one at 9 goes to 8 and a target of 12 comes down
        // to 8; a lower target is kept.
        if (at.X <= x - RespawnRoom) return;
        deathLineObject.Transform.Position = new Vector3(x - RespawnRoom, at.Y, at.Z);
        deathLine.deathLineTargetPosX = Math.Min(deathLine.deathLineTargetPosX, x - RespawnRoom);
    }
}
