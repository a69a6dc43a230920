namespace Furlong.Game.Ads.Network;

/// <summary>What a house ad promotes: another mode, a horse of the stable or a track of the career.</summary>
public enum PromotionKind { Mode, Horse, Track }

/// <summary>
/// The promotion a filled ad carries, chosen by the network when the load fills: its kind and which
/// entry of that kind (the presenter draws the card from the game's own art).
/// </summary>
public readonly record struct HousePromotion(PromotionKind Kind, int Index)
{
    public const int Variants = 3;
}
