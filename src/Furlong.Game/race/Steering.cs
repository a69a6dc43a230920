using Furlong.Engine.Locomotion;

namespace Furlong.Game.Race;

/// <summary>The player's steering on steered levels: by the left and right buttons, or by tilting once the start is given.</summary>
public sealed class Steering
{
    /// <summary>True on <see cref="Common.RaceMode.SemiAuto"/> and <see cref="Common.RaceMode.Manual"/> levels.</summary>
    public bool Steered;

    /// <summary>By the buttons (true) or by tilting (false).</summary>
    public bool Buttons = true;

    /// <summary>The left button turns left (negative input), tilt turns the way the device leans.</summary>
    public float ButtonSensitivity = -0.55f;
    public float GyroSensitivity = 0.9f;

    /// <summary>The last tilt read.</summary>
    public float GyroInput;

    /// <summary>Sets the horse's turn for one frame from the held button or the tilt <paramref name="tilt"/>.</summary>
    public void Steer(HorseController horse, UI_Controller left, UI_Controller right, bool started, float tilt)
    {
        if (Buttons) horse.Horizontal = left.pressing ? ButtonSensitivity : right.pressing ? -ButtonSensitivity : 0f;
        else if (started && Steered)
        {
            GyroInput = tilt * GyroSensitivity;
            horse.Horizontal = GyroInput;
        }
    }
}
