using Furlong.Engine;
using Furlong.Game.Common;

namespace Furlong.Game.Menus;

/// <summary>
/// The loading scene: keeps the screen awake, restarts the activity indicator so a fresh one spins,
/// and 4 s after the scene starts loads "MainMenu" (a plain load).
/// </summary>
public sealed class LoadScene : Behaviour
{
    public const float MenuDelay = 4f;

    public int screenwidth;
    public int screenHeight;

    private readonly Action _loadMenu;

    public LoadScene() => _loadMenu = LoadMainMenu;

    protected override void Start()
    {
        var device = Runtime.Device;
        device.NeverSleep = true;
        device.StopActivityIndicator();
        Schedule(_loadMenu, MenuDelay);
        device.StartActivityIndicator();
    }

    private void LoadMainMenu() => Runtime.Scenes.LoadScene(SceneNames.MainMenu);
}
