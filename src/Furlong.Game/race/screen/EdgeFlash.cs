/*
 * Flash stores the colour, zeroes the age and activates the owner; Update then ages the flash each
 * frame, and Apply rewrites the bands' alpha until time runs out and the owner is deactivated.
 */
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;

namespace Furlong.Game.Race.Screen;

/// <summary>A flash of colour round the screen's edge that fades out on real time; bands nearer the edge are stronger.</summary>
public sealed class EdgeFlash : Behaviour
{
    private const float Seconds = 0.8f;

    private readonly List<(Image Band, float Strength)> _bands = new();
    private Color _colour;
    /// <summary>
    /// Negative while no flash runs, which makes Update return at once.
    /// </summary>
    private float _age = -1f;

    public void AddBand(Image band, float strength) => _bands.Add((band, strength));

    public void Flash(Color colour)
    {
        _colour = colour;
        _age = 0f;
        Owner.SetActive(true);
        Apply();
    }

    protected override void Update()
    {
        if (_age < 0f) return;
        _age += Time.UnscaledDeltaTime;
        if (_age >= Seconds)
        {
            _age = -1f;
            Owner.SetActive(false);
            return;
        }
        Apply();
    }

    private void Apply()
    {
        // Falls linearly from 1 to 0: at 0.2 s it is 0.75, so a band of strength 0.4 gets alpha
        // 0.3.
        float left = 1f - _age / Seconds;
        for (int i = 0; i < _bands.Count; i++) _bands[i].Band.Color = _colour.WithAlpha(_bands[i].Strength * left);
    }
}
