/*
 * Fixes the joint numbers by which clips address a horse's rig, and the names of its joints and
 * anchors. The single joints come first, then three consecutive slots per leg, so a leg's joints
 * are computed from the enum value instead of being listed. The constants, the Leg enum and Names
 * all describe the same order, so a change to one has to be carried into the others.
 */
namespace Furlong.Game.Models;

/// <summary>The joints of a horse rig in the order its clips address them.</summary>
public static class HorseJoints
{
    public const int Body = 0;
    public const int Neck = 1;
    public const int Head = 2;
    public const int EarLeft = 3;
    public const int EarRight = 4;
    public const int Tail = 5;
    public const int FirstLeg = 6;

    /// <summary>Legs in rig order; each has an upper, a lower and a hoof joint.</summary>
    public enum Leg { FrontLeft, FrontRight, HindLeft, HindRight }

    /// <summary>
    /// Steps three slots per leg from FirstLeg, so the result depends on the order in which Leg is
    /// declared: HindLeft has the value 2 and gives 6 + 3 * 2 = 12, which is "HindLeftUpper" in
    /// Names. Lower and Hoof take the next two slots, 13 and 14.
    /// </summary>
    public static int Upper(Leg leg) => FirstLeg + 3 * (int)leg;
    public static int Lower(Leg leg) => FirstLeg + 3 * (int)leg + 1;
    public static int Hoof(Leg leg) => FirstLeg + 3 * (int)leg + 2;
    public static bool IsFront(Leg leg) => leg is Leg.FrontLeft or Leg.FrontRight;

    public static IReadOnlyList<string> Names { get; } =
    [
        "Body", "Neck", "Head", "EarLeft", "EarRight", "Tail",
        "FrontLeftUpper", "FrontLeftLower", "FrontLeftHoof",
        "FrontRightUpper", "FrontRightLower", "FrontRightHoof",
        "HindLeftUpper", "HindLeftLower", "HindLeftHoof",
        "HindRightUpper", "HindRightLower", "HindRightHoof",
    ];
}

/// <summary>Names of the horse's anchor transforms that riders, cameras and markers attach to.</summary>
public static class HorseAnchors
{
    public const string Saddle = "Saddle";
    public const string ReinHandLeft = "ReinHandLeft";
    public const string ReinHandRight = "ReinHandRight";
    public const string StirrupLeft = "StirrupLeft";
    public const string StirrupRight = "StirrupRight";
    public const string KneeHintLeft = "KneeHintLeft";
    public const string KneeHintRight = "KneeHintRight";
    public const string Bit = "Bit";
    public const string MountLeft = "MountLeft";
    public const string MountRight = "MountRight";
    public const string HorseCamTarget = "HorseCamTarget";
    public const string HeadCameraTarget = "HeadCameraTarget";
    public const string SideCameraTarget = "sideCameraTarget";
    public const string OppositeSideCameraTarget = "appositeSideCameraTarget";
    public const string UpperCamTarget = "UpperCamTarget";
    public const string SideArrowTarget = "SideArrowTarget";
    public const string UpArrowTarget = "UparrowTarget";
}
