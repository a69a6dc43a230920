using Furlong.Engine;

namespace Furlong.Game.MiniGame;

/// <summary>Takes its object out of play once it is <see cref="distance"/> behind the camera (a lane, an item left behind).</summary>
public sealed class BroxRemoveAfterDistance : Behaviour
{
    public SceneObject? cameraObject;
    public float distance = 20f;

    protected override void Start() => cameraObject ??= SceneSearch.FindWithTag(Runtime, MiniGameTags.MainCamera);

    protected override void Update()
    {
        if (cameraObject != null && Transform.Position.X < cameraObject.Transform.Position.X - distance) Pooled.Remove(Owner);
    }
}
