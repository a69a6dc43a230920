namespace Furlong.Engine.Audio.Synthesis;

/// <summary>Equal-power stereo placement: −1 hard left, 0 centre (gain 1 on both sides), 1 hard right.</summary>
public readonly struct Pan
{
    public static readonly Pan Centre = At(0f);

    private Pan(float left, float right)
    {
        Left = left;
        Right = right;
    }

    public float Left { get; }
    public float Right { get; }

    public static Pan At(float position)
    {
        float angle = (Math.Clamp(position, -1f, 1f) + 1f) * MathF.PI / 4f;
        const float sqrt2 = 1.41421356f;
        return new Pan(MathF.Cos(angle) * sqrt2, MathF.Sin(angle) * sqrt2);
    }
}
