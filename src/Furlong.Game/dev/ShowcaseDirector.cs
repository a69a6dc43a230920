/*
 * Drives the showcase models from one clock. Start gives each horse its ground speed by list
 * position, then Update fires the timed triggers, moves the jumping horse and makes the cubes hop.
 * Positions in Horses and Cubes decide the role, so the order in which the lists are filled
 * matters, and they must be filled before Start.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Game.Models;

namespace Furlong.Game.Dev;

/// <summary>Keeps the showcase moving: each horse in its state, jumps timed in a loop, cubes hopping.</summary>
internal sealed class ShowcaseDirector : Behaviour
{
    private const float JumpSeconds = 1.2f;
    private float _clock;
    /// <summary>
    /// Starts at -1 so that the first Update, at beat 0, already counts as a new beat.
    /// </summary>
    private int _beat = -1;

    public List<HorseModel> Horses { get; } = new();
    public List<Animator> Cubes { get; } = new();
    public RiderModel? Rider { get; set; }

    protected override void Start()
    {
        // Coats in order: idle, walk, canter, gallop with a jockey, neigh, stunt, jump.
        float[] speeds = [0f, HorseAnimator.WalkSpeed, HorseAnimator.CanterSpeed, 12f, 0f, 0f, HorseAnimator.GallopSpeed];
        for (int i = 0; i < Horses.Count && i < speeds.Length; i++) Horses[i].SetGroundSpeed(speeds[i]);
        Rider?.Animator.SetFloat(RiderAnimator.Speed, 12f);
        if (Cubes.Count > 2) Cubes[2].SetTrigger(BlockyHorse.DieTrigger);
    }

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        // A beat lasts 3 seconds: horse 4 neighs on each one, horse 5 does its stunt on even ones,
        // 6 seconds apart.
        int beat = (int)(_clock / 3f);
        if (beat != _beat)
        {
            _beat = beat;
            if (Horses.Count > 4) Horses[4].Animator.SetTrigger(HorseAnimator.Neigh);
            if (Horses.Count > 5 && beat % 2 == 0) Horses[5].Animator.SetTrigger(HorseAnimator.Stunt);
        }
        if (Horses.Count > 6)
        {
            var jumper = Horses[6].Animator;
            // The cycle is 2.4 seconds long: 1.2 in the air, then 1.2 on the ground.
            float phase = _clock % (JumpSeconds * 2f);
            bool inAir = phase < JumpSeconds;
            if (inAir && !jumper.IsInState(HorseAnimator.JumpState) && phase < 0.1f) jumper.SetTrigger(HorseAnimator.Jump);
            jumper.SetFloat(HorseAnimator.JumpProgress, inAir ? phase / JumpSeconds : 1f);
            jumper.SetBool(HorseAnimator.Grounded, !inAir);
            var t = Horses[6].Transform;
            // Half a sine wave: zero at take-off, 1.4 at phase 0.6, and back to zero at 1.2.
            float lift = inAir ? 1.4f * MathF.Sin(MathF.PI * phase / JumpSeconds) : 0f;
            t.Position = new Vector3(t.Position.X, lift, t.Position.Z);
        }
        // The last cube is left out. The others hop every 1.2 seconds, each 0.4 ahead of the one
        // before; the remainder falls below DeltaTime in the frame that passes a multiple of 1.2.
        for (int i = 0; i < Cubes.Count - 1; i++)
            if (!Cubes[i].IsInState(BlockyHorse.JumpState) && (_clock + i * 0.4f) % 1.2f < Time.DeltaTime) Cubes[i].SetTrigger(BlockyHorse.JumpTrigger);
    }
}
