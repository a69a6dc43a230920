using Furlong.Engine;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Race.World.Components;

/// <summary>
/// Ripples the one mesh that holds every flag's cloth: each vertex swings across the wind by a
/// travelling sine that grows from the pole to the fly end, each flag a little out of step with the
/// next. The rest shape is kept, so the cloth never drifts; the renderer picks the change up from the
/// mesh's version.
/// </summary>
public sealed class FlagWave : Behaviour
{
    private Mesh? _cloth;
    private float[] _restZ = [], _along = [], _phase = [];

    public float Amplitude { get; set; } = 0.16f;
    public float Speed { get; set; } = 6f;
    public float WaveNumber { get; set; } = 3.2f;

    public Mesh? Cloth => _cloth;

    /// <summary>The cloth to ripple, with each vertex's share of the way from its pole (0) to the fly end (1) and its flag's phase.</summary>
    internal void Attach(Mesh cloth, float[] along, float[] phase)
    {
        _cloth = cloth;
        _along = along;
        _phase = phase;
        _restZ = new float[cloth.VertexCount];
        for (int i = 0; i < _restZ.Length; i++) _restZ[i] = cloth.Positions[i].Z;
    }

    protected override void Update()
    {
        if (_cloth == null) return;
        float t = (float)Time.Time;
        var p = _cloth.Positions;
        for (int i = 0; i < p.Length; i++)
        {
            float a = _along[i];
            p[i].Z = _restZ[i] + MathF.Sin(t * Speed - a * WaveNumber * MathF.PI + _phase[i]) * Amplitude * a;
        }
        _cloth.MarkChanged();
    }
}
