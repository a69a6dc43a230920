namespace Furlong.Game.OpenWorld.Rider;

/// <summary>
/// The rider's stamina on foot: it drains while Shift is held and the rider really moves, and refills
/// in every other case, including standing still with Shift held; it stays within 0 and the maximum.
/// </summary>
public sealed class FootStamina
{
    public float stamina = 100f;
    public float staminaDrainRate = 15f;
    public float staminaRegenRate = 10f;

    public FootStamina() => currentStamina = stamina;

    public float currentStamina { get; private set; }

    public float Fraction => stamina > 0f ? currentStamina / stamina : 0f;

    /// <summary>One frame: <paramref name="shiftHeld"/> is the sprint key, <paramref name="actualSpeed"/> how fast the rider moved (m/s).</summary>
    public void Step(bool shiftHeld, float actualSpeed, float dt)
    {
        bool draining = shiftHeld && currentStamina > 0f && actualSpeed > 0.1f;
        currentStamina += (draining ? -staminaDrainRate : staminaRegenRate) * dt;
        currentStamina = Math.Clamp(currentStamina, 0f, stamina);
    }
}
