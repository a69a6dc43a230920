/*
 * Feeds NamespaceGraph small made-up source trees and compares the circles it finds with the
 * expected ones. Short names are expanded on the way in by Source and Game, and cut back by Short
 * for comparison. Further tests pin the failure text, independence from file order, and the walk
 * over the real game folder, on which the namespace check relies.
 */
namespace Furlong.Game.Tests.Architecture;

public class NamespaceCycleTests
{
    /// <summary>
    /// Builds a minimal file: Source("a/A.cs", "A", "B") yields "using Furlong.Game.B;", then
    /// "namespace Furlong.Game.A;" and an empty class. With no imports the text begins at the blank
    /// line before the namespace.
    /// </summary>
    private static (string path, string text) Source(string path, string ns, params string[] imports) =>
        (path, string.Concat(imports.Select(i => $"using {Game(i)};\n")) + $"\nnamespace {Game(ns)};\n\npublic class X {{ }}\n");

    /// <summary>
    /// Names starting with System or "Furlong." pass unchanged, so a tree can also import things
    /// outside the game; "Race.World" becomes "Furlong.Game.Race.World".
    /// </summary>
    private static string Game(string shortName) => shortName.StartsWith("System", StringComparison.Ordinal) || shortName.StartsWith("Furlong.", StringComparison.Ordinal)
        ? shortName
        : "Furlong.Game." + shortName;

    /// <summary>
    /// Cuts by length without checking the prefix, so it suits names below Furlong.Game and throws
    /// on a shorter one.
    /// </summary>
    private static string Short(string ns) => ns["Furlong.Game.".Length..];

    /// <summary>
    /// Each row holds a description for the failure message, the files, and the loops expected in
    /// order of their first namespace. An empty list means the imports run one way, or the text
    /// merely looks like an import.
    /// </summary>
    public static TheoryData<string, (string path, string text)[], string[]> Trees => new()
    {
        {
            "two namespaces that import each other",
            [Source("menus/Stable.cs", "Menus", "Scenes.Ui"), Source("scenes/ui/Kit.cs", "Scenes.Ui", "Menus")],
            ["Menus > Scenes.Ui"]
        },
        {
            "a circle of three",
            [Source("a/A.cs", "A", "B"), Source("b/B.cs", "B", "C"), Source("c/C.cs", "C", "A")],
            ["A > B > C"]
        },
        {
            "a child and its parent",
            [Source("race/Race.cs", "Race", "Race.World"), Source("race/world/Track.cs", "Race.World", "Race")],
            ["Race > Race.World"]
        },
        {
            "two separate circles",
            [Source("a/A.cs", "A", "B"), Source("b/B.cs", "B", "A"), Source("c/C.cs", "C", "D"), Source("d/D.cs", "D", "C")],
            ["A > B", "C > D"]
        },
        {
            "a static import and an alias count for the namespace that declares the type",
            [("a/A.cs", "using static Furlong.Game.B.Rules;\nnamespace Furlong.Game.A;\n"),
             ("b/B.cs", "using Thing = Furlong.Game.A.Thing;\nnamespace Furlong.Game.B;\npublic static class Rules { }\n")],
            ["A > B"]
        },
        {
            "a block-scoped namespace with its usings inside",
            [("a/A.cs", "namespace Furlong.Game.A\n{\n    using Furlong.Game.B;\n}\n"), Source("b/B.cs", "B", "A")],
            ["A > B"]
        },
        {
            "one way down to a leaf",
            [Source("scenes/S.cs", "Scenes", "Menus", "Common"), Source("menus/M.cs", "Menus", "Common", "Widgets"),
             Source("widgets/W.cs", "Widgets", "Common"), Source("common/C.cs", "Common")],
            []
        },
        {
            "a namespace that names itself, the engine and the system",
            [Source("a/A.cs", "A", "A", "Furlong.Engine", "System.Numerics"), Source("a/A2.cs", "A", "B"), Source("b/B.cs", "B")],
            []
        },
        {
            "a using in a comment, a using statement and an import of a namespace no file declares",
            [("a/A.cs", "using Furlong.Game.B;\nusing Furlong.Game.Gone;\nnamespace Furlong.Game.A;\n"),
             ("b/B.cs", "namespace Furlong.Game.B;\n// using Furlong.Game.A;\nclass Y\n{\n    void F()\n    {\n        using var a = Furlong.Game.A.Res.Open();\n    }\n}\n")],
            []
        },
        {
            "a file without a namespace",
            [("Loose.cs", "using Furlong.Game.A;\n"), Source("a/A.cs", "A")],
            []
        },
    };

