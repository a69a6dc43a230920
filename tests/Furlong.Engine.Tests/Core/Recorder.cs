/*
 * Writes lifecycle notices as label.notice strings that tests compare in order. Set Journal and
 * Label in the initializer, before AddComponent, because Awake can run inside that call and would
 * otherwise write to the default list.
 */
namespace Furlong.Engine.Tests.Core;

/// <summary>A behaviour that writes every lifecycle notice it gets into a shared journal.</summary>
internal class Recorder : Behaviour
{
    public List<string> Journal { get; set; } = new();
    /// <summary>
    /// Tells objects apart when several share one journal.
    /// </summary>
    public string Label { get; set; } = "r";

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationPause(bool paused) => Note($"Pause({paused})");
}
