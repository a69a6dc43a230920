using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.UI;
using Furlong.Game.Progress;

namespace Furlong.Game.MiniGame;

/// <summary>
/// The mini game's sound switch: on (1) or off (0), saved under the sound key; an absent key means on.
/// Its button shows the sound-on icon at full strength when on and the sound-off icon faded when off,
/// and the sound object plays at that volume.
/// </summary>
public sealed class BroxToggleSound : Behaviour
{
    public AudioSource? soundObject;
    public SceneObject? onIcon, offIcon;
    public MiniGameKeys keys = new();
    public float currentState = 1f;

    private MiniGameSection? _save;

    public bool IsOn => currentState >= 0.5f;

    protected override void Start()
    {
        ReadState();
        SetSound();
    }

    /// <summary>Another switch (the pause screen's) may have changed the state while this one was hidden.</summary>
    protected override void OnEnable()
    {
        if (_save == null) return;
        ReadState();
        ShowState();
    }

    private void ReadState()
    {
        _save ??= new SaveData(Runtime.Prefs).MiniGame(keys);
        currentState = _save.SoundState(1f) >= 0.5f ? 1f : 0f;
    }

    public void ToggleSound()
    {
        ReadState();
        currentState = IsOn ? 0f : 1f;
        SetSound();
    }

    public void SetSound()
    {
        _save?.SetSoundState(currentState);
        ShowState();
        if (soundObject != null) soundObject.Volume = currentState;
    }

    private void ShowState()
    {
        if (GetComponent<Image>() is { } image) image.Color = image.Color.WithAlpha(IsOn ? 1f : 0.5f);
        onIcon?.SetActive(IsOn);
        offIcon?.SetActive(!IsOn);
    }

    public void StartSound() => soundObject?.Play();
}
