using System.Numerics;

namespace Furlong.Engine.UI;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite (or a plain colour when there is none) stretched over the rectangle. Sliced images keep the
/// sprite's border at <see cref="BorderScale"/> units per texture pixel; filled images show the part
/// <see cref="FillAmount"/> of the picture, from <see cref="FillOrigin"/> (horizontal: 0 left, 1 right;
/// vertical: 0 bottom, 1 top; radial: 0 top, 1 right, 2 bottom, 3 left).
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keep the sprite's aspect, fitted and centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Units per texture pixel of a sliced sprite's border.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>The part of the rectangle the picture covers, in pixels (the rectangle itself unless the aspect is kept).</summary>
    public UiRect DrawRect(UiRect rect)
    {
        if (!PreserveAspect || Sprite == null || !rect.HasArea) return rect;
        float aspect = Sprite.Aspect;
        if (rect.Width / rect.Height > aspect)
        {
            float w = rect.Height * aspect;
            return new UiRect(rect.X + (rect.Width - w) * 0.5f, rect.Y, w, rect.Height);
        }
        float h = rect.Width / aspect;
        return new UiRect(rect.X, rect.Y + (rect.Height - h) * 0.5f, rect.Width, h);
    }

    /// <summary>Sets the size to the sprite's pixel size times <paramref name="scale"/>.</summary>
    public void SetNativeSize(float scale = 1f)
    {
        if (Sprite != null) RectTransform.SizeDelta = new Vector2(Sprite.Width, Sprite.Height) * scale;
    }
}
