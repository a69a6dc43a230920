using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;

namespace Furlong.Game.Menus.Levels;

/// <summary>
/// One level button of a level list. It locks itself whenever it is hidden, so a list shown again
/// starts fully locked until the menu unlocks its buttons. A press centres it in its carousel by
/// moving the list's scroll bar to <see cref="ScrollPosition"/>.
/// </summary>
public sealed class levelButtonData : Behaviour
{
    /// <summary>Which list the button belongs to, as the carousel chooses its level.</summary>
    public const int CountryList = 0, RoyalCourtList = 1, AustraliaList = 2, ExpertList = 3;

    public SceneObject? status;
    public SceneObject? GlowSelectedImg;
    public float RotationSpeed = 80f;
    public bool rotate = true;
    public Transform? target;
    public Color unlockedColor = Color.White, statusCompleteColor = Color.White;
    public int levelno;
    public int enviornmentno;
    public Scrollbar? scrollbar;

    /// <summary>The tinted face of the button.</summary>
    public Image? face;

    /// <summary>The scroll bar value that centres this button.</summary>
    public float ScrollPosition;

    private Button? Button => GetComponent<Button>();

    public void unlockLevel()
    {
        SetClickable(true);
        status?.SetActive(false);
        if (face != null) face.Color = unlockedColor;
    }

    public void lockLevel()
    {
        SetClickable(false);
        status?.SetActive(true);
    }

    /// <summary>The newest level of a list: open, in the colour of the level still to win.</summary>
    public void currentLevel()
    {
        status?.SetActive(false);
        SetClickable(true);
        if (face != null) face.Color = statusCompleteColor;
    }

    /// <summary>Scrolls the list so this button sits in the middle.</summary>
    public void Centre()
    {
        if (scrollbar != null) scrollbar.Value = ScrollPosition;
    }

    protected override void OnDisable() => lockLevel();

    protected override void Update()
    {
        if (!rotate || target == null) return;
        target.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathUtil.Rad(RotationSpeed * Time.DeltaTime));
    }

    private void SetClickable(bool on)
    {
        if (Button is { } button) button.Interactable = on;
    }
}
