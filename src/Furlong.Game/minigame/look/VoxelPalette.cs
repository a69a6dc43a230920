/*
 * Holds the fixed colours that VoxelMeshes writes into its boxes, so one entry changes every shape
 * that uses it. Outside derives the darker side ground from a lane's own colour and pins alpha to
 * 1, which keeps the slab opaque whatever alpha the scaling leaves.
 */
using Furlong.Engine.Rendering;

namespace Furlong.Game.MiniGame.Look;

/// <summary>The lane-crossing game's bright toy colours.</summary>
public static class VoxelPalette
{
    public static readonly Color Grass = Color.Hex("#8BD35A");
    public static readonly Color GrassDark = Color.Hex("#7CC44E");
    public static readonly Color Road = Color.Hex("#4A4F5C");
    public static readonly Color RoadLine = Color.Hex("#F4F1E1");
    public static readonly Color Water = Color.Hex("#4FC3F7");
    public static readonly Color WaterLight = Color.Hex("#8FE0FF");
    public static readonly Color Gravel = Color.Hex("#9C8F80");
    public static readonly Color Sleeper = Color.Hex("#7A5436");
    public static readonly Color Rail = Color.Hex("#D5D9E0");
    public static readonly Color Trunk = Color.Hex("#8A5A34");
    public static readonly Color Leaves = Color.Hex("#3FA34D");
    public static readonly Color LeavesLight = Color.Hex("#5CC461");
    public static readonly Color Rock = Color.Hex("#8C929C");
    public static readonly Color Log = Color.Hex("#9B6A3C");
    public static readonly Color LogEnd = Color.Hex("#D9A86C");
    public static readonly Color Glass = Color.Hex("#BFE8FF");
    /// <summary>
    /// Shared beyond wheels: the signal head in Rails and the dark squares of FinishGround use it
    /// too.
    /// </summary>
    public static readonly Color Tyre = Color.Hex("#2A2A30");
    public static readonly Color Gold = Color.Hex("#FFD23F");
    public static readonly Color GoldDark = Color.Hex("#E0A800");
    public static readonly Color Lamp = Color.Hex("#FF3B30");
    public static readonly Color Pole = Color.Hex("#5C6370");
    /// <summary>
    /// The wall's upper blocks use this scaled by 1.35, so a much brighter value could push a
    /// channel past full.
    /// </summary>
    public static readonly Color Storm = Color.Hex("#3B2F5C");

    /// <summary>Car bodies, one per car kind.</summary>
    public static readonly Color[] Cars = [Color.Hex("#FF5A5F"), Color.Hex("#3D9BFF"), Color.Hex("#FFB627"), Color.Hex("#9B5DE5")];

    /// <summary>The ground beyond the playable columns is drawn darker.</summary>
    public static Color Outside(Color c) => c.Scale(0.72f) with { A = 1f };
}
