using Furlong.Engine;
using Furlong.Game.Content;
using Furlong.Game.Widgets;

namespace Furlong.Game.MiniGame;

/// <summary>The start line as the player's device asks for it: click on a computer, tap on a phone.</summary>
public sealed class BroxTextByPlatform : Behaviour
{
    public string computerText = "minigame.clickToStart";
    public string mobileText = "minigame.tapToStart";

    /// <summary>The text key for the running platform; null where none applies.</summary>
    public string? KeyForPlatform()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || OperatingSystem.IsLinux()) return computerText;
        if (OperatingSystem.IsIOS() || OperatingSystem.IsAndroid()) return mobileText;
        return null;
    }

    protected override void Awake()
    {
        if (KeyForPlatform() is not { } key) return;
        var translated = GetComponent<Localtizationtext>() ?? Owner.AddComponent<Localtizationtext>();
        translated.language.Clear();
        translated.language.AddRange(TranslationTable.Shared[key]);
    }
}
