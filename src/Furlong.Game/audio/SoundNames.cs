/*
 * Gives clips the string keys shared by the code that registers them through SoundBank.Add and the
 * code that fetches them through SoundBank.Get. The bank compares keys ordinally, throws when a
 * key is added twice, and throws KeyNotFoundException from Get for a key never added, so a new
 * constant needs its own distinct text and a matching Add.
 */
namespace Furlong.Game.Audio;

/// <summary>The names of the game's clips, as scene builders and controllers ask the sound bank for them.</summary>
public static class SoundNames
{
    public const string ButtonClick = "ButtonClick";
    public const string BackClick = "BackClick";
    public const string Selection = "Selection";
    public const string HorseChange = "HorseChange";
    public const string Coin = "Coin";
    public const string Reward = "Reward";
    public const string WheelSpin = "WheelSpin";

    public const string Three = "Three";
    public const string Two = "Two";
    public const string One = "One";
    public const string Go = "Go";
    /// <summary>
    /// The lower-case first letter, here and in PerfectPush, is part of the key: an ordinal lookup
    /// of "Gunshot" would not find this clip.
    /// </summary>
    public const string Gunshot = "gunshot";
    public const string PerfectPush = "perfectPush";
    public const string NotPerfectPush = "NotPerfectPush";
    public const string Whoosh = "Whoosh";
    public const string PerfectAccent = "PerfectAccent";
    public const string EarlyAccent = "EarlyAccent";
    public const string LateAccent = "LateAccent";
    public const string FireworkPop = "FireworkPop";

    public const string CrowdMurmur = "CrowdMurmur";
    public const string CrowdCheer = "CrowdCheer";
    public const string Clapping = "Clapping";

    public const string GallopDirt = "GallopDirt";
    public const string GallopTurf = "GallopTurf";
    public const string CanterDirt = "CanterDirt";
    public const string CanterTurf = "CanterTurf";

    public const string Fanfare = "Fanfare";
    public const string LossSting = "LossSting";

    public const string MenuMusic = "MenuMusic";
    public const string RaceMusic = "RaceMusic";
}
