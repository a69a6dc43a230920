using Furlong.Engine;
using Furlong.Game.Content;

namespace Furlong.Game.Autoplay;

/// <summary>A built-in player that presses the game's real buttons; it acts before every frame.</summary>
public interface IAutopilot
{
    void BeforeFrame();
}

/// <summary>The autopilots <c>--autoplay NAME</c> can start: "career", "race", "race," + a way out of the result screen, "multiplayer" (room 0) or "multiplayer," + a room, "monkey", "minigame" and "openworld".</summary>
public static class Autopilots
{
    public const string Race = "race";
    public const string Career = "career";
    public const string Monkey = "monkey";
    public const string MiniGame = "minigame";
    public const string OpenWorld = "openworld";
    public const string Multiplayer = "multiplayer";

    /// <summary>Every name <see cref="Create"/> knows, for the usage line.</summary>
    public static readonly IReadOnlyList<string> Names = [Race, Race + "," + RaceExit.Next, Race + "," + RaceExit.Retry, Race + "," + RaceExit.Menu, Career, Monkey,
        MiniGame, OpenWorld, Multiplayer, Multiplayer + ",1", Multiplayer + ",2", Multiplayer + ",3"];

    public static bool IsKnown(string name)
    {
        for (int i = 0; i < Names.Count; i++)
            if (Names[i] == name) return true;
        return false;
    }

    /// <summary>The autopilot called <paramref name="name"/>, ready before the first scene starts; null for an unknown name.</summary>
    public static IAutopilot? Create(string name, Runtime runtime, GameContent content)
    {
        if (name == Career) return new CareerAutopilot(runtime);
        if (name == Monkey) return new MonkeyAutopilot(runtime, runtime.Random.Seed);
        if (name == MiniGame) return new MiniGameAutopilot(runtime);
        if (name == OpenWorld) return new OpenWorldAutopilot(runtime);
        if (!IsKnown(name)) return null;
        if (name.StartsWith(Multiplayer, StringComparison.Ordinal))
            return new MultiplayerAutopilot(runtime, name.Length > Multiplayer.Length ? name[^1] - '0' : 0);
        int comma = name.IndexOf(',');
        var exit = comma < 0 ? null : RaceExit.Parse(name[(comma + 1)..]);
        StarterSave.Apply(runtime.Prefs, content.Horses);
        return new RaceAutopilot(runtime, exit);
    }
}
