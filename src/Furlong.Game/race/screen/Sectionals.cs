using Furlong.Engine;

namespace Furlong.Game.Race.Screen;

/// <summary>
/// The player's race by sections: at each of <see cref="Sections"/> equal stretches from the gate to the
/// line the speed (km/h), the stamina left (a share of the start) and whether a boost was in force; and
/// where each tap boost was taken with its grade. Recorded from the gun to the player's finish.
/// </summary>
public sealed class Sectionals : Behaviour
{
    public const int Sections = 60;
    private const float KmhPerMetrePerSecond = 3.6f;

    public GameplayManager? Race;

    public readonly float[] Speed = new float[Sections];
    public readonly float[] StaminaShare = new float[Sections];
    public readonly bool[] Boosting = new bool[Sections];
    public readonly List<(float Share, TapBorder Grade)> Taps = new(TapsUsual);

    // Taps of a long race (one every few seconds), room made up front so a tap adds without allocating.
    private const int TapsUsual = 64;

    /// <summary>Sections recorded so far.</summary>
    public int Recorded { get; private set; }

    private float _startStamina = -1f;
    private Action<TapGrade>? _graded;

    protected override void Start()
    {
        if (Race == null) return;
        _graded = grade => Taps.Add((Share(), grade.Border));
        Race.Boosts.Graded += _graded;
    }

    protected override void OnDestroy()
    {
        if (Race != null && _graded != null) Race.Boosts.Graded -= _graded;
    }

    protected override void LateUpdate()
    {
        if (Race is not { Starter.Started: true } race || race.Result.Decided || Recorded >= Sections) return;
        if (_startStamina < 0f) _startStamina = MathF.Max(race.Stamina.Left, 0.01f);
        float share = Share();
        while (Recorded < Sections && share >= Recorded / (float)Sections)
        {
            Speed[Recorded] = (race.Field.PlayerHorse?.Speed ?? 0f) * KmhPerMetrePerSecond;
            StaminaShare[Recorded] = Math.Clamp(race.Stamina.Left / _startStamina, 0f, 1f);
            Boosting[Recorded] = race.Stamina.InUse;
            Recorded++;
        }
    }

    /// <summary>The share of the race the player has run, 0 at the gate and 1 at the line.</summary>
    private float Share()
    {
        var progress = Race!.Progress;
        int player = Race.Field.PlayerLane;
        return progress.Measured && player < progress.Count ? Math.Clamp(progress.Metres(player) / progress.Length, 0f, 1f) : 0f;
    }
}
