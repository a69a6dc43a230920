using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Game.Common;

namespace Furlong.Game.Race;

/// <summary>A one-shot trigger: the first object on the "Animal" layer to enter switches its box off and shows <see cref="RemainingDistance"/>.</summary>
public sealed class CustomeCast : Behaviour, ITriggerHandler
{
    public SceneObject? RemainingDistance;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Layer != GameLayers.Animal) return;
        var box = GetComponent<BoxCollider>();
        if (box is { Enabled: false }) return;
        if (box != null) box.Enabled = false;
        RemainingDistance?.SetActive(true);
    }
}
