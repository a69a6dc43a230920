using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Menus;

namespace Furlong.Game.Race;

/// <summary>
/// The race screen's objects the two race controllers drive, handed over once by the screen's builder.
/// The scene objects keep their names (<c>boost1Btn</c>, <c>pausePanel</c>, …), the buttons their handlers'.
/// </summary>
public sealed record RaceScreen(
    StartScreen Start,
    ControlsScreen Controls,
    BoostScreen Boost,
    MetersScreen Meters,
    BoardScreen Board,
    ResultScreen Result,
    DialogScreen Dialogs,
    LoadingScreen Loading);

/// <summary>
/// The start: the panel with the prize and the player's horse number, the control step with its
/// steering choice, the start message, the fly-by's fade, and the countdown pictures 3, 2, 1 and "Go".
/// </summary>
public sealed record StartScreen(
    SceneObject StartingPanel,
    Text PrizeText,
    Text HorseNoText,
    SceneObject ControlStep,
    SceneObject SteeringChoice,
    SceneObject StartMessage,
    SceneObject Fade,
    SceneObject Three,
    SceneObject Two,
    SceneObject One,
    SceneObject Go);

/// <summary>
/// The race controls: the group hidden during the results, the panel of the race's buttons, the
/// captions shown by mode (<see cref="Inputs"/>: boost caption, thumb, jump, auto steer), the mode
/// badges, the two boost buttons, the steering arrows, the jump and camera buttons, the hold
/// boost's speed streaks, and the boost caption's two wordings (one per boost).
/// </summary>
public sealed record ControlsScreen(
    SceneObject OptionalPanels,
    SceneObject Buttons,
    IReadOnlyList<SceneObject> Inputs,
    IReadOnlyList<SceneObject> ModeBadges,
    Button Tap,
    Button Hold,
    UI_Controller Left,
    UI_Controller Right,
    SceneObject JumpPanel,
    SceneObject CameraButton,
    SceneObject Thumb,
    SceneObject SpeedLines,
    SceneObject TapCaption,
    SceneObject HoldCaption);

/// <summary>The tap boost's sweeping slider, its graded border and message, and the first-boost lesson.</summary>
public sealed record BoostScreen(Slider Slider, Image Border, Text Info, SceneObject Lesson);

/// <summary>The read-outs: the speed and stamina bars, the coins and the magnet.</summary>
public sealed record MetersScreen(Slider Speed, Slider Stamina, Text Coins, SceneObject Magnet);

/// <summary>The results board: one row per place, and the riders' pictures its rows show.</summary>
public sealed record BoardScreen(SceneObject Panel, IReadOnlyList<BoardRow> Rows, IReadOnlyList<Sprite> Avatars);

/// <summary>A row of the results board: the rider's name and colour, the horse's number, "you", the rider's picture, the time and the gap.</summary>
public sealed record BoardRow(playerpanelData Rider, Text HorseNo, SceneObject You, Image Avatar, Text Time, Text Gap);

/// <summary>
/// The level-complete panel with its winner and loser parts: the titles, the line under them, the
/// prize, fame, total and coin rows (or the congratulation in their place) and the two prize buttons.
/// </summary>
public sealed record ResultScreen(
    SceneObject Panel,
    ShowUiWithMe Switch,
    SceneObject WinTitle,
    SceneObject LossTitle,
    Text InfoLine,
    Text Prize,
    Text Fame,
    Text Total,
    Text Coins,
    SceneObject Score,
    SceneObject Congratulation,
    SceneObject ClaimPrize,
    SceneObject DoublePrize);

/// <summary>The pause screen, the skipped-level panel, the no-ad message and the multiplayer boards.</summary>
public sealed record DialogScreen(SceneObject Pause, SceneObject SkippedLevel, SceneObject NoAd, StatBoard MultiplayerStart, StatBoard MultiplayerEnd);

/// <summary>The loading panel: its "loading" line once the next scene may start, and the tip shown before.</summary>
public sealed record LoadingScreen(SceneObject Panel, SceneObject Ready, SceneObject Tip);
