namespace Furlong.Game.Race.World;

/// <summary>
/// Where the shared venue stands. Every course is placed with its winning post at the origin and the
/// home straight running toward +X, its left (inner) rail along z = 0 and its lanes toward −Z, so the
/// grandstand, the flags and the apron sit in the same place for every level.
/// </summary>
public static class VenuePlan
{
    /// <summary>The stand's front edge, its back, and its ends along the home straight.</summary>
    public const float StandFrontZ = -27f, StandBackZ = -49f, StandMinX = -92f, StandMaxX = 28f;

    /// <summary>Free ground the layout keeps around the stand footprint.</summary>
    public const float StandMargin = 4f;
}
