using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Menus;

/// <summary>
/// The stable's handle on a horse or rider figure: its idle animation (switched on and off while
/// browsing), its stunt trigger, its coat and its colour list. Until the animated models are in, the
/// figure is a simple shape that breathes and rears.
/// </summary>
public sealed class StableFigure : Behaviour
{
    public const string Stunt = "hehe";
    private const float StuntSeconds = 2.4f;
    private const float RearDegrees = -40f;

    private float _idleTime;
    private Vector3? _rest;
    private float _stuntLeft;

    /// <summary>Whether the idle animation plays.</summary>
    public bool Animating { get; set; } = true;

    /// <summary>The part that moves: it breathes while idle and rears for the stunt, about its own origin.</summary>
    public Transform? Pose { get; set; }

    /// <summary>The renderer showing the coat or the silks.</summary>
    public MeshRenderer? Body { get; set; }

    /// <summary>A rider's colour choices, index = jockey colour.</summary>
    public List<Color> Colours { get; } = new();

    /// <summary>The colour shown last, -1 before any.</summary>
    public int CurrentColour { get; private set; } = -1;

    public string? LastTrigger { get; private set; }

    public void Trigger(string name)
    {
        LastTrigger = name;
        if (name == Stunt) _stuntLeft = StuntSeconds;
    }

    public void SetCoat(Material coat)
    {
        if (Body != null) Body.Material = coat;
    }

    public void ChangeColour(int colour)
    {
        if (colour < 0 || colour >= Colours.Count || Body?.Material is not { } material)
        {
            Runtime.Log.Warn($"Figure '{Owner.Name}' has no colour {colour}.");
            return;
        }
        material.Color = Colours[colour];
        CurrentColour = colour;
    }

    protected override void Update()
    {
        if (Pose == null || !Animating) return;
        _rest ??= Pose.LocalPosition;
        float dt = Time.DeltaTime;
        _idleTime += dt;
        float breath = MathF.Sin(_idleTime * MathF.Tau / 4f);
        float rear = 0f;
        if (_stuntLeft > 0f)
        {
            _stuntLeft = MathF.Max(0f, _stuntLeft - dt);
            float t = 1f - _stuntLeft / StuntSeconds;
            rear = MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.15f));
        }
        Pose.LocalPosition = _rest.Value + new Vector3(0f, 0.015f * breath, 0f);
        Pose.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (RearDegrees * rear + 0.8f * breath) * MathF.PI / 180f);
    }
}
