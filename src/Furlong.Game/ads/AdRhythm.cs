namespace Furlong.Game.Ads;

/// <summary>
/// The alternation of ads after multiplayer results, kept in the runtime's services for the whole run
/// (<c>Runtime.Services.Get&lt;AdRhythm&gt;()</c>): it outlives every scene and is never saved.
/// </summary>
public sealed class AdRhythm
{
    /// <summary>
    /// True: the next multiplayer result opens the shuffle reward after an interstitial; false: it shows
    /// the box banner and an interstitial.
    /// </summary>
    public bool showAdThisTime = true;
}
