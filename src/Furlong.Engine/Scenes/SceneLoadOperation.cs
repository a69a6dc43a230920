namespace Furlong.Engine.Scenes;

/// <summary>
/// A background scene load. Progress rises over a few frames to 0.9 and holds there until
/// <see cref="AllowSceneActivation"/> is set; the scene then activates at the end of that frame and
/// the operation is done with progress 1.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition scene, bool allowActivation)
    {
        Scene = scene;
        AllowSceneActivation = allowActivation;
    }

    public SceneDefinition Scene { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; }

    /// <summary>Superseded by a later load before it could activate.</summary>
    public bool IsCancelled { get; internal set; }
}
