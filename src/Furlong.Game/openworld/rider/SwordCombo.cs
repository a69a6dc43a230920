namespace Furlong.Game.OpenWorld.Rider;

public enum AttackStates { Idle = 0, WindUp = 1, Impact = 2, CoolDown = 3 }

/// <summary>
/// The three-hit sword combo as a clock-driven state: a press starts a swing (wind-up, impact from a
/// fifth of its length, cool-down from nine tenths); a press during the impact or cool-down queues the
/// next hit, which starts as soon as the cool-down is reached; after the last hit of a list the combo
/// starts again at hit 0 with a freshly drawn list. A press during the wind-up is ignored.
/// </summary>
/// <paramref name="lengthOf"/> gives the length in seconds of hit (list, index).
public sealed class SwordCombo(Random random, Func<int, int, float> lengthOf)
{
    public const int maxCombo = 3;
    public const int Lists = 3;

    /// <summary>The swing to play: list <see cref="animtoPlay"/>, hit <see cref="comboCount"/>; set by each start.</summary>
    public event Action<int, int>? SwingStarted;

    public AttackStates AttackState { get; private set; }
    public int comboCount { get; private set; }
    public int animtoPlay { get; private set; } = random.Next(Lists);
    public bool doCombo { get; private set; }
    public bool Attacking => AttackState != AttackStates.Idle;

    private float _timer, _length;

    /// <summary>"Fire1" on foot; true when it started or queued a hit.</summary>
    public bool Press()
    {
        if (!Attacking)
        {
            Start();
            return true;
        }
        if (AttackState is AttackStates.Impact or AttackStates.CoolDown)
        {
            doCombo = true;
            return true;
        }
        return false;
    }

    /// <summary>Advances the swing by a frame.</summary>
    public void Step(float dt)
    {
        if (!Attacking) return;
        if (_timer > _length)
        {
            comboCount = 0;
            AttackState = AttackStates.Idle;
            doCombo = false;
            return;
        }
        _timer += dt;
        float p = _length > 0f ? _timer / _length : 1f;
        if (AttackState == AttackStates.WindUp && p >= 0.2f) AttackState = AttackStates.Impact;
        if (AttackState == AttackStates.Impact && p >= 0.9f) AttackState = AttackStates.CoolDown;
        if (AttackState == AttackStates.CoolDown && doCombo)
        {
            doCombo = false;
            comboCount++;
            if (comboCount >= maxCombo)
            {
                comboCount = 0;
                animtoPlay = random.Next(Lists);
            }
            Start();
        }
    }

    /// <summary>Drops any swing (mounting, leaving the scene).</summary>
    public void Cancel()
    {
        AttackState = AttackStates.Idle;
        comboCount = 0;
        doCombo = false;
    }

    private void Start()
    {
        AttackState = AttackStates.WindUp;
        _timer = 0f;
        _length = lengthOf(animtoPlay, comboCount);
        SwingStarted?.Invoke(animtoPlay, comboCount);
    }
}
