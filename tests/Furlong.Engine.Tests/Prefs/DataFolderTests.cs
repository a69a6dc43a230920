/*
 * Checks how DataFolder.Resolve picks the folder for saved data, creates it and names the
 * preferences file in it. Variables come from a lookup function, so the process's real environment
 * is neither read nor changed.
 */
using Furlong.Engine.Prefs;

namespace Furlong.Engine.Tests.Prefs;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _root = new();

    public void Dispose() => _root.Dispose();

    /// <summary>
    /// An option is used as given, without a "furlong" subfolder. An empty or relative
    /// XDG_DATA_HOME counts as unset, so the home folder decides.
    /// </summary>
    [Theory]
    [InlineData("opt", "xdg", "home", "opt")]
    [InlineData(null, "xdg", "home", "xdg/furlong")]
    [InlineData(null, null, "home", "home/.local/share/furlong")]
    [InlineData(null, "", "home", "home/.local/share/furlong")]
    [InlineData(null, "relative/xdg", "home", "home/.local/share/furlong")]
    public void The_folder_comes_from_the_option_then_XDG_DATA_HOME_then_home(
        string? option, string? xdg, string home, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            // "xdg" stands for an absolute folder; the other values are passed as they are.
            ["XDG_DATA_HOME"] = xdg == "xdg" ? _root.File(xdg) : xdg,
            ["HOME"] = _root.File(home),
        };

        var folder = DataFolder.Resolve(option is null ? null : _root.File(option), name => environment.GetValueOrDefault(name));

        Assert.Equal(_root.File(expected), folder.FullPath);
        Assert.True(Directory.Exists(folder.FullPath));
        Assert.Equal(Path.Combine(_root.File(expected), "prefs.db"), folder.PreferencesFile);
    }
}
