using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Race.World.Components;

/// <summary>
/// A coin pickup. On start it finds its sound, its trigger volume and its coin mesh (on its own object
/// or the spinning visual below it) and hides <see cref="ParticleEffects"/>. <see cref="Play"/>, called
/// by the horse that runs through it: the sound plays, the sparkle shows and the volume switches off;
/// <see cref="MeshDelay"/> s later the coin disappears and <see cref="GroupDelay"/> s after that the
/// whole coin group is deactivated.
/// </summary>
public sealed class CoinAnim : Behaviour
{
    public const float MeshDelay = 0.2f, GroupDelay = 1f;

    public SceneObject? ParticleEffects;
    public SceneObject? Coins;

    private AudioSource? _sound;
    private MeshRenderer? _mesh;
    private Collider? _trigger;
    private Action? _hideMesh, _hideGroup;

    public bool Played { get; private set; }

    protected override void Awake()
    {
        _hideMesh = HideMesh;
        _hideGroup = HideGroup;
    }

    protected override void Start()
    {
        _sound = GetComponent<AudioSource>();
        _mesh = Owner.GetComponentInChildren<MeshRenderer>();
        _trigger = GetComponent<Collider>();
        ParticleEffects?.SetActive(false);
    }

    public void Play()
    {
        if (Played) return;
        Played = true;
        if (_sound is { Clip: { } clip }) _sound.PlayOneShot(clip);
        ParticleEffects?.SetActive(true);
        if (_trigger != null) _trigger.Enabled = false;
        Schedule(_hideMesh!, MeshDelay);
        Schedule(_hideGroup!, MeshDelay + GroupDelay);
    }

    private void HideMesh()
    {
        if (_mesh != null) _mesh.Enabled = false;
    }

    private void HideGroup() => Coins?.SetActive(false);
}
