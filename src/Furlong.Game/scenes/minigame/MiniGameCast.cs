using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Engine.Rendering;
using Furlong.Game.Models;

namespace Furlong.Game.Scenes.MiniGame;

/// <summary>The hopping horses a player can pick, in the order of the shop's cards and of the game's character list.</summary>
internal static class MiniGameCast
{
    /// <summary>Each character: its name's text key and its coat.</summary>
    public static readonly IReadOnlyList<(string NameKey, Coat Coat)> Characters =
    [
        ("minigame.hopper.sunny", CoatPalette.Coats[5]),
        ("minigame.hopper.patch", CoatPalette.Coats[4]),
        ("minigame.hopper.midnight", CoatPalette.Coats[2]),
        ("minigame.hopper.misty", CoatPalette.Coats[3]),
    ];

    /// <summary>A cube horse of character <paramref name="index"/> under a new object, with a soft round shadow.</summary>
    public static (SceneObject Root, Animator Model) Horse(Runtime runtime, SceneObject parent, string name, int index)
    {
        var root = parent.CreateChild(name);
        var model = BlockyHorse.Build(runtime, Characters[index].Coat, root);
        root.AddComponent(new BlobShadow { Radius = 0.45f });
        return (root, model);
    }

    /// <summary>Makes every part of a built model see-through (the respawn marker).</summary>
    public static void Ghostly(SceneObject model, Material ghost)
    {
        foreach (var part in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var look = part.Material?.Clone("Ghost " + part.Material.Name) ?? ghost.Clone();
            look.Transparent = true;
            look.Color = ghost.Color;
            part.Material = look;
        }
    }
}
