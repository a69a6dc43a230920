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

/// <summary>The near, far and distant meshes of one part.</summary>
internal readonly record struct PartMeshes(Mesh Near, Mesh Far, Mesh Distant)
{
    public static PartMeshes Of(Func<Detail, Mesh> part) => new(part(Detail.Near), part(Detail.Far), part(Detail.Distant));

    /// <summary>Gives a renderer its far and distant stand-ins, swapped in from these distances (before the quality's scale).</summary>
    public void Fit(MeshRenderer renderer, float farDistance, float distantDistance)
    {
        renderer.Mesh = Near;
        renderer.FarMesh = Far;
        renderer.FarMeshDistance = farDistance;
        renderer.DistantMesh = Distant;
        renderer.DistantMeshDistance = distantDistance;
    }
}

internal sealed record HorsePartMeshes(PartMeshes Body, PartMeshes Neck, PartMeshes Head, PartMeshes Tail,
    PartMeshes FrontUpper, PartMeshes HindUpper, PartMeshes FrontLower, PartMeshes HindLower, Mesh Ear, Mesh Hoof, Mesh SaddleCloth, Mesh Mane)
{
    public static HorsePartMeshes Build() => new(
        PartMeshes.Of(detail => HorseParts.Body(detail)), PartMeshes.Of(detail => HorseParts.Neck(detail)),
        PartMeshes.Of(detail => HorseParts.Head(detail)), PartMeshes.Of(detail => HorseParts.Tail(detail)),
        PartMeshes.Of(detail => HorseParts.FrontUpper(detail)), PartMeshes.Of(detail => HorseParts.HindUpper(detail)),
        PartMeshes.Of(detail => HorseParts.Lower(HorseBuilder.FrontCannon, hind: false, detail)),
        PartMeshes.Of(detail => HorseParts.Lower(HorseBuilder.HindCannon, hind: true, detail)),
        HorseParts.Ear(), HorseParts.Hoof(), HorseParts.SaddleCloth(), HorseParts.Mane());
}

internal sealed record HumanPartMeshes(PartMeshes Pelvis, PartMeshes Torso, PartMeshes Head, PartMeshes UpperArm,
    PartMeshes Forearm, PartMeshes Thigh, PartMeshes Shin)
{
    public static HumanPartMeshes Build(HumanBuild b, bool jockey) => new(
        PartMeshes.Of(detail => HumanParts.Pelvis(b, detail)), PartMeshes.Of(detail => HumanParts.Torso(b, jockey, detail)),
        PartMeshes.Of(detail => HumanParts.Head(b, jockey, detail)), PartMeshes.Of(detail => HumanParts.UpperArm(b, detail)),
        PartMeshes.Of(detail => HumanParts.Forearm(b, jockey, detail)), PartMeshes.Of(detail => HumanParts.Thigh(b, detail)),
        PartMeshes.Of(detail => HumanParts.Shin(b, jockey, detail)));
}
