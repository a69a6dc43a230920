using Furlong.Engine;
using Furlong.Game.Common;

namespace Furlong.Game.Widgets;

/// <summary>The coming-soon screen's one handler.</summary>
public sealed class ComingSoon : Behaviour
{
    public void BackToMainMenu() => Runtime.Scenes.LoadScene(SceneNames.MainMenu);
}
