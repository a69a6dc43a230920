namespace Furlong.Engine.Prefs;

/// <summary>
/// Where the save lives: the <c>--data-dir</c> option if given, else <c>$XDG_DATA_HOME/furlong</c>, else
/// <c>~/.local/share/furlong</c>. The folder is created when resolved; when it cannot be (a file stands
/// there, a parent is read-only) <see cref="Problem"/> says so and nothing is written anywhere else.
/// </summary>
public sealed class DataFolder
{
    private const string AppFolder = "furlong";

    private DataFolder(string fullPath, string? problem)
    {
        FullPath = fullPath;
        Problem = problem;
    }

    public string FullPath { get; }

    /// <summary>Why the folder cannot hold the save, with its path; null when it can.</summary>
    public string? Problem { get; }

    public string PreferencesFile => Path.Combine(FullPath, SqlitePreferences.FileName);

    /// <param name="dataDirOption">The <c>--data-dir</c> value, or null when not given.</param>
    /// <param name="environment">Reads an environment variable; the process environment by default.</param>
    public static DataFolder Resolve(string? dataDirOption, Func<string, string?>? environment = null)
    {
        var path = Path.GetFullPath(ChoosePath(dataDirOption, environment ?? Environment.GetEnvironmentVariable));
        if (File.Exists(path)) return new DataFolder(path, $"{path} is not a folder");
        try
        {
            Directory.CreateDirectory(path);
            return new DataFolder(path, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolder(path, $"the folder {path} cannot be made: {e.Message}");
        }
    }

    private static string ChoosePath(string? dataDirOption, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(dataDirOption)) return dataDirOption;

        // A relative XDG_DATA_HOME is invalid and is ignored.
        var dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome)) return Path.Combine(dataHome, AppFolder);

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) throw new InvalidOperationException("no home folder: set HOME or pass --data-dir");
        return Path.Combine(home, ".local", "share", AppFolder);
    }
}
