using Furlong.Engine;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Models;

/// <summary>
/// A model's colour list: <see cref="mesh"/> is the renderer whose material shows the colours and
/// <see cref="myTextures"/> the textures it can show. On a rider the index is the jockey colour; on a
/// horse it is the coat. The model's parts share that material, so one texture swap recolours them all.
/// </summary>
public sealed class CharacterData : Component
{
    // Lower-case names: the scene data and the menus refer to these members by them.
#pragma warning disable IDE1006
    public MeshRenderer? mesh { get; set; }
    public List<TextureData> myTextures { get; } = new();
#pragma warning restore IDE1006

    /// <summary>The index shown last, or -1 before the first change.</summary>
    public int CurrentTexture { get; private set; } = -1;

    /// <summary>Sets the main texture of the mesh's material to <c>myTextures[i]</c>; a bad index is logged and ignored.</summary>
    public void ChangeMyTexture(int i)
    {
        if (i < 0 || i >= myTextures.Count)
        {
            Runtime.Log.Warn($"CharacterData on '{Owner.Name}': texture {i} is not in its list of {myTextures.Count}.");
            return;
        }
        if (mesh?.Material is not { } material)
        {
            Runtime.Log.Warn($"CharacterData on '{Owner.Name}' has no mesh material to colour.");
            return;
        }
        material.Texture = myTextures[i];
        CurrentTexture = i;
    }
}
