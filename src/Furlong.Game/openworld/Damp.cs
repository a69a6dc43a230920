namespace Furlong.Game.OpenWorld;

/// <summary>Critically damped smoothing toward a moving target (no overshoot), for values and angles.</summary>
public static class Damp
{
    public static float Toward(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // Never past the target.
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }

    /// <summary>Degrees, along the shorter way round.</summary>
    public static float Angle(float current, float target, ref float velocity, float smoothTime, float dt) =>
        Toward(current, current + Engine.MathUtil.DeltaAngle(current, target), ref velocity, smoothTime, dt);
}
