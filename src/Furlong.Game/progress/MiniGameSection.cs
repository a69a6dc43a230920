using Furlong.Engine.Prefs;

namespace Furlong.Game.Progress;

/// <summary>The key names a mini game scene is configured with; each defaults to the game's own.</summary>
public sealed record MiniGameKeys(
    string Character = ProgressKeys.DefaultMiniGameCharacterKey,
    string Coins = ProgressKeys.DefaultMiniGameCoinsKey,
    string Sound = ProgressKeys.DefaultMiniGameSoundKey);

/// <summary>The lane-crossing mini game's character, coins, sound switch and high scores.</summary>
public sealed class MiniGameSection(IPreferences store, MiniGameKeys keys)
{
    private readonly CheckedReads _read = new(store);

    /// <summary>The chosen character; the scene's configured character when absent.</summary>
    public int Character(int configuredCharacter) => store.GetInt(keys.Character, configuredCharacter);

    public void SetCharacter(int character) => store.SetInt(keys.Character, character);

    /// <summary>Coins of the mini game, raised by the final score.</summary>
    public int Coins { get => _read.Natural(keys.Coins); set => store.SetInt(keys.Coins, value); }

    /// <summary>The sound switch, 1 on or 0 off; <paramref name="whenAbsent"/> (the sound's current volume) when absent.</summary>
    public float SoundState(float whenAbsent) => store.GetFloat(keys.Sound, whenAbsent);

    public void SetSoundState(float state) => store.SetFloat(keys.Sound, state);

    /// <summary>Best score of a mini game scene; 0 when absent.</summary>
    public int HighScore(string sceneName) => _read.Natural(ProgressKeys.HighScore(sceneName));

    public void SetHighScore(string sceneName, int score) => store.SetInt(ProgressKeys.HighScore(sceneName), score);
}
