using Furlong.Engine.UI;

namespace Furlong.Game.Menus.Profile;

/// <summary>
/// The avatar and flag pictures, painted once and shared by every menu visit (they never change, and
/// the renderer keeps one texture per picture).
/// </summary>
public sealed class ProfilePictures
{
    private static readonly Lazy<ProfilePictures> SharedPictures = new(() => new ProfilePictures());

    public static ProfilePictures Shared => SharedPictures.Value;

    private ProfilePictures()
    {
        var avatars = new Sprite[AvatarPainter.Count];
        for (int i = 0; i < avatars.Length; i++) avatars[i] = new Sprite("avatar" + i, AvatarPainter.Paint(i));
        Avatars = avatars;
        var flags = new Sprite[FlagPainter.Count];
        for (int i = 0; i < flags.Length; i++) flags[i] = new Sprite("flag" + i, FlagPainter.Paint(i));
        Flags = flags;
    }

    public IReadOnlyList<Sprite> Avatars { get; }

    /// <summary>The race countries' flags first (index = country number 0 to 5), then the others.</summary>
    public IReadOnlyList<Sprite> Flags { get; }
}
