using System.Text.RegularExpressions;

namespace Furlong.Game.Tests.Architecture;

/// <summary>
/// The game's namespaces as a graph: an edge from the namespace a source file declares to each game
/// namespace its <c>using</c> lines import (a <c>using static</c> or alias of a game type counts for the
/// namespace that declares the type). <see cref="FindCycles"/> lists the namespaces that import each
/// other round in a circle.
/// </summary>
public static partial class NamespaceGraph
{
    public const string GameRoot = "Furlong.Game";

    /// <summary>
    /// One circle of imports per group of namespaces that reach each other, ordered by their first
    /// namespace; empty when every import goes one way.
    /// </summary>
    public static IReadOnlyList<NamespaceCycle> FindCycles(IEnumerable<(string path, string text)> sources)
    {
        var files = sources.Select(s => (s.path, Namespace: DeclaredNamespace(s.text), Imports: ImportedNames(s.text)))
            .Where(f => f.Namespace != null)
            .ToList();
        var declared = files.Select(f => f.Namespace!).ToHashSet(StringComparer.Ordinal);

        // Edge → the first file (in path order) that makes it, so a failure can point at a line to change.
        var edges = new SortedDictionary<string, SortedDictionary<string, string>>(StringComparer.Ordinal);
        foreach (var (path, from, imports) in files.OrderBy(f => f.path, StringComparer.Ordinal))
        {
            var targets = edges.TryGetValue(from!, out var t) ? t : edges[from!] = new(StringComparer.Ordinal);
            foreach (var name in imports)
                if (NamespaceOf(name, declared) is { } to && to != from) targets.TryAdd(to, path);
        }

        return StronglyConnected(edges)
            .Where(group => group.Count > 1)
            .Select(group => ShortestLoop(group, edges))
            .OrderBy(c => c.Loop[0], StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>Every .cs file under <paramref name="folder"/>, build output aside, with its text.</summary>
    public static IEnumerable<(string path, string text)> ReadSources(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(p => !Path.GetRelativePath(folder, p).Split(Path.DirectorySeparatorChar).Any(d => d is "bin" or "obj"))
            .Order(StringComparer.Ordinal)
            .Select(p => (Path.GetRelativePath(folder, p), File.ReadAllText(p)));

    private static string? DeclaredNamespace(string text) =>
        NamespaceLine().Match(text) is { Success: true } m ? m.Groups[1].Value : null;

    private static IEnumerable<string> ImportedNames(string text) =>
        UsingLine().Matches(text).Select(m => m.Groups[1].Value).Where(IsGameName);

    private static bool IsGameName(string name) => name == GameRoot || name.StartsWith(GameRoot + ".", StringComparison.Ordinal);

    // The longest declared namespace the name is or starts with: "Furlong.Game.Race.Rules" (a type) is in "Furlong.Game.Race".
    private static string? NamespaceOf(string name, HashSet<string> declared)
    {
        for (var n = name; ; n = n[..n.LastIndexOf('.')])
        {
            if (declared.Contains(n)) return n;
            if (!n.Contains('.', StringComparison.Ordinal)) return null;
        }
    }

    // Tarjan's algorithm, iterating nodes and neighbours in name order so the result does not depend on file order.
    private static List<List<string>> StronglyConnected(SortedDictionary<string, SortedDictionary<string, string>> edges)
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        var low = new Dictionary<string, int>(StringComparer.Ordinal);
        var stack = new Stack<string>();
        var onStack = new HashSet<string>(StringComparer.Ordinal);
        var groups = new List<List<string>>();

        void Visit(string v)
        {
            index[v] = low[v] = index.Count;
            stack.Push(v);
            onStack.Add(v);
            foreach (var w in Neighbours(edges, v))
            {
                if (!index.ContainsKey(w)) { Visit(w); low[v] = Math.Min(low[v], low[w]); }
                else if (onStack.Contains(w)) low[v] = Math.Min(low[v], index[w]);
            }
            if (low[v] != index[v]) return;
            var group = new List<string>();
            string popped;
            do { popped = stack.Pop(); onStack.Remove(popped); group.Add(popped); } while (popped != v);
            group.Sort(StringComparer.Ordinal);
            groups.Add(group);
        }

        foreach (var v in edges.Keys)
            if (!index.ContainsKey(v)) Visit(v);
        return groups;
    }

    // The shortest circle from the group's first namespace back to it, through the group only.
    private static NamespaceCycle ShortestLoop(List<string> group, SortedDictionary<string, SortedDictionary<string, string>> edges)
    {
        var members = group.ToHashSet(StringComparer.Ordinal);
        var start = group[0];
        var cameFrom = new Dictionary<string, string>(StringComparer.Ordinal);
        var queue = new Queue<string>([start]);
        string? last = null;
        while (last == null)
        {
            var v = queue.Dequeue();
            foreach (var w in Neighbours(edges, v).Where(members.Contains))
            {
                if (w == start) { last = v; break; }
                if (cameFrom.TryAdd(w, v)) queue.Enqueue(w);
            }
        }
        var loop = new List<string>();
        for (var v = last; v != start; v = cameFrom[v]) loop.Add(v);
        loop.Add(start);
        loop.Reverse();
        var files = loop.Select((from, i) => edges[from][loop[(i + 1) % loop.Count]]).ToList();
        return new NamespaceCycle(loop, files, group);
    }

    private static IEnumerable<string> Neighbours(SortedDictionary<string, SortedDictionary<string, string>> edges, string v) =>
        edges.TryGetValue(v, out var targets) ? targets.Keys : [];

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    // using X;  using static X;  using A = X;  (global or not)
    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingLine();
}

/// <summary>
/// Namespaces that import each other in a circle: <see cref="Loop"/>[i] imports <see cref="Loop"/>[i + 1]
/// (the last imports the first) through the using line in <see cref="Files"/>[i]; <see cref="Members"/>
/// are all the namespaces caught in the same knot.
/// </summary>
public sealed record NamespaceCycle(IReadOnlyList<string> Loop, IReadOnlyList<string> Files, IReadOnlyList<string> Members)
{
    public override string ToString()
    {
        var steps = Loop.Select((ns, i) => $"{ns} imports {Loop[(i + 1) % Loop.Count]} ({Files[i]})");
        var text = string.Join("; ", steps);
        return Members.Count > Loop.Count ? $"{text}; the same knot holds {string.Join(", ", Members)}" : text;
    }
}
