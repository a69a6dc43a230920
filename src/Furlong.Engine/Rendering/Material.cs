namespace Furlong.Engine.Rendering;

/// <summary>
/// How a surface is drawn: a tint multiplied with the vertex colours and the optional texture, lit by
/// the sun and ambient light unless <see cref="Unlit"/>. Materials may be shared by many renderers;
/// changing one changes them all (as a coat or track texture swap does).
/// </summary>
public sealed class Material
{
    public Material(string name, Color? color = null, TextureData? texture = null)
    {
        Name = name;
        Color = color ?? Color.White;
        Texture = texture;
    }

    public string Name { get; }
    public Color Color { get; set; }

    /// <summary>The main texture (a coat, silks, a track surface, a flag).</summary>
    public TextureData? Texture { get; set; }

    /// <summary>Drawn at full colour regardless of light (lamps, sky props, particles).</summary>
    public bool Unlit { get; set; }

    /// <summary>Alpha-blended and drawn after opaque geometry.</summary>
    public bool Transparent { get; set; }

    /// <summary>Both faces drawn (flags, foliage cards).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Added light, 0 to 1 (glowing lamps at night).</summary>
    public float Emission { get; set; }

    public Material Clone(string? name = null) => new(name ?? Name, Color, Texture)
    {
        Unlit = Unlit,
        Transparent = Transparent,
        DoubleSided = DoubleSided,
        Emission = Emission,
    };
}
