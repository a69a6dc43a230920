/*
 * Cycles a material through a texture list: Start shows the current entry, then Update advances
 * the index and timer.
 */
using Furlong.Engine;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Race;

/// <summary>Scene decoration: shows its textures on a material in turn, one every <see cref="changeInterval"/> seconds.</summary>
public sealed class TextureChanger : Behaviour
{
    public Material? material;
    public readonly List<TextureData> textures = new();
    public float changeInterval = 1f;
    public int currentIndex;
    public float timer;

    protected override void Start() => Show();

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer < changeInterval || textures.Count == 0) return;
        currentIndex = currentIndex + 1 < textures.Count ? currentIndex + 1 : 0;
        Show();
        // Dropping the overshoot stretches the interval: at 0.4 s a frame, a 1 s interval switches
        // every 1.2 s.
        timer = 0f;
    }

    private void Show()
    {
        // The bound covers an empty list, which Start does not check.
        if (material != null && currentIndex < textures.Count) material.Texture = textures[currentIndex];
    }
}
