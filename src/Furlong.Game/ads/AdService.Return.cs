namespace Furlong.Game.Ads;

public sealed partial class AdService
{
    /// <summary>Focus away at least this long counts as leaving the game; a quick switch does not.</summary>
    public const float LongAbsenceSeconds = 30f;

    private double? _focusLostAt;

    /// <summary>The window minimised (true) or restored (false): a restore is a return.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        _focusLostAt = null;
        if (!paused) ReturnedToGame();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            _focusLostAt ??= Time.RealtimeSinceStartup;
            return;
        }
        var lostAt = _focusLostAt;
        _focusLostAt = null;
        if (lostAt is { } at && Time.RealtimeSinceStartup - at >= LongAbsenceSeconds) ReturnedToGame();
    }
}
