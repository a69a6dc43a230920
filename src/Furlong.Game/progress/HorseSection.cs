using Furlong.Engine.Prefs;

namespace Furlong.Game.Progress;

/// <summary>The stable: which horses are owned and selected, their stats and equipment levels.</summary>
public sealed class HorseSection(IPreferences store)
{
    private readonly CheckedReads _read = new(store);

    /// <summary>Horse 0 counts as owned without its key; any other horse when its key holds 1.</summary>
    public bool IsOwned(int horse) => horse == 0 || store.GetInt(ProgressKeys.HorseOwned(horse)) == 1;

    public void MarkOwned(int horse) => store.SetInt(ProgressKeys.HorseOwned(horse), 1);

    /// <summary>The horse that races and that the open world shows.</summary>
    public int SelectedHorse { get => _read.Index(ProgressKeys.SelectedHorse, _read.Limits?.Horses); set => store.SetInt(ProgressKeys.SelectedHorse, value); }

    /// <summary>Coat last chosen in the stable; 1 when absent.</summary>
    public int HorseTexture { get => _read.Natural(ProgressKeys.HorseTexture, 1); set => store.SetInt(ProgressKeys.HorseTexture, value); }

    /// <summary>A saved stat, with the default of its <paramref name="reader"/> when absent.</summary>
    public float Stat(int horse, HorseStat stat, StatReader reader) =>
        _read.Float(ProgressKeys.HorseStatKey(horse, stat), StatDefault(stat, reader), 0f, StatCeiling(horse, stat));

    public void SetStat(int horse, HorseStat stat, float value) => store.SetFloat(ProgressKeys.HorseStatKey(horse, stat), value);

    public bool HasStat(int horse, HorseStat stat) => store.HasKey(ProgressKeys.HorseStatKey(horse, stat));

    public float Speed(int horse, StatReader reader) => Stat(horse, HorseStat.Speed, reader);
    public float MaxSpeed(int horse, StatReader reader) => Stat(horse, HorseStat.MaxSpeed, reader);
    public float Stamina(int horse, StatReader reader) => Stat(horse, HorseStat.Stamina, reader);
    public float Power(int horse, StatReader reader) => Stat(horse, HorseStat.Power, reader);

    public int UpgradeLevel(int horse, UpgradePart part) =>
        _read.Int(ProgressKeys.UpgradeLevel(horse, part), 0, 0, InCatalogue(horse) ? _read.Limits!.UpgradeCap(horse, part) : int.MaxValue);

    public void SetUpgradeLevel(int horse, UpgradePart part, int level) => store.SetInt(ProgressKeys.UpgradeLevel(horse, part), level);

    private bool InCatalogue(int horse) => _read.Limits is { } limits && horse < limits.Horses;

    private float StatCeiling(int horse, HorseStat stat) => InCatalogue(horse) ? _read.Limits!.StatCeiling(horse, stat) : float.MaxValue;

    private static float StatDefault(HorseStat stat, StatReader reader) => reader switch
    {
        StatReader.CareerRace => 10f,
        StatReader.MultiplayerRace => stat switch
        {
            HorseStat.Speed => 20f,
            HorseStat.MaxSpeed => 40f,
            HorseStat.Stamina => 20f,
            HorseStat.Power => 12f,
            _ => throw new ArgumentOutOfRangeException(nameof(stat), stat, null),
        },
        StatReader.Menu => 0f,
        _ => throw new ArgumentOutOfRangeException(nameof(reader), reader, null),
    };
}
