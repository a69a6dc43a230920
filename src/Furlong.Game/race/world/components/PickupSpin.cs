/*
 * Update poses each active visual that Add registered afresh from game time plus its phase, so
 * nothing accumulates between frames.
 */
using System.Numerics;
using Furlong.Engine;

namespace Furlong.Game.Race.World.Components;

/// <summary>Turns and bobs the visuals of every pickup on a course (their trigger volumes stay still).</summary>
public sealed class PickupSpin : Behaviour
{
    private readonly List<(Transform Visual, float Phase)> _visuals = new();

    public float DegreesPerSecond { get; set; } = 150f;
    public float BobHeight { get; set; } = 0.12f;

    /// <summary>
    /// The count is read before the add, so phases run 0, 0.7, 1.4 in order of adding.
    /// </summary>
    internal void Add(Transform visual) => _visuals.Add((visual, _visuals.Count * 0.7f));

    protected override void Update()
    {
        float t = (float)Time.Time;
        for (int i = 0; i < _visuals.Count; i++)
        {
            var (visual, phase) = _visuals[i];
            if (!visual.Owner.ActiveInHierarchy) continue;
            visual.LocalRotation = MathUtil.FromEuler(0f, t * DegreesPerSecond + phase * 57f, 0f);
            // Overwrites the whole local position, so a pickup's placement has to come from the
            // visual's parent.
            visual.LocalPosition = new Vector3(0f, MathF.Sin(t * 3f + phase) * BobHeight, 0f);
        }
    }
}
