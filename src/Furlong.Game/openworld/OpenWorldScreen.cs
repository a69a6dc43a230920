using Furlong.Engine;
using Furlong.Engine.UI;

namespace Furlong.Game.OpenWorld;

/// <summary>The open world's screen as the builder hands it to the manager: the coin balance and the panels it switches.</summary>
public sealed record OpenWorldScreen(
    Text currentText,
    SceneObject currency,
    SceneObject playerHorseUi,
    SceneObject horseSelectionPanel,
    SceneObject pausePanel,
    SceneObject connectingPanel);
