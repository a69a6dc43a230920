namespace Furlong.Engine.Physics;

/// <summary>
/// The 32 physics layers: a name table and the matrix of layer pairs whose contacts are switched off
/// (no blocking, no notices). A change takes effect at the next query or physics step.
/// </summary>
public sealed class PhysicsLayers
{
    public const int Count = 32;
    public const int AllMask = ~0;

    public const int Default = 0;

    private readonly string[] _names = new string[Count];
    private readonly uint[] _ignored = new uint[Count];

    public PhysicsLayers() => _names[Default] = "Default";

    /// <summary>The layer with this name, or -1.</summary>
    public int NameToLayer(string name)
    {
        for (int i = 0; i < Count; i++) if (_names[i] == name) return i;
        return -1;
    }

    /// <summary>The layer's name, or "" when it has none.</summary>
    public string LayerToName(int layer) => _names[Check(layer)] ?? "";

    public void SetLayerName(int layer, string name) => _names[Check(layer)] = name;

    /// <summary>A mask with the named layers set (unknown names are ignored).</summary>
    public int GetMask(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            _ignored[a] |= 1u << b;
            _ignored[b] |= 1u << a;
        }
        else
        {
            _ignored[a] &= ~(1u << b);
            _ignored[b] &= ~(1u << a);
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b) => (_ignored[Check(a)] & (1u << Check(b))) != 0;

    internal bool Interact(int a, int b) => (_ignored[a & 31] & (1u << (b & 31))) == 0;

    private static int Check(int layer) =>
        (uint)layer < Count ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
}
