using Furlong.Engine;
using Furlong.Game.Tutorial.Spotlight;

namespace Furlong.Game.Autoplay;

/// <summary>
/// What stands over any screen and wants an answer before the game goes on, answered as a player
/// would: the consent step (accept), the privacy dialogue (yes), the notification prompt (allow), the
/// shuffle reward (closed), a full-screen ad, closed once its close button shows (a rewarded ad is
/// watched to its end), and the control a lesson or the menu guide points at (held where the hint asks
/// to hold). A pilot with a way of its own (<paramref name="followsGuide"/> false) skips the menu guide
/// instead. Each press waits until its control has stood pressable for a moment.
/// </summary>
public sealed class ServicePrompts(Runtime runtime, Finger finger, bool followsGuide = true)
{
    private const double ReadSeconds = 0.6;
    private const string AdScreen = "AdScreen", AdClose = "AdClose", RewardedCaption = "RewardedCaption", SkipGuide = "SkipGuide";

    /// <summary>The answer of each prompt, by its button's name.</summary>
    private static readonly string[] Answers = ["ConsentAccept", "yesClicked", "NotificationsAllow", "CloseShufflePanel"];

    private readonly Dictionary<string, SceneObject?> _found = new(StringComparer.Ordinal);
    private int _lookedUpAtLoad = -1;
    private string? _waitingFor;
    private double _seenSince;

    /// <summary>
    /// Answers what stands over the game this frame; true while something does (a prompt or a
    /// full-screen ad), and then the pilot leaves its own controls alone.
    /// </summary>
    public bool Handle()
    {
        for (int i = 0; i < Answers.Length; i++)
        {
            var answer = Find(Answers[i]);
            if (!finger.CanPress(answer)) continue;
            PressWhenRead(Answers[i], answer!);
            return true;
        }
        if (Find(AdScreen) is not { ActiveInHierarchy: true }) return FollowGuide();
        var close = Find(AdClose);
        bool rewarded = Find(RewardedCaption) is { ActiveInHierarchy: true };
        if (!rewarded && finger.CanPress(close)) PressWhenRead(AdClose, close!);
        else if (finger.Down != null) finger.Lift();
        return true;
    }

    /// <summary>Presses what the spotlight points at, as its hint asks, or its skip button; true while it shows.</summary>
    private bool FollowGuide()
    {
        if (Spotlight.Live(runtime) is not { Showing: true, Target: { } guided } spotlight) return false;
        if (!followsGuide && Find(SkipGuide) is { } skip && finger.CanPress(skip)) PressWhenRead(SkipGuide, skip);
        else if (spotlight.Press == GuidedPress.Hold) finger.Hold(guided);
        else PressWhenRead(spotlight.HintKey + "/" + guided.Name, guided);
        return true;
    }

    private void PressWhenRead(string name, SceneObject control)
    {
        double now = runtime.Time.RealtimeSinceStartup;
        if (_waitingFor != name)
        {
            if (finger.Down != null) finger.Lift();
            _waitingFor = name;
            _seenSince = now;
            return;
        }
        if (now - _seenSince >= ReadSeconds && finger.Tap(control)) _waitingFor = null;
    }

    /// <summary>The prompts live on the ads object, which lasts the whole run: each is looked up once, a miss again after a scene load.</summary>
    private SceneObject? Find(string name)
    {
        int load = runtime.Scenes.LoadCount;
        if (load != _lookedUpAtLoad)
        {
            _lookedUpAtLoad = load;
            _found.Clear();
        }
        if (_found.TryGetValue(name, out var found) && found is not { IsDestroyed: true }) return found;
        return _found[name] = runtime.FindObject(name);
    }
}
