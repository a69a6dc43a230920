// Times how long the game's sounds take to synthesise, cold, one by one and all at once in parallel
// (asking the bank for a clip makes none of it; reading its samples does), and can write them out as
// WAV files for listening and measuring:
//   dotnet run -c Release --project bench/SoundBankBench [-- --wav DIR]
using System.Diagnostics;
using System.Text;
using Furlong.Engine.Audio;
using Furlong.Game.Audio;

string? wavDir = args.Length == 2 && args[0] == "--wav" ? args[1] : null;

var parallel = new SoundBank();
var watch = Stopwatch.StartNew();
parallel.WarmUp();
double parallelMs = watch.Elapsed.TotalMilliseconds;

watch.Restart();
var serial = new SoundBank();
foreach (var name in serial.Names) _ = serial.Get(name).Length;
double askMs = watch.Elapsed.TotalMilliseconds;
double serialMs = 0;
long bytes = 0, allocated = 0;
foreach (var name in serial.Names)
{
    long before = GC.GetAllocatedBytesForCurrentThread();
    watch.Restart();
    var clip = serial.Get(name);
    clip.Synthesise();
    double ms = watch.Elapsed.TotalMilliseconds;
    long made = GC.GetAllocatedBytesForCurrentThread() - before;
    serialMs += ms;
    allocated += made;
    bytes += clip.Samples.Length * 2L;
    Console.WriteLine($"{name,-16} {ms,7:0.0} ms  {clip.Length,6:0.00} s  {clip.SampleRate} Hz  {(clip.Channels == 1 ? "mono" : "stereo"),-6}  {made / 1048576.0,6:0.0} MB allocated");
    if (wavDir != null) WriteWav(Path.Combine(wavDir, name + ".wav"), clip);
}
Console.WriteLine($"a fresh bank and every clip's length: {askMs:0.0} ms");
Console.WriteLine($"all {serial.Names.Count} clips: {serialMs:0} ms one by one, {parallelMs:0} ms warmed up in parallel on {Environment.ProcessorCount} cores; {bytes / 1024.0 / 1024.0:0.0} MB of PCM, {allocated / 1048576.0:0.0} MB allocated one by one");

static void WriteWav(string path, AudioClip clip)
{
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    var pcm = clip.ToPcm16LittleEndian();
    using var w = new BinaryWriter(File.Create(path));
    w.Write(Encoding.ASCII.GetBytes("RIFF"));
    w.Write(36 + pcm.Length);
    w.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
    w.Write(16);
    w.Write((short)1);
    w.Write((short)clip.Channels);
    w.Write(clip.SampleRate);
    w.Write(clip.SampleRate * clip.Channels * 2);
    w.Write((short)(clip.Channels * 2));
    w.Write((short)16);
    w.Write(Encoding.ASCII.GetBytes("data"));
    w.Write(pcm.Length);
    w.Write(pcm);
}
