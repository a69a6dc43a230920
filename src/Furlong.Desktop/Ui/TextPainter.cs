/*
 * Lays a text out at its unscaled size, then queues each non-empty line, shadow first, in the
 * batch the renderer has begun.
 */
using Furlong.Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace Furlong.Desktop.Ui;

/// <summary>Draws a text's laid-out lines with its shadow, at the font size nearest the pixel size wanted.</summary>
internal sealed class TextPainter(SpriteBatch batch, UiFonts fonts)
{
    public void Draw(Text text, ResolvedRect rect, UiRect r, float alpha)
    {
        if (text.Content.Length == 0) return;
        var layout = text.Layout(fonts, rect.Size);
        float kx = MathF.Abs(rect.Scale.X), ky = MathF.Abs(rect.Scale.Y);
        // A wanted height of 20 pixels picks the 22 pixel font at a scale of about 0.91.
        var font = fonts.Pick(layout.FontSize * ky, text.Bold, out float scale);
        var color = UiRenderer.Premultiplied(text.DrawColor, alpha);
        // The shadow also takes the text's own alpha, so both fade together.
        var shadowColor = UiRenderer.Premultiplied(text.ShadowColor, alpha * text.DrawColor.A);
        // The offset's Y points up, the screen's down.
        var shadowOffset = new Vector2(text.ShadowOffset.X * kx, -text.ShadowOffset.Y * ky);
        var scaling = new Vector2(scale, scale);
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            if (line.Length == 0) continue;
            // Whole pixels keep the glyphs from blurring between two.
            var at = new Vector2(MathF.Round(r.X + line.X * kx), MathF.Round(r.Y + (layout.Top + i * layout.LineHeight) * ky));
            var chars = layout.LineText(i);
            if (text.Shadow) font.DrawText(batch, chars, at + shadowOffset, shadowColor, scale: scaling);
            font.DrawText(batch, chars, at, color, scale: scaling);
        }
    }
}
