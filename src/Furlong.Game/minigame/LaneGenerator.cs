using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Randomness;

namespace Furlong.Game.MiniGame;

/// <summary>
/// Lays lanes one after another along x from weighted lane kinds, drops items on them, and ends the
/// road with the victory lane once <see cref="lanesToVictory"/> lanes are laid.
/// </summary>
public sealed class LaneGenerator
{
    public readonly List<Lane> lanes = new();
    public readonly List<Lane> lanesList = new();
    public ObjectTemplate? victoryLane;
    public int lanesToVictory;
    public int lanesCreated;
    public int precreateLanes = 20;
    public float nextLanePosition = 1f;

    public readonly List<ObjectDrop> objectDrops = new();
    public readonly List<ObjectTemplate> objectDropList = new();
    public bool dropInSequence = true;
    public int currentDrop = -1;
    public int objectDropOffset = 4;

    /// <summary>Fills the weighted lists: each kind appears as many times as its weight.</summary>
    public void BuildWeightedLists()
    {
        lanesList.Clear();
        for (int i = 0; i < lanes.Count; i++)
            for (int k = 0; k < lanes[i].laneChance; k++) lanesList.Add(lanes[i]);
        objectDropList.Clear();
        for (int i = 0; i < objectDrops.Count; i++)
            for (int k = 0; k < objectDrops[i].dropChance; k++)
                if (objectDrops[i].droppedObject is { } item) objectDropList.Add(item);
    }

    /// <summary>Whether another lane may be laid: always without a victory lane, else until the victory lane is laid.</summary>
    public bool MayCreate => lanesList.Count > 0 && (victoryLane == null || (lanesToVictory > 0 && lanesToVictory >= lanesCreated));

    /// <summary>Whether the lane supply ahead of <paramref name="cameraX"/> is short.</summary>
    public bool NeedsLaneAhead(float cameraX) => MayCreate && nextLanePosition - cameraX < precreateLanes;

    /// <summary>Lays the next lane (or the victory lane) and perhaps an item on it; returns the lane object.</summary>
    public SceneObject? CreateLane(Runtime runtime, GameRandom random)
    {
        var at = new Vector3(nextLanePosition, 0, 0);
        if (victoryLane != null && lanesToVictory > 0 && lanesCreated >= lanesToVictory)
        {
            lanesCreated++;
            return victoryLane.Spawn(runtime, at, Quaternion.Identity);
        }
        if (lanesList.Count == 0) return null;
        var kind = lanesList[random.Range(0, lanesList.Count)];
        var lane = kind.laneObject?.Spawn(runtime, at, Quaternion.Identity);
        if (objectDropList.Count > 0 && random.Value < kind.itemChance) DropItem(runtime, random, at);
        nextLanePosition += kind.laneWidth;
        lanesCreated++;
        return lane;
    }

    private void DropItem(Runtime runtime, GameRandom random, Vector3 lanePosition)
    {
        currentDrop = dropInSequence ? (currentDrop + 1) % objectDropList.Count : random.Range(0, objectDropList.Count);
        int z = random.Range(-objectDropOffset, objectDropOffset);
        objectDropList[currentDrop].Spawn(runtime, lanePosition + new Vector3(0, 0, z), Quaternion.Identity);
    }
}
