using Furlong.Engine.Rendering;

namespace Furlong.Game.Race.World.Environment;

/// <summary>
/// The few materials the whole race world is drawn with, so static parts batch into few draws: most
/// props carry their colours in their vertices over the plain <see cref="Props"/> material.
/// </summary>
public sealed class RaceMaterials
{
    /// <summary>
    /// The running surface; the day/night variation swaps its texture. Its grey tint leaves room for the
    /// sun and sky light that add up on a flat surface, so turf, dirt and sand keep their own colours.
    /// </summary>
    public Material Track { get; } = new("TrackMat", Color.Rgb(170, 168, 162), RaceTextures.TrackSurfaces[0]);

    /// <summary>Vertex-coloured, lit: rails, stands, trees, the crowd.</summary>
    public Material Props { get; } = new("Props");

    /// <summary>The land around the course; its texture and tint follow the course's surroundings.</summary>
    public Material Ground { get; } = new("Ground", texture: RaceTextures.Grass);

    /// <summary>Mown grass inside the course.</summary>
    public Material Lawn { get; } = new("Lawn", Color.Rgb(149, 176, 136), RaceTextures.Grass);

    public Material Water { get; } = new("Water", Color.Rgb(46, 118, 178)) { Emission = 0.05f };

    /// <summary>Lamp heads, board lights and the like, drawn at full colour.</summary>
    public Material Glow { get; } = new("Glow", Color.Rgb(255, 232, 170)) { Unlit = true, Emission = 1f };

    /// <summary>Every flag on the course; the race sets its texture to the country's flag.</summary>
    public Material Flag { get; } = new("FlagMaterial", texture: RaceTextures.CountryFlags[0]) { DoubleSided = true };

    /// <summary>Standing water on the course while it rains.</summary>
    public Material Puddles { get; } = Environment.Puddles.CreateMaterial();

    public Material Coin { get; } = new("Coin", Color.Rgb(255, 206, 60)) { Emission = 0.25f };

    /// <summary>Pickup sparkles: unlit and see-through.</summary>
    public Material Sparkle { get; } = new("Sparkle", Color.Rgb(255, 240, 160)) { Unlit = true, Transparent = true, DoubleSided = true };
}
