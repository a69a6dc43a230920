using Furlong.Engine.Audio;
using Furlong.Game.Audio;

namespace Furlong.Desktop.Audio;

/// <summary>
/// The window's sound device. It reads the samples of what it plays, so once the first frame is drawn
/// the clips the scenes ask for are made in the background, and a later first play does not wait for
/// its samples. Without a device the game stays on the silent one and makes no sound at all.
/// </summary>
internal static class SoundDevice
{
    public static void Open(AudioSystem audio) => audio.UseBackend(MonoGameAudioBackend.Open);

    /// <summary>Starts making sounds in the background when the window's device plays (after the first
    /// frame: before it, the few clips a scene starts with are made as they are first played).</summary>
    public static void AfterFirstFrame(AudioSystem audio)
    {
        if (audio.Backend is MonoGameAudioBackend) _ = SoundBank.Shared.MakeInBackground();
    }
}
