namespace Furlong.Game.Tests.Menus.Languages;

/// <summary>
/// One screen of the game as a player brings it up: <see cref="Open"/> starts a runtime whose save
/// speaks the given language, presses its way to the screen, and hands the runtime over (the caller
/// disposes it).
/// </summary>
internal sealed record ScreenOpener(string Screen, Func<int, GameRuntime> Open)
{
    public override string ToString() => Screen;
}
