using System.Text;
using Furlong.Engine;
using Furlong.Engine.UI;

namespace Furlong.Game.Race.Screen;

/// <summary>
/// On the results board: once the photo-finish camera has its print of a close finish, the print takes the
/// sectional chart's place, with the winning margin in lengths.
/// </summary>
public sealed class PhotoFinishView : Behaviour
{
    /// <summary>A horse's length, metres.</summary>
    public const float HorseLength = 2.4f;

    public SceneObject? Chart;
    public SceneObject? Photo;
    public Image? Print;
    public Text? Margin;

    private readonly StringBuilder _line = new(8);
    private bool _shown;

    protected override void Update()
    {
        if (_shown || PhotoFinishCamera.Live(Runtime) is not { Recording: false, Written: > 0, IsPhoto: true } camera) return;
        _shown = true;
        Print!.Sprite = new Sprite("photo finish", camera.Print, 0, 0, camera.Written, PhotoFinishCamera.PrintHeight);
        int tenths = (int)MathF.Round(Lengths(camera.Gap, camera.WinnerSpeed) * 10f);
        Margin!.SetText(_line.Clear().Append(tenths / 10).Append('.').Append(tenths % 10));
        Chart?.SetActive(false);
        Photo?.SetActive(true);
    }

    /// <summary>A gap in seconds as lengths at the winner's speed.</summary>
    public static float Lengths(float seconds, float metresPerSecond) => MathF.Max(0f, seconds) * metresPerSecond / HorseLength;
}
