using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;

namespace Furlong.Game.Race.Screen;

/// <summary>
/// The tap's grade in large outlined type at the centre of the screen: it pops in large, settles, holds
/// and fades, on real time so the finish's slow motion does not stretch it. The outline is a ring of
/// dark copies of the text under the coloured face.
/// </summary>
public sealed class BoostCallout : Behaviour
{
    private const float Pop = 0.16f, Hold = 0.75f, Fade = 0.45f, FromScale = 1.9f;

    public Text? Face;
    private readonly List<Text> _outline = new();
    private Color _colour;
    private float _age = -1f;

    public void AddOutline(Text copy) => _outline.Add(copy);

    public void Show(string text, Color colour)
    {
        if (Face == null) return;
        Face.Value = text;
        for (int i = 0; i < _outline.Count; i++) _outline[i].Value = text;
        _colour = colour;
        _age = 0f;
        Owner.SetActive(true);
        Apply();
    }

    protected override void Update()
    {
        if (_age < 0f) return;
        _age += Time.UnscaledDeltaTime;
        if (_age >= Pop + Hold + Fade)
        {
            _age = -1f;
            Owner.SetActive(false);
            return;
        }
        Apply();
    }

    private void Apply()
    {
        float pop = MathUtil.Clamp01(_age / Pop);
        float scale = FromScale + (1f - FromScale) * (1f - (1f - pop) * (1f - pop));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        float alpha = 1f - MathUtil.Clamp01((_age - Pop - Hold) / Fade);
        Face!.Color = _colour.WithAlpha(alpha);
        var dark = new Color(0.03f, 0.05f, 0.12f, alpha);
        for (int i = 0; i < _outline.Count; i++) _outline[i].Color = dark;
    }
}
