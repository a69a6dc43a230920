using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Engine.Audio;

namespace Furlong.Game.Race;

/// <summary>A show horse's running: its animation and its hoofbeats go on and off together.</summary>
public sealed class horsecustomeRunning : Behaviour
{
    public Animator? anim;
    public AudioSource? audioSource;

    public void StartRun() => Switch(true);

    public void StopRun() => Switch(false);

    private void Switch(bool running)
    {
        if (anim != null) anim.Enabled = running;
        if (audioSource == null) return;
        audioSource.Enabled = running;
        if (running && !audioSource.IsPlaying) audioSource.Play();
        else if (!running) audioSource.Stop();
    }
}
