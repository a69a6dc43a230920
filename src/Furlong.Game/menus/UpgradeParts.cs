using Furlong.Game.Progress;

namespace Furlong.Game.Menus;

/// <summary>The translated texts the upgrade screen names a piece with: its button, the title of its next step (a level number follows) and the message at its cap.</summary>
public sealed record UpgradePiece(UpgradePart Part, string LabelKey, string TitleKey, string CapKey);

/// <summary>The six pieces in their fixed order.</summary>
public static class UpgradeParts
{
    public static readonly UpgradePart[] All =
        [UpgradePart.Halter, UpgradePart.Reins, UpgradePart.Saddle, UpgradePart.Stirrup, UpgradePart.Heel, UpgradePart.Bit];

    public static readonly UpgradePiece[] Pieces = All.Select(Piece).ToArray();

    private static UpgradePiece Piece(UpgradePart part)
    {
        string name = part.ToString().ToLowerInvariant();
        return new(part, "upgrade.piece." + name, "upgrade." + name, "upgrade." + name + ".max");
    }
}
