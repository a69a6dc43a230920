using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Progress;

namespace Furlong.Game.Race;

/// <summary>
/// A board of six riders (the multiplayer start and end boards): a name text and a picture slot per
/// rider; the player's slot shows the avatar the profile chose ("dp").
/// </summary>
public sealed class StatBoard : Behaviour
{
    public const int Slots = 6;

    /// <summary>The saved rider name when the board was created.</summary>
    public string playerName = "";
    public int currentDp;
    public readonly List<Sprite> profilesImgs = new();

    /// <summary>The name texts of slots 1 to 6.</summary>
    public readonly List<Text> players = new();
    public readonly List<Image> playerimgs = new();

    /// <summary>The player's slot.</summary>
    public int playerindex;

    protected override void Awake() => playerName = new SaveData(Runtime.Prefs).Currency.RiderName;

    protected override void OnEnable()
    {
        currentDp = new SaveData(Runtime.Prefs).Currency.BoardAvatar;
        if (playerindex >= 0 && playerindex < playerimgs.Count && currentDp >= 0 && currentDp < profilesImgs.Count)
            playerimgs[playerindex].Sprite = profilesImgs[currentDp];
    }
}
