/*
 * Gathers the keys that the game builds from its tables, reads the game's sources as one text, and
 * fails with a list of the table keys found in neither. A key counts as used when it is composed
 * here or stands in the sources as a quoted literal. When new code starts to build keys from
 * parts, ComposedKeys must yield them too, or the test reports them as unused.
 */
using Furlong.Game.Ads.Services;
using Furlong.Game.Content;
using Furlong.Game.Menus;
using Furlong.Game.Progress;
using Furlong.Game.Tests.Architecture;

namespace Furlong.Game.Tests.Content;

/// <summary>Every text of the translation table is shown somewhere: a key nothing uses is a text no player reads.</summary>
public class TranslationKeyUseTests
{
    /// <summary>The keys the game composes from its tables rather than spells out.</summary>
    private static IEnumerable<string> ComposedKeys()
    {
        foreach (var piece in UpgradeParts.Pieces) yield return piece.LabelKey;
        foreach (var piece in UpgradeParts.Pieces) yield return piece.TitleKey;
        foreach (var piece in UpgradeParts.Pieces) yield return piece.CapKey;
        foreach (var horse in GameRuntime.Content.Upgrades.Horses)
            foreach (var part in UpgradeParts.All)
                foreach (var step in horse.Steps(part))
                    yield return step.TextKey;
        // Each kind of notification has a title and a text for every variant, with variants
        // counted from 0.
        int variants = AdTable.Load().Notifications.Texts;
        foreach (var kind in NotificationManager.Kinds)
            for (int variant = 0; variant < variants; variant++)
            {
                var (title, text) = NotificationManager.TextKeys(kind, variant);
                yield return title;
                yield return text;
            }
    }

    [Fact]
    public void Every_key_of_the_table_is_used_by_the_game()
    {
        var sources = string.Concat(NamespaceGraph.ReadSources(RepositoryRoot.GameSources()).Select(s => s.text));
        var composed = ComposedKeys().ToHashSet(StringComparer.Ordinal);
        // The quotes around the key demand a whole literal, so a key that is merely the beginning
        // of a longer one is not taken as used.
        var unused = GameRuntime.Content.Translations.Texts
            .Select(e => e.Key)
            .Where(key => !composed.Contains(key) && !sources.Contains('"' + key + '"', StringComparison.Ordinal))
            .ToList();
        Assert.True(unused.Count == 0, "keys no screen shows: " + string.Join(", ", unused));
    }
}