    [Theory]
    [MemberData(nameof(Trees))]
    public void Import_circles_are_found_and_only_they(string tree, (string path, string text)[] sources, string[] expected)
    {
        // Compares the loop alone, written as "A > B > C"; the closing import back to the first
        // namespace is implied.
        var found = NamespaceGraph.FindCycles(sources).Select(c => string.Join(" > ", c.Loop.Select(Short))).ToArray();
        Assert.True(expected.SequenceEqual(found), $"{tree}: expected [{string.Join("; ", expected)}], found [{string.Join("; ", found)}]");
    }

    [Fact]
    public void A_circle_is_named_with_the_file_behind_each_import_and_the_rest_of_its_knot()
    {
        // Menus and Scenes.Ui import each other directly; Race closes a longer way round through both.
        var cycles = NamespaceGraph.FindCycles(
        [
            Source("menus/Stable.cs", "Menus", "Scenes.Ui"),
            Source("menus/Levels.cs", "Menus", "Race"),
            Source("race/Race.cs", "Race", "Common"),
            Source("race/Hud.cs", "Race", "Scenes.Ui"),
            Source("scenes/ui/Kit.cs", "Scenes.Ui", "Menus"),
            Source("common/Names.cs", "Common"),
        ]);

        var cycle = Assert.Single(cycles);
        // Members are sorted by name and include Race, although the shortest loop from Menus goes
        // straight to Scenes.Ui and back.
        Assert.Equal(["Furlong.Game.Menus", "Furlong.Game.Race", "Furlong.Game.Scenes.Ui"], cycle.Members);
        // Three members against a loop of two is what adds the closing "same knot" clause; with
        // equal counts it would be left out.
        Assert.Equal(
            "Furlong.Game.Menus imports Furlong.Game.Scenes.Ui (menus/Stable.cs); " +
            "Furlong.Game.Scenes.Ui imports Furlong.Game.Menus (scenes/ui/Kit.cs); " +
            "the same knot holds Furlong.Game.Menus, Furlong.Game.Race, Furlong.Game.Scenes.Ui",
            cycle.ToString());
    }

    [Fact]
    public void The_answer_does_not_depend_on_the_order_the_files_come_in()
    {
        (string path, string text)[] sources =
        [
            Source("a/A.cs", "A", "B", "C"), Source("b/B.cs", "B", "A"), Source("c/C.cs", "C", "A"),
            Source("d/D1.cs", "D", "E"), Source("d/D2.cs", "D", "E"), Source("e/E.cs", "E", "D"),
        ];
        // Two ties could expose the order: A has equally short loops through B and C, and both
        // D1.cs and D2.cs import E. Comparing the full text covers the chosen loop as well as the
        // file named for each import.
        var forward = NamespaceGraph.FindCycles(sources).Select(c => c.ToString());
        var backward = NamespaceGraph.FindCycles(sources.Reverse()).Select(c => c.ToString());
        Assert.Equal(forward, backward);
    }

    [Fact]
    public void The_source_walk_reads_every_game_file_and_each_declares_a_game_namespace()
    {
        var folder = RepositoryRoot.GameSources();
        var sources = NamespaceGraph.ReadSources(folder).ToList();

        // One known file in a subfolder proves that the walk descends and returns paths relative
        // to the game folder.
        Assert.Contains(sources, s => s.path == Path.Combine("widgets", "Rotate.cs"));
        // Both sides count files directly in widgets: EnumerateFiles stays at the top level here,
        // and the directory name must match exactly.
        Assert.Equal(Directory.EnumerateFiles(Path.Combine(folder, "widgets"), "*.cs").Count(),
            sources.Count(s => Path.GetDirectoryName(s.path) == "widgets"));
        Assert.DoesNotContain(sources, s => s.path.Split(Path.DirectorySeparatorChar)[0] is "bin" or "obj");
        // A file the graph could not place would drop its imports out of the check unseen.
        var unplaced = sources.Where(s => !s.text.Contains($"namespace {NamespaceGraph.GameRoot}", StringComparison.Ordinal)).Select(s => s.path);
        Assert.Empty(unplaced);
    }
}
