/*
 * Loops through countdown, start call, gunshot and music in one routine begun by Start. The waits
 * alone set the rhythm: 0.2 + 3 × 1 + 0.5 + 0.5 + 1.5 gives 5.7 seconds a round.
 */
using System.Collections;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Routines;
using Furlong.Game.Audio;

namespace Furlong.Game.Dev;

/// <summary>Plays the start sequence with the race's timings, then <see cref="MusicSeconds"/> of music.</summary>
public sealed class SoundCheckSequence : Behaviour
{
    public const float MusicSeconds = 1.5f;
    private static readonly string[] CountdownBeats = [SoundNames.Three, SoundNames.Two, SoundNames.One];

    public required AudioSource Events { get; init; }
    public required AudioSource StartAndEnd { get; init; }
    public required AudioSource Music { get; init; }

    protected override void Start() => StartRoutine(Cycle());

    private IEnumerator Cycle()
    {
        var bank = SoundBank.Shared;
        // The loop has no exit of its own; the waits inside it hand control back to the engine
        // between sounds.
        while (true)
        {
            yield return Wait.Seconds(0.2f);
            foreach (var beat in CountdownBeats)
            {
                Events.PlayOneShot(bank.Get(beat));
                yield return Wait.Seconds(1f);
            }
            Events.PlayOneShot(bank.Get(SoundNames.Go));
            yield return Wait.Seconds(0.5f);
            StartAndEnd.PlayOneShot(bank.Get(SoundNames.Gunshot));
            yield return Wait.Seconds(0.5f);
            Music.Clip = bank.Get(SoundNames.MenuMusic);
            Music.Play();
            yield return Wait.Seconds(MusicSeconds);
            // The music is stopped before the next round, so it does not play under the countdown.
            Music.Stop();
        }
    }
}
