using Furlong.Engine;
using Furlong.Game.Content;

namespace Furlong.Game.Autoplay;

/// <summary>A built-in player that presses the game's real buttons; it acts before every frame.</summary>
public interface IAutopilot
{
    void BeforeFrame();
}

/// <summary>The autopilots <c>--autoplay NAME</c> can start.</summary>
public static class Autopilots
{
    public const string Race = "race";
    public const string Career = "career";

    public static readonly IReadOnlyList<string> Names = [Race, Career];

    /// <summary>The autopilot called <paramref name="name"/>, ready before the first scene starts; null for an unknown name.</summary>
    public static IAutopilot? Create(string name, Runtime runtime, GameContent content)
    {
        switch (name)
        {
            case Race:
                StarterSave.Apply(runtime.Prefs, content.Horses);
                return new RaceAutopilot(runtime);
            case Career:
                return new CareerAutopilot(runtime);
            default:
                return null;
        }
    }
}
