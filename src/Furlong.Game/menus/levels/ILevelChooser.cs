namespace Furlong.Game.Menus.Levels;

/// <summary>What a level carousel chooses its centred level through: one call per list, with the level number.</summary>
public interface ILevelChooser
{
    void SetDubaiLevel(int level);
    void SetExpertDubaiLevel(int level);
    void SetAustrailaLevel(int level);
    void SetExpertAustrailaLevel(int level);
    void SetRoyalCourtLevel(int level);
    void SetExpertRoyalCourtLevel(int level);
}
