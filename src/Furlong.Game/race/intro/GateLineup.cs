using System.Numerics;
using Furlong.Engine;
using Furlong.Game.Race;

namespace Furlong.Game.Race.Intro;

/// <summary>
/// Sets the cut scene on the course the race is about to run: when the cut scene starts it activates
/// the race's level (so its course, and its starting gate, is built now rather than after the film),
/// stands each animated horse a few lengths behind its stall with the stall's stop just inside, starts
/// the show horse, and aims the shots at the gate.
/// </summary>
public sealed class GateLineup : Behaviour
{
    /// <summary>How far behind its stall the first horse starts, and how much further back each next one.</summary>
    public const float Lead = 9f, Stagger = 0.55f;

    /// <summary>How far ahead of the stall's spawn point the stop stands, so a horse halts with its feet on it.</summary>
    public const float StopAhead = 1.3f, StopHeight = 1.2f;

    public GameplayManager? race;
    public CutSceneShow? show;
    public CutSceneShots? shots;
    public horsecustomeRunning? showHorse;
    public readonly List<SceneObject> stops = new();

    protected override void OnEnable()
    {
        if (race == null || show == null) return;
        race.HideInputBtns();
        if (race.Level.Chosen is not { } level) return;
        level.Owner.SetActive(true);
        var stalls = level.Spawnpoints;
        if (stalls.Count == 0) return;

        var horses = show.TotalHorses;
        for (int i = 0; i < horses.Count; i++)
        {
            if (i >= stalls.Count)
            {
                horses[i].SetActive(false);
                continue;
            }
            var stall = stalls[i];
            var horse = horses[i].Transform;
            horse.Position = stall.Position - stall.Forward * (Lead + Stagger * i);
            horse.Rotation = stall.Rotation;
            if (i < stops.Count)
            {
                stops[i].Transform.Position = stall.Position + stall.Forward * StopAhead + Vector3.UnitY * StopHeight;
                stops[i].Transform.Rotation = stall.Rotation;
            }
        }
        int shown = Math.Clamp(show.totalhorseanimatedHorses, 1, stalls.Count);
        if (shots is { Shots.Count: >= 3 }) Aim(shots, stalls[0], stalls[shown - 1], horses[0].Transform);
    }

    /// <summary>The show horse starts once its object is live (during this object's enabling its children are not yet).</summary>
    protected override void Start() => showHorse?.StartRun();

    protected override void OnDisable() => showHorse?.StopRun();

    /// <summary>A low shot tracking the lead horse from the open side, a wide one from beside the gate, one from behind it, under its roof.</summary>
    private static void Aim(CutSceneShots shots, Transform first, Transform last, Transform lead)
    {
        var forward = first.Forward;
        var across = Vector3.Distance(first.Position, last.Position) > 0.1f ? Vector3.Normalize(last.Position - first.Position) : first.Right;
        float halfWidth = Vector3.Distance(first.Position, last.Position) / 2f;
        var centre = (first.Position + last.Position) / 2f;
        float open = Vector3.Dot(across, first.Right) >= 0f ? -1f : 1f;
        var up = Vector3.UnitY;

        var tracking = shots.Shots[0];
        tracking.Follow = lead;
        tracking.From = new Vector3(open * 3.0f, 1.0f, 1.6f);
        tracking.To = new Vector3(open * 3.6f, 1.3f, -2.0f);
        tracking.LookFrom = new Vector3(0f, 1.5f, 0.2f);
        tracking.LookTo = new Vector3(0f, 1.7f, 1.0f);

        var side = shots.Shots[1];
        side.From = centre - across * (halfWidth + 7f) - forward * 12f + up * 4.2f;
        side.To = centre - across * (halfWidth + 5f) - forward * 9f + up * 4.8f;
        side.LookFrom = centre - forward * 3f + up * 1.2f;
        side.LookTo = centre - forward * 1f + up * 1.4f;

        var behind = shots.Shots[2];
        behind.From = centre - forward * 9f + across * 1.5f + up * 3.4f;
        behind.To = centre - forward * 7f + up * 3.8f;
        behind.LookFrom = centre + forward * 4f + up * 1.2f;
        behind.LookTo = centre + forward * 6f + up * 1.4f;
    }
}
