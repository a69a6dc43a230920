using Furlong.Engine.Diagnostics;
using Furlong.Engine.Prefs;

// Usage: Furlong.StoreWriter DB_PATH COUNT
// Writes key0 = 0, key1 = 1, … one durable write at a time and prints each key once its write has
// returned, so whatever the parent has read must be in the file however the process ends.
if (args.Length != 2 || !int.TryParse(args[1], out var count))
{
    Console.Error.WriteLine("usage: Furlong.StoreWriter DB_PATH COUNT");
    return 2;
}

using var store = new SqlitePreferences(args[0], new Log());
var stdout = Console.Out;
for (var i = 0; i < count; i++)
{
    var key = $"key{i}";
    store.SetInt(key, i);
    stdout.WriteLine(key);
    stdout.Flush();
}
return 0;
