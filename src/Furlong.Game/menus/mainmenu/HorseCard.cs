using System.Globalization;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Content;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>One horse's four stats as the menu holds them (mirrors the saved keys after the first run).</summary>
public sealed class HorseSpecs
{
    public float defaultspeed, maximumSpeed, TotalStamina, StaminaTime;
}

/// <summary>
/// The card beside the browsed horse, shared by the stable and the upgrade screen: the horse's name, its
/// four bars on the menu scale (drawn by the card's builder), and the upgrade preview beside each number.
/// </summary>
public sealed class HorseCard
{
    /// <summary>The card's root, shown with the stable and the upgrades.</summary>
    public SceneObject? horseSpecs;
    public Text? horseNameText;
    public Text? PrespeedText, PremaxSpeedText, PreStaminaText, PrePowerText;

    /// <summary>Draws the four bars and their numbers.</summary>
    public Action<StatDisplay>? DrawBars;

    /// <summary>Redraws the bars for <paramref name="horse"/> and hides the upgrade previews.</summary>
    public void Show(HorseSpecs horse)
    {
        DrawBars?.Invoke(StatDisplay.Of(horse.defaultspeed, horse.maximumSpeed, horse.TotalStamina, horse.StaminaTime));
        HidePreviews();
    }

    public void HidePreviews()
    {
        PrespeedText.Show(false);
        PremaxSpeedText.Show(false);
        PreStaminaText.Show(false);
        PrePowerText.Show(false);
    }

    /// <summary>Previews what <paramref name="step"/> adds, on the menu scale; a stat it leaves alone shows no preview.</summary>
    public void Preview(UpgradeStep step)
    {
        Preview(PrespeedText, step.Defaultspeed, 20f);
        Preview(PremaxSpeedText, step.MaximumSpeed, 20f);
        Preview(PreStaminaText, step.TotalStamina, 4f);
        Preview(PrePowerText, step.StaminaTime, 40f);
    }

    private static void Preview(Text? text, float increment, float scale)
    {
        if (text == null) return;
        if (increment > 0f)
        {
            text.Value = "+" + (increment * scale).ToString(CultureInfo.InvariantCulture);
            text.Owner.SetActive(true);
        }
        else text.Owner.SetActive(false);
    }
}
