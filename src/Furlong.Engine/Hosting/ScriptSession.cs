namespace Furlong.Engine.Hosting;

/// <summary>The end of a scripted run: exit code 0 when the script passed, 1 with one line naming the failing script line.</summary>
public readonly record struct ScriptOutcome(int ExitCode, string? Failure);

/// <summary>Runs a script through a headless host until it ends.</summary>
public static class ScriptSession
{
    /// <param name="maxFrames">A frame cap (the run's --frames); a script not finished by then fails.</param>
    public static ScriptOutcome RunHeadless(HeadlessHost host, Script script, long? maxFrames = null)
    {
        var runner = new ScriptRunner(host.Runtime, script);
        long frames = 0;
        while (true)
        {
            runner.BeforeFrame();
            if (runner.State != ScriptState.Running) break;
            if (host.Runtime.Device.QuitRequested) { runner.Abort("the game quit before the script ended"); break; }
            if (maxFrames is { } cap && frames >= cap) { runner.Abort($"the run ended after {cap} frames, before the script did"); break; }
            host.Step();
            frames++;
        }
        return runner.State == ScriptState.Passed ? new ScriptOutcome(0, null) : new ScriptOutcome(1, runner.Failure);
    }
}
