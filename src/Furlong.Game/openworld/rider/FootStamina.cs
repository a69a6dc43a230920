namespace Furlong.Game.OpenWorld.Rider;

/// <summary>
/// The rider's stamina on foot: it drains while Shift is held and the rider really moves, and refills
/// in every other case, including standing still with Shift held; it stays within 0 and the maximum.
/// Run dry, the sprint stays off until Shift is let go: else the first drop of regained stamina would
/// restart it every other frame and an empty rider would sprint on for ever.
/// </summary>
public sealed class FootStamina
{
    public float stamina = 100f;
    public float staminaDrainRate = 15f;
    public float staminaRegenRate = 10f;

    public FootStamina() => currentStamina = stamina;

    public float currentStamina { get; private set; }

    public float Fraction => stamina > 0f ? currentStamina / stamina : 0f;

    /// <summary>Ran dry while sprinting and Shift has not been let go since.</summary>
    public bool Exhausted { get; private set; }

    /// <summary>Whether Shift sprints now.</summary>
    public bool CanSprint => currentStamina > 0f && !Exhausted;

    /// <summary>One frame: <paramref name="shiftHeld"/> is the sprint key, <paramref name="actualSpeed"/> how fast the rider moved (m/s).</summary>
    public void Step(bool shiftHeld, float actualSpeed, float dt)
    {
        if (!shiftHeld) Exhausted = false;
        bool draining = shiftHeld && CanSprint && actualSpeed > 0.1f;
        currentStamina += (draining ? -staminaDrainRate : staminaRegenRate) * dt;
        currentStamina = Math.Clamp(currentStamina, 0f, stamina);
        if (draining && currentStamina <= 0f) Exhausted = true;
    }
}
