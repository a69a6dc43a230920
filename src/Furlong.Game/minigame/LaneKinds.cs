namespace Furlong.Game.MiniGame;

/// <summary>One kind of lane: its template, its weight in the draw, its width and how often it carries an item.</summary>
public sealed class Lane
{
    public ObjectTemplate? laneObject;

    /// <summary>Entries of this kind in the weighted lane list.</summary>
    public int laneChance = 1;

    /// <summary>How far along x the next lane starts.</summary>
    public float laneWidth = 1f;

    /// <summary>Probability (0 to 1) that a lane of this kind gets an item.</summary>
    public float itemChance = 1f;
}

/// <summary>One kind of item dropped on lanes (a coin, a power-up) and its weight in the item list.</summary>
public sealed class ObjectDrop
{
    public ObjectTemplate? droppedObject;
    public int dropChance = 1;
}
