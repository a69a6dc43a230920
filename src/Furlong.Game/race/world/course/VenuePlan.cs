namespace Furlong.Game.Race.World.Course;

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

    /// <summary>The paved apron the grandstand stands on, reaching under the home straight's outer side.</summary>
    public const float ApronMinX = StandMinX - 30f, ApronMaxX = StandMaxX + 100f, ApronFrontZ = -8f, ApronBackZ = StandBackZ - 30f;

    // Heights of the flat layers, far enough apart that distant views never mix them up. Horses run
    // at 0; the running surface and its verges lie just above, the land and its props lower down.
    public const float GroundLevel = -0.3f, LawnLevel = -0.15f, ApronLevel = -0.1f, WaterLevel = -0.02f, VergeLevel = 0f;
}
