using Furlong.Engine;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Models;

/// <summary>
/// The part meshes of the run's horses and people, built once per run and shared by every model of
/// the same build: they never change (outfits and coats recolour through palette materials), so a
/// field of eight horses and riders builds and uploads each part once.
/// </summary>
internal sealed class PartMeshCache
{
    private readonly Dictionary<(HumanBuild Build, bool Jockey), HumanPartMeshes> _people = new();

    public static PartMeshCache Of(Runtime runtime) => runtime.Services.Get<PartMeshCache>();

    public HorsePartMeshes Horse => _horse ??= HorsePartMeshes.Build();
    private HorsePartMeshes? _horse;

    public HumanPartMeshes Person(HumanBuild build, bool jockey)
    {
        if (!_people.TryGetValue((build, jockey), out var meshes)) _people[(build, jockey)] = meshes = HumanPartMeshes.Build(build, jockey);
        return meshes;
    }
}

/// <summary>A near and a far mesh of one part.</summary>
internal readonly record struct PartMeshes(Mesh Near, Mesh Far)
{
    public static PartMeshes Of(Func<bool, Mesh> part) => new(part(false), part(true));
}

internal sealed record HorsePartMeshes(PartMeshes Body, PartMeshes Neck, PartMeshes Head, PartMeshes Tail,
    PartMeshes FrontUpper, PartMeshes HindUpper, PartMeshes FrontLower, PartMeshes HindLower, Mesh Ear, Mesh Hoof, Mesh SaddleCloth, Mesh Mane)
{
    public static HorsePartMeshes Build() => new(
        PartMeshes.Of(far => HorseParts.Body(far)), PartMeshes.Of(far => HorseParts.Neck(far)),
        PartMeshes.Of(far => HorseParts.Head(far)), PartMeshes.Of(far => HorseParts.Tail(far)),
        PartMeshes.Of(far => HorseParts.FrontUpper(far)), PartMeshes.Of(far => HorseParts.HindUpper(far)),
        PartMeshes.Of(far => HorseParts.Lower(HorseBuilder.FrontCannon, hind: false, far)),
        PartMeshes.Of(far => HorseParts.Lower(HorseBuilder.HindCannon, hind: true, far)),
        HorseParts.Ear(), HorseParts.Hoof(), HorseParts.SaddleCloth(), HorseParts.Mane());
}

internal sealed record HumanPartMeshes(PartMeshes Pelvis, PartMeshes Torso, PartMeshes Head, PartMeshes UpperArm,
    PartMeshes Forearm, PartMeshes Thigh, PartMeshes Shin)
{
    public static HumanPartMeshes Build(HumanBuild b, bool jockey) => new(
        PartMeshes.Of(far => HumanParts.Pelvis(b, far)), PartMeshes.Of(far => HumanParts.Torso(b, jockey, far)),
        PartMeshes.Of(far => HumanParts.Head(b, jockey, far)), PartMeshes.Of(far => HumanParts.UpperArm(b, far)),
        PartMeshes.Of(far => HumanParts.Forearm(b, jockey, far)), PartMeshes.Of(far => HumanParts.Thigh(b, far)),
        PartMeshes.Of(far => HumanParts.Shin(b, jockey, far)));
}
