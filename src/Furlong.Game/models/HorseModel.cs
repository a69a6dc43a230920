using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Models;

/// <summary>
/// A built horse: its rig and animator, the anchors riders and cameras use, and its coat. Every coat
/// part shares <see cref="CoatMaterial"/>, so changing that material's texture, or handing the horse
/// another material with <see cref="SetCoat(Material)"/>, recolours the whole horse at once.
/// </summary>
public sealed class HorseModel : Component
{
    private readonly List<MeshRenderer> _coatRenderers = new();
    private int _speedId = -1, _gaitRateId = -1;

    public Rig Rig { get; internal set; } = null!;
    public Animator Animator { get; internal set; } = null!;
    public CharacterData Character { get; internal set; } = null!;

    /// <summary>The renderer whose material gives the coat (the race's and the stable's "horse renderer").</summary>
    public MeshRenderer BodyRenderer { get; internal set; } = null!;
    public Material CoatMaterial { get; private set; } = null!;
    public MeshRenderer SaddleClothRenderer { get; internal set; } = null!;

    public Transform Saddle { get; internal set; } = null!;
    public Transform ReinHandLeft { get; internal set; } = null!;
    public Transform ReinHandRight { get; internal set; } = null!;
    public Transform StirrupLeft { get; internal set; } = null!;
    public Transform StirrupRight { get; internal set; } = null!;
    public Transform KneeHintLeft { get; internal set; } = null!;
    public Transform KneeHintRight { get; internal set; } = null!;

    /// <summary>How spent the horse is, 0 fresh to 1 out of stamina: it carries its head lower and blows (<see cref="HorseHair"/>).</summary>
    public float Fatigue { get; set; }

    internal void AddCoatRenderer(MeshRenderer renderer) => _coatRenderers.Add(renderer);

    public IReadOnlyList<MeshRenderer> CoatRenderers => _coatRenderers;

    /// <summary>Hands every coat part this material (a coat from <see cref="CoatPalette.CreateMaterials"/>).</summary>
    public void SetCoat(Material coat)
    {
        CoatMaterial = coat;
        for (int i = 0; i < _coatRenderers.Count; i++) _coatRenderers[i].Material = coat;
    }

    public void SetSaddleClothColor(Color color) => SaddleClothRenderer.Material!.Color = color;

    /// <summary>
    /// Feeds the gaits from the horse's ground speed in metres a second: "Speed" picks walk, canter or
    /// gallop, and past the gallop threshold the stride quickens ("GaitRate") so hooves keep up with the ground.
    /// </summary>
    public void SetGroundSpeed(float metresPerSecond)
    {
        if (_speedId < 0)
        {
            _speedId = Animator.ParameterId(HorseAnimator.Speed);
            _gaitRateId = Animator.ParameterId(HorseAnimator.GaitRate);
        }
        Animator.SetFloat(_speedId, metresPerSecond);
        float rate = metresPerSecond > HorseAnimator.GallopSpeed ? metresPerSecond / HorseAnimator.GallopSpeed : 1f;
        Animator.SetFloat(_gaitRateId, MathF.Min(rate, 1.6f));
    }
}
