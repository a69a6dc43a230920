namespace Furlong.Game.MiniGame;

/// <summary>
/// The advancing line behind the character: its target never falls behind the camera and creeps on
/// at <see cref="deathLineSpeed"/>; the line itself eases after its target.
/// </summary>
public sealed class DeathLine
{
    public float deathLineTargetPosX;
    public float deathLineSpeed = 1f;
    public float deathLineSpeedIncrease = 1f;
    public float deathLineSpeedMax = 1.5f;

    /// <summary>A level-up raises the speed only while the raised speed stays below the maximum.</summary>
    public void LevelUp()
    {
        if (deathLineSpeed + deathLineSpeedIncrease < deathLineSpeedMax) deathLineSpeed += deathLineSpeedIncrease;
    }

    /// <summary>The line's new x after a frame of <paramref name="frameTime"/> seconds; <paramref name="advancing"/> false holds the target.</summary>
    public float Step(float lineX, float cameraX, float frameTime, bool advancing)
    {
        if (cameraX > deathLineTargetPosX) deathLineTargetPosX = cameraX;
        if (advancing) deathLineTargetPosX += deathLineSpeed * frameTime;
        return lineX + (deathLineTargetPosX - lineX) * Math.Clamp(0.5f * frameTime, 0f, 1f);
    }
}
