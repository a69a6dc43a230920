/*
 * Inspects the pixels of the generated UI atlas to check that it can be repainted, that icons are
 * drawn cleanly and that panel sprites suit nine-slice stretching. Sprites are rectangles within
 * one texture, so the tests turn sprite coordinates into texture indexes and read the alpha from
 * the top byte. Coverage does this for icons, and a local function does it for panels.
 */
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;

namespace Furlong.Engine.Tests.UI;

public class AtlasTests
{
    /// <summary>
    /// Counts nearly opaque pixels (alpha above 250) as ink and partly covered ones (6 to 250) as
    /// soft; the rest count as clear.
    /// </summary>
    private static (int Ink, int Soft) Coverage(Sprite s)
    {
        int ink = 0, soft = 0;
        for (int y = s.Y; y < s.Y + s.Height; y++)
        for (int x = s.X; x < s.X + s.Width; x++)
        {
            uint a = s.Texture.Pixels[y * s.Texture.Width + x] >> 24;
            if (a > 250) ink++;
            else if (a > 5) soft++;
        }
        return (ink, soft);
    }

    [Fact]
    public void Pixels_let_go_after_upload_are_painted_again_the_same()
    {
        // A private atlas rather than the shared one, since the test releases its pixels.
        var atlas = new UiAtlas();
        Assert.True(atlas.Texture.Repaintable);
        // Copied before the release, because the comparison needs the first painting to outlive
        // it.
        var painted = atlas.Texture.Pixels.ToArray();
        atlas.Texture.ReleasePixels();
        Assert.Equal(painted, atlas.Texture.Pixels);
        // Two blank textures would also compare equal, so at least one visible pixel is required.
        Assert.Contains(painted, p => p >> 24 != 0);
    }

    [Fact]
    public void Every_icon_is_drawn_anti_aliased_inside_its_own_cell()
    {
        var atlas = UiAtlas.Shared;
        foreach (var icon in Enum.GetValues<UiIcon>())
        {
            var s = atlas.Icon(icon);
            var (ink, soft) = Coverage(s);
            int area = s.Width * s.Height;
            // Some solid shape, a soft edge around it, and clear corners (nothing spills between cells).
            Assert.True(ink > area / 12 && ink < area * 3 / 4, $"{icon}: {ink} solid pixels of {area}");
            Assert.True(soft > 0, $"{icon} has hard edges");
            // Reads only the top-left pixel of the cell, which must be fully transparent.
            Assert.Equal(0u, s.Texture.Pixels[s.Y * s.Texture.Width + s.X] >> 24);
        }
    }

    [Fact]
    public void Panels_keep_their_round_corners_in_the_border_and_fill_the_centre()
    {
        var atlas = UiAtlas.Shared;
        foreach (int r in UiAtlas.Radii)
        {
            var p = atlas.Panel(r);
            var t = p.Texture;
            uint Alpha(int x, int y) => t.Pixels[(p.Y + y) * t.Width + p.X + x] >> 24;
            // The corner must fit inside the border so that stretching leaves it alone, and the
            // two borders must leave a strip between them to stretch.
            Assert.True(p.Border.Left >= r && p.Border.Left * 2 < p.Width, $"radius {r}: border {p.Border.Left}");
            Assert.Equal(255u, Alpha(p.Width / 2, p.Height / 2));
            Assert.True(Alpha(1, 1) < 40, $"radius {r}: corner not rounded");
        }
        // Nearby radii can share one sprite, so callers cannot count on a separate sprite for each
        // radius.
        Assert.Same(atlas.Panel(24), atlas.Panel(22));
    }
}
