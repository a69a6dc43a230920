using Furlong.Engine.Audio;
using Furlong.Game.Audio;

namespace Furlong.Desktop.Audio;

/// <summary>
/// The window's sound device. It reads every clip's samples, so once it is open the game's sounds are
/// made on a background thread, those the scene being built asks for first, and a first play seldom
/// waits for its samples. Without a device the game stays on the silent one and makes no sound at all.
/// </summary>
internal static class SoundDevice
{
    public static void Open(AudioSystem audio)
    {
        if (audio.UseBackend(MonoGameAudioBackend.Open)) _ = SoundBank.Shared.WarmUpInBackground();
    }
}
