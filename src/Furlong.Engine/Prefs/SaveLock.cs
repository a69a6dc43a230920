using System.Globalization;

namespace Furlong.Engine.Prefs;

/// <summary>
/// One writer per save: "prefs.db.lock" beside the save holds the process id of the run that writes it,
/// under a record lock kept for as long as that run lives. The lock goes with its process, so a lock
/// file a dead run left behind never blocks; readers do not take it.
/// </summary>
public sealed class SaveLock : IDisposable
{
    public const string Suffix = ".lock";

    private readonly FileStream _file;

    private SaveLock(FileStream file) => _file = file;

    /// <summary>
    /// Takes the lock of the save at <paramref name="savePath"/>, or returns null with
    /// <paramref name="holder"/> naming the live run that has it ("process 1234").
    /// </summary>
    /// <exception cref="IOException">The lock file cannot be made (for instance the folder is read-only).</exception>
    /// <exception cref="UnauthorizedAccessException">The lock file cannot be opened for writing.</exception>
    public static SaveLock? TryTake(string savePath, out string holder)
    {
        var path = savePath + Suffix;
        if (FileKind.Refusal(path) is { } refusal) throw new IOException($"{path} {refusal}");
        var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
        try
        {
            if (OperatingSystem.IsMacOS()) throw new PlatformNotSupportedException("record locks");
            file.Lock(0, 1);
        }
        catch (IOException)
        {
            holder = Holder(file);
            file.Dispose();
            return null;
        }

        file.SetLength(0);
        using (var writer = new StreamWriter(file, leaveOpen: true)) writer.WriteLine(Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        file.Flush(flushToDisk: true);
        holder = "";
        return new SaveLock(file);
    }

    private static string Holder(FileStream file)
    {
        file.Position = 0;
        using var reader = new StreamReader(file, leaveOpen: true);
        var text = reader.ReadLine();
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var pid) ? $"process {pid}" : "another process";
    }

    public void Dispose() => _file.Dispose();
}
