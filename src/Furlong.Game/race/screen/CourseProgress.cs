using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;

namespace Furlong.Game.Race.Screen;

/// <summary>
/// The course from gate to line as a strip with a marker per horse in its rider's colour, the player's
/// larger, ringed and drawn over the others. Markers are made by the builder, one per possible horse,
/// and shown as the field fills.
/// </summary>
public sealed class CourseProgress : Behaviour
{
    public GameplayManager? Race;

    /// <summary>Length of the strip in canvas units: markers centred at 0 stand at the gate, at this at the line.</summary>
    public float Width;

    private readonly List<(RectTransform Rect, Image Dot)> _markers = new();
    private RectTransform? _player;
    private int _coloured = -1;

    /// <summary>An opponent's marker and the dot in it that takes the rider's colour.</summary>
    public void AddMarker(RectTransform marker, Image silks) => _markers.Add((marker, silks));

    /// <summary>The player's marker, which stands on top of the others.</summary>
    public void SetPlayerMarker(RectTransform marker) => _player = marker;

    protected override void LateUpdate()
    {
        if (Race == null) return;
        var progress = Race.Progress;
        var field = Race.Field;
        if (!progress.Measured) return;
        if (progress.Count != _coloured) Colour(field, progress.Count);
        float width = Width;
        int marker = 0;
        for (int i = 0; i < progress.Count && marker < _markers.Count; i++)
        {
            float x = Math.Clamp(progress.Metres(i) / progress.Length, 0f, 1f) * width;
            if (i == field.PlayerLane)
            {
                if (_player != null) _player.AnchoredPosition = new Vector2(x, 0f);
                continue;
            }
            _markers[marker++].Rect.AnchoredPosition = new Vector2(x, 0f);
        }
    }

    /// <summary>Shows one marker per opponent in its rider's silks colour; the rest stay hidden.</summary>
    private void Colour(RaceField field, int horses)
    {
        _coloured = horses;
        int marker = 0;
        for (int i = 0; i < horses && marker < _markers.Count; i++)
        {
            if (i == field.PlayerLane) continue;
            var colour = field.Riders[i].Colour < field.SilksColours.Count ? field.SilksColours[field.Riders[i].Colour] : Color.White;
            _markers[marker].Dot.Color = colour;
            _markers[marker++].Rect.Owner.SetActive(true);
        }
        for (; marker < _markers.Count; marker++) _markers[marker].Rect.Owner.SetActive(false);
        _player?.Owner.SetActive(field.PlayerLane < horses);
    }
}
