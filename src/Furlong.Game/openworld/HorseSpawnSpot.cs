using System.Numerics;
using Furlong.Engine.Physics;
using Furlong.Game.Common;

namespace Furlong.Game.OpenWorld;

/// <summary>
/// Where a horse chosen on foot appears: the first of a few spots round the rider (beside on the
/// right, beside on the left, a step back, then further out, and last ahead) where a horse's body touches no wall,
/// house, fence or other horse and the rider could walk to it without passing through one. With every
/// spot blocked the horse appears where the rider stands.
/// </summary>
public static class HorseSpawnSpot
{
    /// <summary>The spots to try in the rider's frame (x to the right, z ahead), in order.</summary>
    private static readonly Vector3[] Offsets =
    [
        new(3f, 0f, 2f), new(-3f, 0f, 2f), new(0f, 0f, -3.5f), new(3f, 0f, -1.5f), new(-3f, 0f, -1.5f),
        new(6f, 0f, 2f), new(-6f, 0f, 2f), new(0f, 0f, -7f), new(0f, 0f, 4f),
    ];

    /// <summary>Half the horse's body across and along, with a hand's breadth to spare.</summary>
    private const float HalfWidth = 0.6f, HalfLength = 1.35f;

    /// <summary>Heights the body is probed at: a low rail, the barrel, the head.</summary>
    private static readonly float[] Heights = [0.35f, 1.1f, 1.8f];

    private static readonly int Blocking = ~(1 << GameLayers.Rider);

    /// <summary>A free spot for a horse facing <paramref name="facing"/> near a rider standing at <paramref name="rider"/>.</summary>
    public static Vector3 Find(PhysicsWorld physics, Vector3 rider, Quaternion facing)
    {
        foreach (var offset in Offsets)
        {
            var spot = rider + Vector3.Transform(offset, facing);
            if (IsFree(physics, rider, spot, facing)) return spot;
        }
        return rider;
    }

    /// <summary>True when the horse's body at <paramref name="spot"/> and the way there from the rider cross nothing solid.</summary>
    public static bool IsFree(PhysicsWorld physics, Vector3 rider, Vector3 spot, Quaternion facing)
    {
        var right = Vector3.Transform(Vector3.UnitX, facing) * HalfWidth;
        var ahead = Vector3.Transform(Vector3.UnitZ, facing) * HalfLength;
        foreach (float height in Heights)
        {
            var up = new Vector3(0f, height, 0f);
            Vector3 c = spot + up, backLeft = c - right - ahead, backRight = c + right - ahead, frontRight = c + right + ahead, frontLeft = c - right + ahead;
            if (Crosses(physics, rider + up, c)
                || Crosses(physics, backLeft, backRight) || Crosses(physics, backRight, frontRight)
                || Crosses(physics, frontRight, frontLeft) || Crosses(physics, frontLeft, backLeft)
                || Crosses(physics, backLeft, frontRight) || Crosses(physics, backRight, frontLeft))
                return false;
        }
        return true;
    }

    /// <summary>True when something solid lies between the two points; cast both ways, since a ray misses what it starts inside.</summary>
    private static bool Crosses(PhysicsWorld physics, Vector3 a, Vector3 b)
    {
        var d = b - a;
        float length = d.Length();
        return length > 1e-4f
            && (physics.Raycast(a, d, length, Blocking, out _) || physics.Raycast(b, -d, length, Blocking, out _));
    }
}
