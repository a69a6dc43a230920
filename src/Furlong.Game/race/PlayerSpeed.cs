namespace Furlong.Game.Race;

/// <summary>The player's run speed in race units and what the speed law moves it toward.</summary>
public sealed class PlayerSpeed
{
    /// <summary>The run speed now.</summary>
    public float Current;

    /// <summary>The cruising speed the horse returns to without a boost.</summary>
    public float Cruising;
    public float Top = 5f;

    /// <summary>Target speed of the boost in force.</summary>
    public float Target;

    /// <summary>Acceleration per second.</summary>
    public float Power = 2f;

    public void Read(float cruising, float top, float power)
    {
        Cruising = cruising;
        Top = top;
        Power = power;
    }

    /// <summary>One frame of the speed law; a steered horse (<paramref name="steered"/>) climbs and decays at its own shares.</summary>
    public void Step(bool boosting, bool steered, float dt) => Current = SpeedLaw.Step(Current, boosting, Target, Cruising, Power, steered, dt);
}
