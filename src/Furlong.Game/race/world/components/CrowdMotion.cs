using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Race.World.Course;

namespace Furlong.Game.Race.World.Components;

/// <summary>
/// Keeps the grandstand crowd alive: every group bobs on its seat with its own phase, a cheering wave
/// runs along the stand every <see cref="WavePeriod"/> seconds, and with <see cref="Excitement"/>
/// raised (the race sets it near the finish) everyone bobs harder and throws their arms up in turn.
/// </summary>
public sealed class CrowdMotion : Behaviour
{
    public const float WavePeriod = 9f, WaveSpeed = 45f, WaveHalfWidth = 10f;
    private const int MaxGroups = 32;

    private readonly Transform[] _groups = new Transform[MaxGroups];
    private readonly MeshRenderer[] _calm = new MeshRenderer[MaxGroups];
    private readonly MeshRenderer[] _cheering = new MeshRenderer[MaxGroups];
    private readonly float[] _x = new float[MaxGroups];
    private readonly float[] _phase = new float[MaxGroups];
    private readonly bool[] _raised = new bool[MaxGroups];
    private int _count;

    /// <summary>0 calm to 1 wild.</summary>
    public float Excitement { get; set; }

    public float BobHeight { get; set; } = 0.05f;

    public int GroupCount => _count;

    /// <summary>True while group <paramref name="group"/> shows its cheering mesh.</summary>
    public bool IsCheering(int group) => _raised[group];

    internal void AddGroup(Transform group, MeshRenderer calm, MeshRenderer cheering, float x, float phase)
    {
        if (_count == MaxGroups) throw new InvalidOperationException($"A crowd has at most {MaxGroups} groups.");
        _groups[_count] = group;
        _calm[_count] = calm;
        _cheering[_count] = cheering;
        _x[_count] = x;
        _phase[_count] = phase;
        _count++;
    }

    protected override void Update()
    {
        float t = (float)Time.Time;
        float excitement = MathUtil.Clamp01(Excitement);
        float height = BobHeight * (1f + 2f * excitement);
        float speed = 5f + 5f * excitement;
        float waveFront = VenuePlan.StandMinX + (t % WavePeriod) * WaveSpeed;
        for (int g = 0; g < _count; g++)
        {
            float bob = 0.5f + 0.5f * MathF.Sin(t * speed + _phase[g]);
            _groups[g].LocalPosition = new Vector3(0f, bob * height, 0f);
            bool raised = MathF.Abs(_x[g] - waveFront) < WaveHalfWidth
                          || (excitement > 0.5f && MathF.Sin(t * 3f + _phase[g] * 1.7f) > 0.2f);
            if (raised == _raised[g]) continue;
            _raised[g] = raised;
            _cheering[g].Enabled = raised;
            _calm[g].Enabled = !raised;
        }
    }
}
