namespace Furlong.Game.Ads;

/// <summary>The alternation of ads after multiplayer results, kept in memory for the whole run.</summary>
public static class AdRhythm
{
    /// <summary>
    /// True: the next multiplayer result opens the shuffle reward after an interstitial; false: it shows
    /// the box banner and an interstitial. Deliberately class-wide and unsaved: it outlives every scene.
    /// </summary>
    public static bool showAdThisTime = true;
}
