using Furlong.Engine;

namespace Furlong.Game.Scenes.Gameplay;

/// <summary>Hides its object <see cref="Seconds"/> of game time after each time it is shown.</summary>
public sealed class HideAfter : Behaviour
{
    public float Seconds = 3f;
    private readonly Action _hide;

    public HideAfter() => _hide = Hide;

    protected override void OnEnable() => Schedule(_hide, Seconds);

    private void Hide() => Owner.SetActive(false);
}
