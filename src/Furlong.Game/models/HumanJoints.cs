namespace Furlong.Game.Models;

/// <summary>The joints of a human rig (riders and pedestrians) in the order their clips address them.</summary>
public static class HumanJoints
{
    public const int Pelvis = 0;
    public const int Torso = 1;
    public const int Head = 2;
    public const int UpperArmLeft = 3, ForearmLeft = 4, HandLeft = 5;
    public const int UpperArmRight = 6, ForearmRight = 7, HandRight = 8;
    public const int ThighLeft = 9, ShinLeft = 10, FootLeft = 11;
    public const int ThighRight = 12, ShinRight = 13, FootRight = 14;

    public static IReadOnlyList<string> Names { get; } =
    [
        "Pelvis", "Torso", "Head",
        "UpperArmLeft", "ForearmLeft", "HandLeft", "UpperArmRight", "ForearmRight", "HandRight",
        "ThighLeft", "ShinLeft", "FootLeft", "ThighRight", "ShinRight", "FootRight",
    ];
}

/// <summary>Texel of a human palette each part is coloured from (silks for a jockey, clothes for a pedestrian).</summary>
internal static class HumanSwatch
{
    public const int Top = 0;      // jersey or shirt
    public const int Sleeves = 1;
    public const int Cap = 2;
    public const int Trim = 3;     // collar, cuffs, boot tops
    public const int Skin = 4;
    public const int Legs = 5;     // breeches or trousers
    public const int Boots = 6;
    public const int Peak = 7;
    public const int Gloves = 8;
    public const int Hair = 9;
    public const int Eye = 10;
    public const int Dark = 11;    // belt, chin strap
}
