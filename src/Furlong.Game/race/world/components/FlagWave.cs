using Furlong.Engine;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Race.World;

/// <summary>
/// Ripples the one cloth mesh every flag shares: each column of vertices swings across the wind by a
/// travelling sine that grows from the pole to the fly end. The rest shape is kept, so the flag never
/// drifts; the renderer picks the change up from the mesh's version.
/// </summary>
public sealed class FlagWave : Behaviour
{
    private Mesh? _cloth;
    private float[] _restZ = [];
    private float[] _along = [];

    public float Amplitude { get; set; } = 0.16f;
    public float Speed { get; set; } = 6f;
    public float WaveNumber { get; set; } = 3.2f;

    public Mesh? Cloth
    {
        get => _cloth;
        set
        {
            _cloth = value;
            if (value == null) return;
            var p = value.Positions;
            _restZ = new float[p.Length];
            _along = new float[p.Length];
            float length = value.LocalBounds.Size.X;
            for (int i = 0; i < p.Length; i++)
            {
                _restZ[i] = p[i].Z;
                _along[i] = length > 0f ? p[i].X / length : 0f;
            }
        }
    }

    protected override void Update()
    {
        if (_cloth == null) return;
        float t = (float)Time.Time;
        var p = _cloth.Positions;
        for (int i = 0; i < p.Length; i++)
        {
            float a = _along[i];
            p[i].Z = _restZ[i] + MathF.Sin(t * Speed - a * WaveNumber * MathF.PI) * Amplitude * a;
        }
        _cloth.MarkChanged();
    }
}
