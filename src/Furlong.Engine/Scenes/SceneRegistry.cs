namespace Furlong.Engine.Scenes;

/// <summary>Builds a scene's objects into the runtime when the scene is activated.</summary>
public delegate void SceneBuilder(Runtime runtime);

/// <summary>A registered scene: its name, other names it may be loaded by, its build position.</summary>
public sealed record SceneDefinition(string Name, int? BuildIndex, SceneBuilder Build, IReadOnlyList<string> Aliases);

/// <summary>
/// The scenes the game knows, by name (and aliases) and by build position. Scenes without a build
/// position (development scenes) are loaded by name only.
/// </summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, SceneDefinition> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SceneDefinition> _byIndex = new();

    public SceneRegistry Add(string name, int? buildIndex, SceneBuilder build, params string[] aliases)
    {
        var def = new SceneDefinition(name, buildIndex, build, aliases);
        foreach (var n in aliases.Prepend(name))
            if (!_byName.TryAdd(n, def)) throw new InvalidOperationException($"Scene name '{n}' is registered twice.");
        if (buildIndex is { } i && !_byIndex.TryAdd(i, def))
            throw new InvalidOperationException($"Build position {i} is registered twice.");
        return this;
    }

    public SceneDefinition? Find(string name) => _byName.GetValueOrDefault(name);

    public SceneDefinition? Find(int buildIndex) => _byIndex.GetValueOrDefault(buildIndex);

    public IEnumerable<SceneDefinition> All => _byName.Values.Distinct();

    public bool Contains(string name) => _byName.ContainsKey(name);
}
