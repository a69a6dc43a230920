namespace Furlong.Desktop.Input;

/// <summary>
/// Device tilt from keys: Q tilts left toward -1, E right toward +1, both or neither level out, each
/// approached smoothly (about 90 % of the way in a quarter second) as a phone tilted by hand would.
/// </summary>
internal sealed class TiltEmulator
{
    private const float Rate = 9f;

    public float X { get; private set; }

    public void Step(bool left, bool right, float dt)
    {
        float target = (right ? 1f : 0f) - (left ? 1f : 0f);
        X += (target - X) * (1f - MathF.Exp(-Rate * MathF.Max(0f, dt)));
        if (MathF.Abs(X - target) < 1e-4f) X = target;
    }
}
