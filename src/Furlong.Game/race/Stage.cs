using System.Collections;
using Furlong.Engine;
using Furlong.Engine.Routines;
using Furlong.Game.Models;
using Furlong.Game.Progress;

namespace Furlong.Game.Race;

/// <summary>
/// The winners' podium: one rider per jockey and one podium object per jockey. When it is shown it
/// shows only the player's jockey in the player's colours on its podium, then four confetti bursts.
/// </summary>
public sealed class Stage : Behaviour
{
    private static readonly Wait Settle = Wait.Seconds(0.2f);
    private static readonly Wait Beat = Wait.Seconds(1f);
    private static readonly Wait LastBeat = Wait.Seconds(2f);

    public readonly List<CharacterData> players = new();
    public readonly List<SceneObject> horses = new();
    public SceneObject? particle1, particle2, particle3, particle4;

    protected override void OnEnable() => StartRoutine(Show());

    private IEnumerator Show()
    {
        var jockeys = new SaveData(Runtime.Prefs).Jockeys;
        int jockey = jockeys.CurrentJockey;
        for (int i = 0; i < players.Count; i++) players[i].Owner.SetActive(false);
        for (int i = 0; i < horses.Count; i++) horses[i].SetActive(i == jockey);
        if (jockey >= 0 && jockey < players.Count)
        {
            var rider = players[jockey];
            rider.Owner.SetActive(true);
            rider.ChangeMyTexture(jockeys.Color(jockey));
        }
        yield return Settle;
        particle1?.SetActive(true);
        yield return Beat;
        particle2?.SetActive(true);
        yield return Beat;
        particle3?.SetActive(true);
        yield return Beat;
        particle4?.SetActive(true);
        yield return LastBeat;
        particle1?.SetActive(false);
        particle2?.SetActive(false);
        particle3?.SetActive(false);
        particle4?.SetActive(false);
    }
}
