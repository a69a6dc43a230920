using Furlong.Engine;
using Furlong.Game.Progress;

namespace Furlong.Game.Ads.Services;

/// <summary>
/// The first-run privacy dialogue <c>privacyPolicyDialogue</c>: shown until answered once ("policyshow");
/// each of its buttons hides it, and <see cref="showPrivacyClicked"/> also opens the policy page
/// (an http or https address from the settings; nothing opens without a network).
/// </summary>
public sealed class PrivacyPolicy : Behaviour
{
    public SceneObject? privacyPolicyDialogue;
    public string PolicyAddress = "";

    public bool Showing => privacyPolicyDialogue is { ActiveSelf: true };

    /// <summary>Shows the dialogue unless it has been answered.</summary>
    public void Offer()
    {
        if (new ServiceSection(Runtime.Prefs).PolicyShow != 1) privacyPolicyDialogue?.SetActive(true);
    }

    public void yesClicked() => Answered();

    public void noClicked() => Answered();

    public void showPrivacyClicked()
    {
        Answered();
        if (Runtime.Device.NetworkReachable) Runtime.Device.Urls.Open(PolicyAddress);
    }

    private void Answered()
    {
        privacyPolicyDialogue?.SetActive(false);
        new ServiceSection(Runtime.Prefs).PolicyShow = 1;
    }
}
