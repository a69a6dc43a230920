using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Engine.UI.Sprites;

/// <summary>
/// The UI's pictures, drawn in code into one texture: rounded panels of several corner radii (filled
/// and outlined, nine-sliced), a circle, a ring, a soft shadow, a vertical gradient, a plain white
/// square, the busy spinner and the icons of <see cref="UiIcon"/>. Built once and shared; nothing
/// changes it after it is built. Its pixels may be let go once uploaded: they are painted again if read.
/// </summary>
public sealed class UiAtlas
{
    public const int Size = 1024;
    public const int IconSize = 128;

    /// <summary>The corner radii offered, in texture pixels.</summary>
    public static readonly int[] Radii = [8, 16, 24, 32, 48];

    private static readonly Lazy<UiAtlas> SharedAtlas = new(() => new UiAtlas());

    private readonly Dictionary<int, Sprite> _panels = new();
    private readonly Dictionary<int, Sprite> _frames = new();
    private readonly Sprite[] _icons = new Sprite[Enum.GetValues<UiIcon>().Length];
    // What paints each cell, in layout order: the texture's recipe, run again if its pixels were let go.
    private readonly List<Action<SdfPainter>> _paints = new();
    private int _shelfX, _shelfY, _shelfHeight;

    public static UiAtlas Shared => SharedAtlas.Value;

    internal UiAtlas()
    {
        Texture = new TextureData("ui-atlas", Size, Size, PaintAll);

        foreach (var icon in Enum.GetValues<UiIcon>())
        {
            var cell = Allocate(IconSize, IconSize);
            _paints.Add(p => IconShapes.Draw(p, cell, icon));
            _icons[(int)icon] = ToSprite(icon.ToString(), cell, SpriteBorder.None);
        }

        var spin = Allocate(IconSize, IconSize);
        _paints.Add(p =>
        {
            for (int i = 0; i < 12; i++)
            {
                var at = Sdf.Turn(new Vector2(0f, -0.72f), i * 30f);
                p.Icon(spin, q => Sdf.Circle(q, at, 0.13f), Color.White.WithAlpha(0.15f + 0.85f * (i + 1) / 12f));
            }
        });
        Spinner = ToSprite("spinner", spin, SpriteBorder.None);

        foreach (int r in Radii)
        {
            int side = 2 * r + 8;
            var fill = Allocate(side, side);
            _paints.Add(p => p.Fill(fill, q => Sdf.Box(q, Vector2.Zero, new Vector2(side * 0.5f - 1f), r), Color.White));
            _panels[r] = ToSprite($"panel{r}", fill, SpriteBorder.All(r + 3));

            var frame = Allocate(side, side);
            _paints.Add(p => p.Fill(frame, q => MathF.Abs(Sdf.Box(q, Vector2.Zero, new Vector2(side * 0.5f - 4f), r - 3f)) - 3f, Color.White));
            _frames[r] = ToSprite($"frame{r}", frame, SpriteBorder.All(r + 3));
        }

        var circle = Allocate(IconSize, IconSize);
        _paints.Add(p => p.Fill(circle, q => Sdf.Circle(q, Vector2.Zero, IconSize * 0.5f - 1f), Color.White));
        Circle = ToSprite("circle", circle, SpriteBorder.None);

        var ring = Allocate(IconSize, IconSize);
        _paints.Add(p => p.Fill(ring, q => Sdf.Ring(q, Vector2.Zero, IconSize * 0.5f - 7f, 5f), Color.White));
        Ring = ToSprite("ring", ring, SpriteBorder.None);

        const int shadowSide = 112, blur = 20;
        var shadow = Allocate(shadowSide, shadowSide);
        _paints.Add(p => p.Paint(shadow, q =>
        {
            float d = Sdf.Box(q, Vector2.Zero, new Vector2(shadowSide * 0.5f - blur - 4f), 16f);
            float t = Math.Clamp((d + blur) / (2f * blur), 0f, 1f);
            return 1f - t * t * (3f - 2f * t);
        }, _ => Color.White));
        Shadow = ToSprite("shadow", shadow, SpriteBorder.All(shadowSide * 0.5f - 2f));

        var gradient = Allocate(16, 128);
        _paints.Add(p => p.Paint(gradient, q => 1f - Math.Clamp((q.Y + 64f) / 128f, 0f, 1f), _ => Color.White));
        Gradient = ToSprite("gradient", gradient, SpriteBorder.None);

        var white = Allocate(8, 8);
        _paints.Add(p => p.Paint(white, _ => 1f, _ => Color.White));
        White = new Sprite("white", Texture, white.X + 2, white.Y + 2, 4, 4);

        // Painted now, on the thread that builds the atlas, so a first frame only uploads it.
        _ = Texture.Pixels;
        Texture.MarkChanged();
    }

    private void PaintAll(TextureData texture)
    {
        var painter = new SdfPainter(texture);
        foreach (var paint in _paints) paint(painter);
    }

    public TextureData Texture { get; }
    public Sprite White { get; }
    public Sprite Circle { get; }
    public Sprite Ring { get; }

    /// <summary>A rounded shadow with soft edges, nine-sliced; place it a little larger than what casts it.</summary>
    public Sprite Shadow { get; }

    /// <summary>White at the top fading to clear at the bottom.</summary>
    public Sprite Gradient { get; }

    /// <summary>Twelve dots in a circle, brightening clockwise; the busy indicator turns it in steps of 30°.</summary>
    public Sprite Spinner { get; }

    public Sprite Icon(UiIcon icon) => _icons[(int)icon];

    /// <summary>A filled rounded panel with the offered radius nearest <paramref name="radius"/>.</summary>
    public Sprite Panel(int radius) => _panels[Nearest(radius)];

    /// <summary>The outline of a rounded panel (3 px wide), for highlights and selection borders.</summary>
    public Sprite Frame(int radius) => _frames[Nearest(radius)];

    private static int Nearest(int radius)
    {
        int best = Radii[0];
        foreach (int r in Radii) if (Math.Abs(r - radius) < Math.Abs(best - radius)) best = r;
        return best;
    }

    private AtlasCell Allocate(int width, int height)
    {
        const int gap = 2;
        if (_shelfX + width > Size) { _shelfX = 0; _shelfY += _shelfHeight + gap; _shelfHeight = 0; }
        if (_shelfY + height > Size) throw new InvalidOperationException("The UI atlas is full.");
        var cell = new AtlasCell(_shelfX, _shelfY, width, height);
        _shelfX += width + gap;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return cell;
    }

    private Sprite ToSprite(string name, AtlasCell cell, SpriteBorder border) =>
        new(name, Texture, cell.X, cell.Y, cell.Width, cell.Height, border);
}
