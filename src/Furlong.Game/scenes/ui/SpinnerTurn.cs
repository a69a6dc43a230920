using Furlong.Engine;

namespace Furlong.Game.Scenes.Ui;

/// <summary>Turns a spinner picture in twelve steps a second, on real time so it turns while the game is paused.</summary>
public sealed class SpinnerTurn : Behaviour
{
    protected override void Update()
    {
        int step = (int)(Time.RealtimeSinceStartup * 12.0) % 12;
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, -30f * step);
    }
}
