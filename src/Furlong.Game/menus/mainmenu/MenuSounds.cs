using Furlong.Engine.Audio;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>The menu's sound sources; the sound setting silences the music and the three click sources.</summary>
public sealed class MenuSounds
{
    private const float MusicVolumeOn = 0.6f;

    public AudioSource? musicAudioSource, buttonclickAudiosource, buttonbackClick, selectedSound, horsechangeSound, GfxSounds;
    public AudioClip? RewardSound;

    /// <summary>Music at 0.6 and the three click sources at 1 when on; all four silent when off.</summary>
    public void SetOn(bool on)
    {
        if (musicAudioSource != null) musicAudioSource.Volume = on ? MusicVolumeOn : 0f;
        float volume = on ? 1f : 0f;
        if (buttonclickAudiosource != null) buttonclickAudiosource.Volume = volume;
        if (buttonbackClick != null) buttonbackClick.Volume = volume;
        if (selectedSound != null) selectedSound.Volume = volume;
    }

    public void PlayRewarded()
    {
        if (GfxSounds != null && RewardSound != null) GfxSounds.PlayOneShot(RewardSound);
    }
}
