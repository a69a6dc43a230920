/*
 * Carries colours as floats and converts them to and from hex strings and packed 32-bit integers,
 * dividing or multiplying by 255 with no gamma step. Nothing clamps components on construction, so
 * arithmetic may leave [0, 1]; ToRgba32 brings them back into range.
 */
using System.Numerics;

namespace Furlong.Engine.Rendering;

/// <summary>A linear RGBA colour with components in [0, 1].</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    /// <summary>From 0–255 components, e.g. <c>Color.Rgb(255, 200, 40)</c>.</summary>
    public static Color Rgb(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA". Allocates nothing, so painting code may call it per sample.</summary>
    public static Color Hex(string hex)
    {
        // Strips every leading '#', so the prefix is optional; a null string gives an empty span
        // and fails the length check, which also keeps the slices below in bounds.
        var h = hex.AsSpan().TrimStart('#');
        if (h.Length != 6 && h.Length != 8) throw new FormatException($"Colour '{hex}' is not #RRGGBB or #RRGGBBAA.");
        int Part(ReadOnlySpan<char> digits, int i) =>
            int.TryParse(digits.Slice(i, 2), System.Globalization.NumberStyles.AllowHexSpecifier, System.Globalization.CultureInfo.InvariantCulture, out int v)
                ? v
                : throw new FormatException($"Colour '{hex}' is not #RRGGBB or #RRGGBBAA.");
        return Rgb(Part(h, 0), Part(h, 2), Part(h, 4), h.Length == 8 ? Part(h, 6) : 255);
    }

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        // Without the clamp, t outside [0, 1] would extrapolate past a or b.
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>
    /// Alpha is kept, unlike in the * operator, which multiplies it too.
    /// </summary>
    public Color Scale(float k) => new(R * k, G * k, B * k, A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>
    /// Red takes the lowest byte and alpha the highest: (1, 0.5, 0, 1) gives bytes 255, 128, 0,
    /// 255, packed as 0xFF0080FF.
    /// </summary>
    public uint ToRgba32()
    {
        static uint B8(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return B8(R) | (B8(G) << 8) | (B8(B) << 16) | (B8(A) << 24);
    }

    public static Color FromRgba32(uint packed) =>
        new((packed & 0xFF) / 255f, ((packed >> 8) & 0xFF) / 255f, ((packed >> 16) & 0xFF) / 255f, ((packed >> 24) & 0xFF) / 255f);
}
