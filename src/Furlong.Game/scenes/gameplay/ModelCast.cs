using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Models;
using Furlong.Game.Race;
using Furlong.Game.Race.World.Effects;

namespace Furlong.Game.Scenes.Gameplay;

/// <summary>
/// The race's horses and riders from the game's models: the player's horse in its catalogue coat, the
/// opponents in the coats the race hands out, riders in their jockey's figure and silks, the saddle
/// cloth in the rider's colour, each horse's animation fed from its locomotion, and its shadow.
/// </summary>
internal sealed class ModelCast(Runtime runtime, GameContent content) : IRaceCast
{
    /// <summary>Reach of a horse's shadow: its body and rider, not the horse in the next lane.</summary>
    private const float ShadowRadius = 1.3f;

    private readonly List<Material> _coats = CoatPalette.CreateMaterials();
    private int _dustSeed;

    public int RiderModels => content.Jockeys.Count;
    public IReadOnlyList<Color> SilksColours => SilksPalette.BootsStripColor;
    public IReadOnlyList<Material> Coats => _coats;

    public PlayerScript CreatePlayerHorse(int horse)
    {
        var coat = horse >= 0 && horse < content.Horses.Count ? content.Horses.Horses[horse].Coat : 0;
        return CreateHorse(_coats[coat], player: true);
    }

    public PlayerScript CreateOpponentHorse() => CreateHorse(_coats[0], player: false);

    private PlayerScript CreateHorse(Material coat, bool player)
    {
        var model = HorseBuilder.Build(runtime, "Horse", coat);
        var script = HorseRig.Build(model.Owner, model.BodyRenderer, player);
        model.Owner.AddComponent<HorseAnimationDriver>();
        model.Owner.AddComponent<BlobShadow>().Radius = ShadowRadius;
        HoofDust.AddTo(script.Horse!, seed: ++_dustSeed);
        return script;
    }

    /// <summary>Rider <paramref name="index"/> is the figure of jockey <paramref name="index"/>.</summary>
    public SceneObject CreateRider(int index)
    {
        int figure = index >= 0 && index < content.Jockeys.Count ? content.Jockeys.Jockeys[index].Model : 0;
        var rider = RiderBuilder.Build(runtime, figure, 0).Owner;
        rider.SetLayerRecursively(GameLayers.Rider);
        return rider;
    }

    public void Mount(PlayerScript horse, SceneObject rider)
    {
        if (horse.GetComponent<HorseModel>() is not { } model || rider.GetComponent<RiderModel>() is not { } jockey) return;
        if (horse.GetComponent<RiderMount>() == null) horse.Owner.AddComponent<RiderMount>();
        jockey.SitOn(model);
        if (horse.GetComponent<HorseAnimationDriver>() is { } driver) driver.Rider = jockey;
        int colour = jockey.Character.CurrentTexture;
        if (colour >= 0 && colour < SilksColours.Count) model.SetSaddleClothColor(SilksColours[colour]);
    }

    public void SetRiderColour(SceneObject rider, int colour) => rider.GetComponent<RiderModel>()?.Character.ChangeMyTexture(colour);

    public void SetCoat(PlayerScript horse, Material coat) => horse.GetComponent<HorseModel>()?.SetCoat(coat);
}
