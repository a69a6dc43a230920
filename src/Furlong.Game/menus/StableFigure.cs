using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Engine.Rendering;
using Furlong.Game.Models;

namespace Furlong.Game.Menus;

/// <summary>
/// The stable's handle on a horse or rider figure: its animation controller (switched off and on
/// while browsing), its triggers, its coat and its colour list.
/// </summary>
public sealed class StableFigure : Component
{
    public const string Stunt = HorseAnimator.Stunt;

    public Animator? Animator { get; set; }
    public HorseModel? Horse { get; set; }
    public CharacterData? Character { get; set; }

    /// <summary>Whether the figure's animation controller runs.</summary>
    public bool Animating
    {
        get => Animator is { Enabled: true };
        set { if (Animator != null) Animator.Enabled = value; }
    }

    /// <summary>The colour shown last, -1 before any.</summary>
    public int CurrentColour => Character?.CurrentTexture ?? -1;

    public void Trigger(string name) => Animator?.SetTrigger(name);

    /// <summary>Recolours the whole horse with <paramref name="coat"/>.</summary>
    public void SetCoat(Material coat) => Horse?.SetCoat(coat);

    /// <summary>Dresses the figure in colour <paramref name="colour"/> of its list.</summary>
    public void ChangeColour(int colour) => Character?.ChangeMyTexture(colour);

    public static StableFigure Of(HorseModel horse)
    {
        var figure = horse.Owner.AddComponent<StableFigure>();
        figure.Horse = horse;
        figure.Animator = horse.Animator;
        figure.Character = horse.Character;
        return figure;
    }

    public static StableFigure Of(RiderModel rider)
    {
        var figure = rider.Owner.AddComponent<StableFigure>();
        figure.Animator = rider.Animator;
        figure.Character = rider.Character;
        return figure;
    }
}
