/*
 * Walks the active canvases once a frame and turns their graphics into sprite-batch calls. Draw
 * opens the batch with the whole viewport as the clip, DrawNode recurses through each tree and
 * hands images and texts to their painters, and the spinner comes last. The batch and _clip are
 * shared state: queued sprites take the scissor rectangle in force when the batch ends, so a
 * change of clip has to end the batch and begin it again. DrawNode puts the clip back before it
 * returns.
 */
using Furlong.Desktop.Rendering;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Furlong.Engine.Rendering.Color;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Vector2 = Microsoft.Xna.Framework.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Furlong.Desktop.Ui;

/// <summary>
/// Draws every active canvas over the 3D scene, bottom canvas first and each tree in child order (the
/// last child on top), with group opacity, masks as scissor rectangles, the input caret, and the busy
/// spinner over everything while the device's activity indicator runs. It only reads the UI model.
/// </summary>
internal sealed class UiRenderer : IOverlayRenderer, IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly Runtime _runtime;
    private readonly SpriteBatch _batch;
    private readonly UiTextures _textures;
    private readonly UiFonts _fonts;
    private readonly TextPainter _text;
    private readonly ImagePainter _images;
    /// <summary>
    /// No culling, because the radial fill draws with this state too and its triangles wind either
    /// way.
    /// </summary>
    private readonly RasterizerState _scissor = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    /// <summary>
    /// The visible area in screen pixels: the viewport, narrowed by the masks around the node being
    /// drawn.
    /// </summary>
    private UiRect _clip;
    private bool _firstFrameDrawn;

    public UiRenderer(GraphicsDevice device, Runtime runtime, UiFonts fonts)
    {
        _device = device;
        _runtime = runtime;
        _fonts = fonts;
        _batch = new SpriteBatch(device);
        _textures = new UiTextures(device);
        _text = new TextPainter(_batch, fonts);
        _images = new ImagePainter(_batch, _textures, new RadialFill(device), _scissor, this);
        // Layout then measures with the same fonts that draw the text.
        runtime.Ui.TextMeasurer = fonts;
    }

    public void Draw(GraphicsDevice device)
    {
        var vp = _device.Viewport;
        _clip = new UiRect(0, 0, vp.Width, vp.Height);
        Begin();
        // Needs the open batch. The first frame skips it, so it rasterises only the glyphs it
        // shows.
        if (_firstFrameDrawn) _fonts.WarmNextSize(_batch);
        _firstFrameDrawn = true;
        var canvases = _runtime.Ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled) DrawNode(canvas.Owner, canvas.RootRect(), 1f);
        }
        if (_runtime.Device.ActivityIndicatorSpinning) DrawSpinner(vp.Width, vp.Height);
        _batch.End();
    }

    internal void Begin()
    {
        _device.ScissorRectangle = ToRectangle(_clip);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _scissor);
    }

    internal void End() => _batch.End();

    private void DrawNode(SceneObject node, ResolvedRect rect, float alpha)
    {
        // A group at 0.5 inside another at 0.5 draws at 0.25, or at 0.5 when it ignores its
        // parents.
        if (node.GetComponent<CanvasGroup>() is { Enabled: true } group)
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha <= 0.001f) return;
        var r = rect.Rect;

        var graphic = node.GetComponent<Graphic>();
        // This test skips the node's own graphic only; children may reach outside their parent, so
        // they are still visited.
        if (graphic is { Enabled: true } && r.Intersect(_clip).HasArea)
        {
            if (graphic is Image image) _images.Draw(image, rect, r, alpha);
            else if (graphic is Text text) _text.Draw(text, rect, r, alpha);
        }

        var previousClip = _clip;
        bool masked = node.GetComponent<RectMask>() is { Enabled: true };
        // Intersecting means a nested mask can only narrow the area, never widen it.
        if (masked) SetClip(_clip.Intersect(r));
        if (_clip.HasArea)
        {
            for (int i = 0; i < node.ChildCount; i++)
            {
                var child = node.GetChild(i);
                if (UiTree.IsPartOfTree(child, out var crt)) DrawNode(child, rect.Child(crt), alpha);
            }
        }
        // After the children, so the caret lies over the field's text, yet before the clip is
        // restored, so the field's mask still cuts it.
        if (node.GetComponent<InputField>() is { CaretVisible: true, TextComponent: { } fieldText } field)
            DrawCaret(field, fieldText, alpha);
        if (masked) SetClip(previousClip);
    }

    private void SetClip(UiRect clip)
    {
        // Ending first flushes the queued sprites under the old scissor rectangle.
        _batch.End();
        _clip = clip;
        Begin();
    }

    private void DrawCaret(InputField field, Text text, float alpha)
    {
        var rt = text.RectTransform;
        var rect = rt.ScreenRect;
        var ppu = rt.PixelsPerUnit;
        var size = rt.Size;
        var offset = text.CaretOffset(_fonts, size, field.CaretPosition);
        float lineHeight = text.Layout(_fonts, size).LineHeight * ppu.Y;
        // The caret covers the middle 80% of the line: on a 50 pixel line it starts 5 down and is
        // 40 tall. It is at least 2 pixels wide, so it stays visible in small windows.
        var at = new UiRect(rect.X + offset.X * ppu.X, rect.Y + offset.Y * ppu.Y + lineHeight * 0.1f, MathF.Max(2f, 3f * ppu.X), lineHeight * 0.8f);
        _images.Solid(at, Premultiplied(text.DrawColor, alpha));
    }

    private void DrawSpinner(int width, int height)
    {
        // Sized by window height: 120 pixels at 1080, 80 at 720.
        float side = 120f * height / 1080f;
        var box = new UiRect((width - side) * 0.5f, (height - side) * 0.5f, side, side);
        var atlas = UiAtlas.Shared;
        _images.Sprite(atlas.Circle, new UiRect(box.X - side * 0.2f, box.Y - side * 0.2f, side * 1.4f, side * 1.4f), new XnaColor(0, 0, 0, 140));
        // Twelve steps of 30 degrees make one turn a second: at 2.3 s, 27 % 12 is step 3, or 90
        // degrees.
        int step = (int)(_runtime.Time.RealtimeSinceStartup * 12.0) % 12;
        _images.Rotated(atlas.Spinner, box, step * MathF.PI / 6f, XnaColor.White);
    }

    internal static XnaColor Premultiplied(EngineColor c, float alpha)
    {
        // The AlphaBlend state expects colour already multiplied by alpha: full red at alpha 0.5
        // becomes (0.5, 0, 0, 0.5).
        float a = Math.Clamp(c.A * alpha, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    internal static Rectangle ToRectangle(UiRect r)
    {
        // Rounds outwards so partly covered pixels are kept: X 10.4 to 20.2 becomes 10 to 21. A
        // negative size becomes 0.
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        return new Rectangle(x, y, Math.Max(0, (int)MathF.Ceiling(r.Right) - x), Math.Max(0, (int)MathF.Ceiling(r.Bottom) - y));
    }

    public void Dispose()
    {
        _batch.Dispose();
        _textures.Dispose();
        _images.Dispose();
        _scissor.Dispose();
    }
}
