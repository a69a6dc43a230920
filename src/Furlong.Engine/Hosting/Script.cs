using Furlong.Engine.Input;
using Furlong.Engine.Prefs;

namespace Furlong.Engine.Hosting;

public enum ScriptVerb
{
    Click, Hold, Key, Wait, WaitReal, UntilScene, UntilVisible, SetPref, ExpectPref, ExpectVisible, ExpectHidden, ExpectText, ExpectValue, Screenshot,
}

/// <summary>
/// One line of a play script. <see cref="Name"/> is the object, scene, preference key or file the verb
/// acts on; <see cref="Value"/> the expected text or value; <see cref="Seconds"/> a duration or time-out;
/// <see cref="Min"/> and <see cref="Max"/> the range an expected control value lies in.
/// </summary>
public sealed record ScriptCommand(int Line, string Source, ScriptVerb Verb, string Name = "", string Value = "",
    float Seconds = 0f, Key Key = Key.None, PrefKind Kind = PrefKind.Int, float Min = 0f, float Max = 0f)
{
    /// <summary>"line 12: click BeginRace", as failures name it.</summary>
    public string Where => $"line {Line}: {Source}";
}

/// <summary>A parsed play script: its commands in order.</summary>
public sealed record Script(string Path, IReadOnlyList<ScriptCommand> Commands);

/// <summary>A script line that cannot be run (unknown verb, missing or malformed argument).</summary>
public sealed class ScriptSyntaxException(string path, int line, string source, string reason)
    : Exception($"{path}: line {line}: {source}: {reason}")
{
    public int Line { get; } = line;
}
