using Furlong.Engine.UI;

namespace Furlong.Game.Tutorial.Menu;

/// <summary>One step of a menu guide: its name (logged), the button brought above the overlay and its hint's text key.</summary>
public sealed record GuideStep(string Name, Button Target, string HintKey);
