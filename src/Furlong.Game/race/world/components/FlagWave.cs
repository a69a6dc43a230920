using Furlong.Engine;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Race.World.Components;

/// <summary>
/// Ripples the one mesh that holds every flag's cloth: each vertex swings across the wind by a
/// travelling sine that grows from the pole to the fly end, each flag a little out of step with the
/// next. The ripple repeats every <see cref="Period"/>, so one period is made once as
/// <see cref="FrameCount"/> meshes and the cloth's renderer shows the one for the moment: the frames
/// are uploaded once and never again, and the cloth never drifts from its rest shape.
/// </summary>
public sealed class FlagWave : Behaviour
{
    public const int FrameCount = 24;
    public const float Amplitude = 0.16f, Speed = 6f, WaveNumber = 3.2f;

    /// <summary>Seconds of game time after which the ripple repeats.</summary>
    public const float Period = MathF.Tau / Speed;

    private MeshRenderer? _renderer;
    private Mesh[] _frames = [];

    /// <summary>The cloth as it is shown now.</summary>
    public Mesh? Cloth => _renderer?.Mesh;

    /// <summary>The cloth hanging still, as it was built.</summary>
    public Mesh? Rest { get; private set; }

    /// <summary>
    /// Makes the frames of <paramref name="rest"/> drawn by <paramref name="renderer"/>, given each vertex's share of the
    /// way from its pole (0) to the fly end (1) and its flag's phase.
    /// </summary>
    internal void Attach(MeshRenderer renderer, Mesh rest, float[] along, float[] phase)
    {
        _renderer = renderer;
        Rest = rest;
        _frames = new Mesh[FrameCount];
        for (int f = 0; f < FrameCount; f++)
        {
            float t = Period * f / FrameCount;
            var p = (System.Numerics.Vector3[])rest.Positions.Clone();
            for (int i = 0; i < p.Length; i++)
            {
                float a = along[i];
                p[i].Z += MathF.Sin(t * Speed - a * WaveNumber * MathF.PI + phase[i]) * Amplitude * a;
            }
            _frames[f] = new Mesh($"{rest.Name} {f}", p, rest.Normals, rest.Colors, rest.Uvs, rest.Indices);
        }
        renderer.Mesh = _frames[0];
    }

    protected override void Update()
    {
        if (_renderer == null || _frames.Length == 0) return;
        double cycles = Time.Time / Period;
        int frame = (int)((cycles - Math.Floor(cycles)) * FrameCount) % FrameCount;
        _renderer.Mesh = _frames[frame];
    }
}
