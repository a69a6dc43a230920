/*
 * Turns one UI image into textured quads, choosing by image type between a plain or turned quad, a
 * nine-slice grid and a partial fill. Quads are queued in the sprite batch that the renderer has
 * begun, so the batch must be open when a method here draws. A radial fill cannot be made of
 * quads: for it the batch is ended, the triangles go straight to the device, and the batch is
 * begun again, which keeps the drawing order. Colours reach the batch unchanged, so those given to
 * Solid, Sprite and Rotated must already be premultiplied.
 */
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Vector2 = Microsoft.Xna.Framework.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Furlong.Desktop.Ui;

/// <summary>Draws images: plain (turned about the pivot when rotated), nine-sliced, and filled horizontally, vertically or radially.</summary>
internal sealed class ImagePainter(SpriteBatch batch, UiTextures textures, RadialFill radial, RasterizerState scissor, UiRenderer renderer)
    : IDisposable
{
    public void Draw(Image image, ResolvedRect rect, UiRect r, float alpha)
    {
        var color = UiRenderer.Premultiplied(image.DrawColor, alpha);
        // Premultiplied red, green and blue are no larger than alpha, so at zero alpha the blend
        // would leave the screen unchanged.
        if (color.A == 0) return;
        var sprite = image.Sprite ?? UiAtlas.Shared.White;
        var dest = image.DrawRect(r);
        switch (image.Type)
        {
            // A sliced image whose sprite has no border falls to the default case and is stretched
            // as one quad.
            case ImageType.Sliced when !sprite.Border.IsEmpty:
                Sliced(sprite, dest, image.BorderScale * MathF.Abs(rect.Scale.X), image.BorderScale * MathF.Abs(rect.Scale.Y), color);
                break;
            case ImageType.Filled:
                Filled(image, sprite, dest, color);
                break;
            default:
                // Rotation is in degrees and the batch wants radians: 90 becomes about 1.571.
                if (rect.Rotation != 0f) Rotated(sprite, dest, rect.Rotation * MathF.PI / 180f, color, rect.Pivot);
                else Sprite(sprite, dest, color);
                break;
        }
    }

    public void Solid(UiRect dest, XnaColor color) => Sprite(UiAtlas.Shared.White, dest, color);

    public void Sprite(Engine.UI.Sprite sprite, UiRect dest, XnaColor color) =>
        Quad(textures.Get(sprite.Texture), new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height), dest, color);

    /// <summary>Turned clockwise by <paramref name="radians"/> about the pivot (default: the centre).</summary>
    public void Rotated(Engine.UI.Sprite sprite, UiRect dest, float radians, XnaColor color, System.Numerics.Vector2? pivot = null)
    {
        var p = pivot ?? new System.Numerics.Vector2(0.5f, 0.5f);
        var src = new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height);
        // The pivot's Y counts up from the bottom while texture and screen Y count down, hence 1 -
        // p.Y. The origin is in source pixels and the position below in screen pixels, both naming
        // the same point: pivot (0, 0) on a 40×20 rectangle at (100, 50) gives the screen point
        // (100, 70), its bottom left corner.
        var origin = new Vector2(p.X * src.Width, (1f - p.Y) * src.Height);
        var at = new Vector2(dest.X + p.X * dest.Width, dest.Y + (1f - p.Y) * dest.Height);
        batch.Draw(textures.Get(sprite.Texture), at, src, color, radians, origin,
            new Vector2(dest.Width / src.Width, dest.Height / src.Height), SpriteEffects.None, 0f);
    }

    private void Quad(Texture2D texture, Rectangle src, UiRect dest, XnaColor color)
    {
        // Nine-slice cells are often empty, and the scale below divides by the source size, so
        // empty quads stop here.
        if (src.Width <= 0 || src.Height <= 0 || !dest.HasArea) return;
        // A float position with a scale keeps fractions of a pixel, which an integer destination
        // rectangle would drop.
        batch.Draw(texture, new Vector2(dest.X, dest.Y), src, color, 0f, Vector2.Zero,
            new Vector2(dest.Width / src.Width, dest.Height / src.Height), SpriteEffects.None, 0f);
    }

    private void Sliced(Engine.UI.Sprite sprite, UiRect d, float kx, float ky, XnaColor color)
    {
        var b = sprite.Border;
        float l = b.Left * kx, rt = b.Right * kx, t = b.Top * ky, bt = b.Bottom * ky;
        // Borders wider than the rectangle shrink together, so small panels stay round.
        if (l + rt > d.Width) { float k = d.Width / (l + rt); l *= k; rt *= k; }
        // Each axis shrinks alone: borders of 20 and 20 in a height of 30 give k = 0.75, so 15 and
        // 15, and the middle row, left without height, is skipped by Quad.
        if (t + bt > d.Height) { float k = d.Height / (t + bt); t *= k; bt *= k; }
        var texture = textures.Get(sprite.Texture);
        // Cut lines in the texture use the unscaled border, those on screen the scaled one. A
        // sprite at X 64, 32 wide, with borders of 8 is cut at 64, 72, 88 and 96.
        int sx0 = sprite.X, sx1 = sprite.X + (int)b.Left, sx2 = sprite.X + sprite.Width - (int)b.Right, sx3 = sprite.X + sprite.Width;
        int sy0 = sprite.Y, sy1 = sprite.Y + (int)b.Top, sy2 = sprite.Y + sprite.Height - (int)b.Bottom, sy3 = sprite.Y + sprite.Height;
        float dx0 = d.X, dx1 = d.X + l, dx2 = d.Right - rt, dx3 = d.Right;
        float dy0 = d.Y, dy1 = d.Y + t, dy2 = d.Bottom - bt, dy3 = d.Bottom;
        Row(texture, sy0, sy1, dy0, dy1);
        Row(texture, sy1, sy2, dy1, dy2);
        Row(texture, sy2, sy3, dy2, dy3);

        // Corners keep the border's size, while the middle column and middle row stretch to take
        // up the rest.
        void Row(Texture2D tex, int sTop, int sBottom, float dTop, float dBottom)
        {
            Quad(tex, new Rectangle(sx0, sTop, sx1 - sx0, sBottom - sTop), new UiRect(dx0, dTop, dx1 - dx0, dBottom - dTop), color);
            Quad(tex, new Rectangle(sx1, sTop, sx2 - sx1, sBottom - sTop), new UiRect(dx1, dTop, dx2 - dx1, dBottom - dTop), color);
            Quad(tex, new Rectangle(sx2, sTop, sx3 - sx2, sBottom - sTop), new UiRect(dx2, dTop, dx3 - dx2, dBottom - dTop), color);
        }
    }

    private void Filled(Image image, Engine.UI.Sprite sprite, UiRect d, XnaColor color)
    {
        float a = image.FillAmount;
        if (a <= 0f) return;
        var texture = textures.Get(sprite.Texture);
        var src = new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height);
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                // The source is cut at whole texels but the destination at the exact amount, so a
                // bar grows smoothly: 0.3 of 64 texels is 19. At least one texel is kept, or Quad
                // would drop a very thin fill.
                int w = Math.Max(1, (int)MathF.Round(src.Width * a));
                // Source and destination are cut from the same side, so the picture is uncovered,
                // not squeezed.
                bool fromRight = image.FillOrigin == 1;
                Quad(texture, new Rectangle(fromRight ? src.Right - w : src.X, src.Y, w, src.Height),
                    new UiRect(fromRight ? d.Right - d.Width * a : d.X, d.Y, d.Width * a, d.Height), color);
                break;
            }
            case FillMethod.Vertical:
            {
                int h = Math.Max(1, (int)MathF.Round(src.Height * a));
                // Origin 1 fills downwards from the top; other values fill upwards from the
                // bottom.
                bool fromTop = image.FillOrigin == 1;
                Quad(texture, new Rectangle(src.X, fromTop ? src.Y : src.Bottom - h, src.Width, h),
                    new UiRect(d.X, fromTop ? d.Y : d.Bottom - d.Height * a, d.Width, d.Height * a), color);
                break;
            }
            default:
                // The batch is deferred: ending it sends the queued sprites first, so the fan
                // lands on top of them. Begin then sets the batch's states anew after the fan has
                // changed the device's.
                renderer.End();
                radial.Draw(texture, src, d, a, image.FillOrigin, image.FillClockwise, color, scissor);
                renderer.Begin();
                break;
        }
    }

    /// <summary>
    /// The batch and textures belong to the renderer, which disposes them itself.
    /// </summary>
    public void Dispose() => radial.Dispose();
}
