using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Content;

namespace Furlong.Game.Race.Screen;

/// <summary>
/// What a graded tap shows and sounds beyond its border and message: the grade called out at the centre,
/// the screen's edge flashed in the grade's colour and the grade's own accent over the push sound.
/// </summary>
public sealed class BoostFeedback : Behaviour
{
    public GameplayManager? Race;
    public BoostCallout? Callout;
    public EdgeFlash? Flash;

    private Action<TapGrade>? _graded;

    protected override void Start()
    {
        if (Race == null) return;
        _graded = Show;
        Race.Boosts.Graded += _graded;
    }

    protected override void OnDestroy()
    {
        if (Race != null && _graded != null) Race.Boosts.Graded -= _graded;
    }

    private void Show(TapGrade grade)
    {
        var race = Race!;
        var colour = Colour(grade.Border);
        Callout?.Show(TranslationTable.Shared.Text(grade.MessageKey, race.Save.Settings.Language), colour);
        Flash?.Flash(colour);
        var audio = race.Audio;
        if (audio is { SoundOn: true }) audio.Accents.PlayOneShot(grade.Border switch
        {
            TapBorder.Green => audio.PerfectAccent,
            TapBorder.Orange => audio.LateAccent,
            _ => audio.EarlyAccent,
        });
    }

    private static Color Colour(TapBorder border) => border switch
    {
        TapBorder.Green => Boosts.Green,
        TapBorder.Orange => Boosts.Orange,
        _ => Boosts.Red,
    };
}
