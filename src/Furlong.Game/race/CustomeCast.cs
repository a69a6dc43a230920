using Furlong.Engine;
using Furlong.Engine.Physics;

namespace Furlong.Game.Race;

/// <summary>A one-shot trigger: the first object on the "Animal" layer to enter switches its box off and shows <see cref="RemainingDistance"/>.</summary>
public sealed class CustomeCast : Behaviour, ITriggerHandler
{
    public const string AnimalLayer = "Animal";

    public SceneObject? RemainingDistance;
    private int _animal;

    protected override void Awake() => _animal = Runtime.Physics.Layers.NameToLayer(AnimalLayer);

    public void OnTriggerEnter(Collider other)
    {
        if (other.Layer != _animal) return;
        var box = GetComponent<BoxCollider>();
        if (box is { Enabled: false }) return;
        if (box != null) box.Enabled = false;
        RemainingDistance?.SetActive(true);
    }
}
