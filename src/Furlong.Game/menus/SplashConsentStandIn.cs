using Furlong.Engine;

namespace Furlong.Game.Menus;

/// <summary>
/// Stands in for the consent step until it exists: when the splash scene starts it continues the
/// splash at once, as the consent step does once the player has answered (or no form was needed).
/// </summary>
public sealed class SplashConsentStandIn : Behaviour
{
    public SplashScript? splashscreen;

    protected override void Start() => splashscreen?.ContinueBtn();
}
