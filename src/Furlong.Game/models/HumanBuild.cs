using Furlong.Engine.Rendering;

namespace Furlong.Game.Models;

/// <summary>Body proportions (metres) and colouring of one person: limb lengths, widths, head size, skin and hair.</summary>
public sealed record HumanBuild(
    string Name, float Thigh, float Shin, float Torso, float UpperArm, float Forearm,
    float ShoulderHalf, float HipHalf, float Girth, float HeadRadius, Color Skin, Color Hair)
{
    /// <summary>Height of the ankle joint above the sole.</summary>
    public const float AnkleHeight = 0.07f;

    public float HipHeight => Thigh + Shin + AnkleHeight;

    /// <summary>The jockeys' figures, in rider-number order (index = the jockey model of the menus and the race).</summary>
    public static IReadOnlyList<HumanBuild> Riders { get; } =
    [
        new("Slim", 0.40f, 0.40f, 0.50f, 0.27f, 0.25f, 0.165f, 0.09f, 0.13f, 0.115f, Color.Rgb(240, 196, 160), Color.Rgb(90, 60, 40)),
        new("Stocky", 0.37f, 0.36f, 0.50f, 0.26f, 0.24f, 0.20f, 0.11f, 0.17f, 0.12f, Color.Rgb(150, 96, 64), Color.Rgb(30, 24, 22)),
        new("Tall", 0.46f, 0.45f, 0.56f, 0.30f, 0.28f, 0.175f, 0.10f, 0.14f, 0.115f, Color.Rgb(224, 172, 128), Color.Rgb(200, 150, 70)),
        new("Small", 0.33f, 0.32f, 0.43f, 0.23f, 0.215f, 0.15f, 0.085f, 0.125f, 0.112f, Color.Rgb(110, 70, 48), Color.Rgb(20, 16, 14)),
        new("Veteran", 0.39f, 0.38f, 0.50f, 0.27f, 0.25f, 0.185f, 0.105f, 0.165f, 0.12f, Color.Rgb(232, 180, 150), Color.Rgb(190, 190, 196)),
    ];

    /// <summary>Passers-by of the open world.</summary>
    public static IReadOnlyList<HumanBuild> Pedestrians { get; } =
    [
        new("Walker", 0.44f, 0.44f, 0.55f, 0.29f, 0.27f, 0.18f, 0.10f, 0.15f, 0.115f, Color.Rgb(236, 190, 150), Color.Rgb(70, 46, 30)),
        new("Broad", 0.42f, 0.42f, 0.55f, 0.29f, 0.27f, 0.21f, 0.12f, 0.19f, 0.12f, Color.Rgb(140, 90, 60), Color.Rgb(20, 16, 14)),
        new("Lanky", 0.49f, 0.48f, 0.58f, 0.31f, 0.29f, 0.17f, 0.095f, 0.13f, 0.11f, Color.Rgb(250, 214, 184), Color.Rgb(220, 170, 80)),
    ];
}
