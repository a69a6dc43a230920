using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Race;

namespace Furlong.Game.Multiplayer;

/// <summary>The multiplayer race screen's objects, handed over once by its builder.</summary>
public sealed record MpScreen(
    MpStartScreen Start,
    MpControlsScreen Controls,
    MpBoard Board,
    MpResultScreen Result,
    SceneObject Pause,
    LoadingScreen Loading);

/// <summary>The searching panel with its counter, the start panel, the countdown text and the fly-by's fade.</summary>
public sealed record MpStartScreen(SceneObject SearchingPanel, Text SearchingTimerText, SceneObject StartPanel, Text StartingText, SceneObject Fade);

/// <summary>
/// The race controls: the panels hidden by pause and results (<see cref="OptionalPanels"/>; entry
/// <see cref="PauseEntry"/> holds the pause button, <see cref="SteeringEntry"/> the steering arrows, used
/// only in mode 1), the buttons shown at the
/// gun, the mode badges, the two boosts with the tap boost's slider, border and message, steering, the
/// jump panel, the camera button and the two bars.
/// </summary>
public sealed record MpControlsScreen(
    IReadOnlyList<SceneObject> OptionalPanels,
    IReadOnlyList<SceneObject> InputBtns,
    IReadOnlyList<SceneObject> ModeButtons,
    Button Tap,
    Button Hold,
    Slider Slider,
    Image Border,
    Text BoostInfo,
    UI_Controller Left,
    UI_Controller Right,
    SceneObject JumpPanel,
    SceneObject CameraButton,
    Slider Stamina,
    Slider Speed)
{
    public const int PauseEntry = 3, SteeringEntry = 4;
}

/// <summary>The results board (the score panel): one row per place, numbers only, the player's marked "you".</summary>
public sealed record MpBoard(SceneObject Panel, IReadOnlyList<MpBoardRow> Rows);

public sealed record MpBoardRow(SceneObject Row, Text HorseNo, SceneObject You);

/// <summary>
/// The result: the level-complete panel with its win and loss titles, the prize, fame and total texts,
/// the consolation panel with its amount, and the three celebration effects.
/// </summary>
public sealed record MpResultScreen(
    SceneObject LevelCompletePanel,
    SceneObject youwinPanel,
    SceneObject youloosePanel,
    Text winningbonus,
    Text FameBonus,
    Text Total,
    SceneObject GetWiningReward,
    Text ConsolationAmount,
    IReadOnlyList<SceneObject> Particles);
