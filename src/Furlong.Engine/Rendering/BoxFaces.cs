namespace Furlong.Engine.Rendering;

/// <summary>
/// The faces of a box to build. Props seen from one side only leave out the faces no camera can
/// see (the underside of a post on the ground, the back of a spectator in a tiered stand).
/// </summary>
[Flags]
public enum BoxFaces
{
    None = 0,
    Left = 1,
    Right = 2,
    Bottom = 4,
    Top = 8,
    Back = 16,
    Front = 32,
    All = Left | Right | Bottom | Top | Back | Front,
}
