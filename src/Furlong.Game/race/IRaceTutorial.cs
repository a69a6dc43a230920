namespace Furlong.Game.Race;

/// <summary>
/// The in-race lessons as the race drives them: the hold lesson, the two jump lessons and the end of the
/// tap lesson. The race calls them only when its scene shows the tutorial and a lesson component exists.
/// </summary>
public interface IRaceTutorial
{
    void tutorialSecondstep1();
    void CanceltutorialSecondstep1();
    void PressJumpBtn();
    void CancelPressBtn();
    void PressJumpBtn1();
    void CancelPressBtn1();
    void LetsGo();
}
