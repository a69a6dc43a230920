namespace Furlong.Game.Race;

/// <summary>
/// Whether the next race plays its intro cut scene, kept for the whole run in the runtime's services
/// (<c>Runtime.Services.Get&lt;CutSceneFlag&gt;()</c>): true at the start of a run, off after the film's
/// skip, on again with every way out of a race but the next level.
/// </summary>
public sealed class CutSceneFlag
{
    public bool Show = true;
}
