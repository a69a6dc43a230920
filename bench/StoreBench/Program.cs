/*
 * Times reads and writes of a preferences store kept in a database file, and prints the results.
 * It settles on a folder, opens an empty store there, fills in 64 horses' keys as one batch, then
 * measures reads, single writes, batches and flushes in turn. Reads are too short to time singly,
 * so MeasureRead averages millions per round, while MeasureEach times every write and keeps the
 * spread. The exit code is 2 for bad arguments and 0 after a full run.
 */
using System.Diagnostics;
using Furlong.Engine.Diagnostics;
using Furlong.Engine.Prefs;
using Furlong.Game.Progress;

// Times the preferences store: reads from its in-memory copy and durable writes to the disk.
// Usage: StoreBench [--data-dir DIR]   (default: a fresh folder under the system temp folder, removed after)
const int Horses = 64;
const int ReadRounds = 5;
const int ReadsPerRound = 20_000_000;
const int SingleWrites = 500;
const int Batches = 50;
const int WritesPerBatch = 20;
const int Flushes = 50;

// Matches exactly two arguments, so anything else leaves null, and the next check tells wrong
// arguments from none.
string? dataDir = args is ["--data-dir", var dir] ? dir : null;
if (args.Length > 0 && dataDir is null)
{
    Console.Error.WriteLine("usage: StoreBench [--data-dir DIR]");
    return 2;
}
var folder = dataDir ?? Path.Combine(Path.GetTempPath(), "furlong-storebench-" + Guid.NewGuid().ToString("N"));
var path = Path.Combine(folder, "storebench.db");
Directory.CreateDirectory(folder);
// Clears the file of an earlier run in the same folder. The folder must exist by now, since
// File.Delete accepts a missing file but throws on a missing directory.
File.Delete(path);
Console.WriteLine($"store bench: {path}");

try
{
    // Declared inside the try, so the store is disposed before the finally block deletes its
    // folder.
    using var store = new SqlitePreferences(path, Log.ToStandardError());
    var save = new SaveData(store);
    var intKeys = new string[Horses];
    var floatKeys = new string[Horses];
    using (store.BeginBatch())
    {
        for (var n = 0; n < Horses; n++)
        {
            // Keys are built ahead so that the first two read tests time the lookup without
            // composing a key.
            intKeys[n] = ProgressKeys.UpgradeLevel(n, UpgradePart.Saddle);
            floatKeys[n] = ProgressKeys.HorseStatKey(n, HorseStat.Speed);
            store.SetInt(intKeys[n], n);
            store.SetFloat(floatKeys[n], n + 0.5f);
        }
    }

    // The mask wraps the index (63 stays 63, 64 becomes 0) and works only while Horses is a power
    // of two.
    Report("read  GetInt", MeasureRead(i => store.GetInt(intKeys[i & (Horses - 1)])), "ns/op");
    Report("read  GetFloat", MeasureRead(i => (int)store.GetFloat(floatKeys[i & (Horses - 1)])), "ns/op");
    Report("read  Horses.Speed (composed key)", MeasureRead(i => (int)save.Horses.Speed(i & (Horses - 1), StatReader.CareerRace)), "ns/op");

    // The 500 writes go round 100 keys, five times each.
    ReportSpread("write SetInt, one commit each", MeasureEach(SingleWrites, i => store.SetInt("bench" + (i % 100), i)));
    ReportSpread($"write batch of {WritesPerBatch} SetInt", MeasureEach(Batches, b =>
    {
        using (store.BeginBatch())
            for (var i = 0; i < WritesPerBatch; i++) store.SetInt("batch" + i, b);
    }));
    ReportSpread("flush Save()", MeasureEach(Flushes, i =>
    {
        // Changes a value first, so that each Save follows a new write.
        store.SetInt("flushed", i);
        store.Save();
    }));
}
finally
{
    // A folder named by the caller is kept, along with the database in it.
    if (dataDir is null) Directory.Delete(folder, recursive: true);
}
return 0;

// Best of several rounds, in nanoseconds per read.
static double MeasureRead(Func<int, int> read)
{
    var best = double.MaxValue;
    long sink = 0;
    for (var round = 0; round < ReadRounds; round++)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < ReadsPerRound; i++) sink += read(i);
        // Other work on the machine can only add time, so the fastest round is the closest to the
        // true cost.
        best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalNanoseconds / ReadsPerRound);
    }
    // Uses the sum, so the JIT cannot drop the reads as dead code.
    GC.KeepAlive(sink);
    return best;
}

// Milliseconds of each call, sorted.
static double[] MeasureEach(int count, Action<int> call)
{
    // An untimed first call takes the one-off costs. It passes -1, so the single-write test also
    // stores a "bench-1" key.
    call(-1);
    var times = new double[count];
    for (var i = 0; i < count; i++)
    {
        var start = Stopwatch.GetTimestamp();
        call(i);
        times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
    Array.Sort(times);
    return times;
}

static void Report(string what, double value, string unit) => Console.WriteLine($"{what,-40} {value,8:F1} {unit}");

// Expects ascending, non-empty times, as MeasureEach returns them: of 500, the median is index 250
// and p95 is index 475.
static void ReportSpread(string what, double[] ms) =>
    Console.WriteLine($"{what,-40} mean {ms.Average(),6:F3} ms   median {ms[ms.Length / 2],6:F3} ms   " +
                      $"p95 {ms[(int)(ms.Length * 0.95)],6:F3} ms   max {ms[^1],6:F3} ms   ({ms.Length} runs)");
