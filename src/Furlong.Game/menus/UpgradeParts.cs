using Furlong.Game.Progress;

namespace Furlong.Game.Menus;

/// <summary>How the upgrade screen names a piece: the title of its next step and the message at its cap.</summary>
public sealed record UpgradePiece(UpgradePart Part, string Label, string TitlePrefix, string CapMessage);

/// <summary>The six pieces in their fixed order.</summary>
public static class UpgradeParts
{
    public static readonly UpgradePart[] All =
        [UpgradePart.Halter, UpgradePart.Reins, UpgradePart.Saddle, UpgradePart.Stirrup, UpgradePart.Heel, UpgradePart.Bit];

    // The reins' cap message has always read "Reigns".
    public static readonly UpgradePiece[] Pieces =
    [
        new(UpgradePart.Halter, "HALTER", "Upgrade Halter to Level ", "Halter upgraded to MAx Level"),
        new(UpgradePart.Reins, "REINS", "Upgrade Reins to Level ", "Reigns upgraded to MAx Level"),
        new(UpgradePart.Saddle, "SADDLE", "Upgrade Saddle to Level ", "Saddle upgraded to MAx Level"),
        new(UpgradePart.Stirrup, "STIRRUP", "Upgrade Stirrup to Level ", "Stirrup upgraded to MAx Level"),
        new(UpgradePart.Heel, "HEEL", "Upgrade Heel to Level ", "Heel upgraded to MAx Level"),
        new(UpgradePart.Bit, "BIT", "Upgrade Bit to Level ", "Bit upgraded to MAx Level"),
    ];
}
