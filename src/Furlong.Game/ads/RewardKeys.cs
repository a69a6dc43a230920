/*
 * Ties a rewarded-ad request to its grant: AdsManager saves the key, then looks it up in
 * RewardGrants.
 */
namespace Furlong.Game.Ads;

/// <summary>The reward keys of the rewarded-ad grants the screens ask for.</summary>
public static class RewardKeys
{
    /// <summary>
    /// Values must stay distinct, because RewardGrants.Add overwrites the entry already stored
    /// under the same key.
    /// </summary>
    public const int CoinsPack1 = 0;
    public const int CoinsPack2 = 1;
    public const int CoinsPack3 = 2;
    public const int UnlockJockey = 3;
    public const int UnlockCountry = 4;
    public const int BuyHorse = 5;
    public const int UnlockMultiplayer = 6;
    public const int UnlockExpert = 7;
    public const int SkipLevel = 8;
    public const int DoubleWinningPrize = 9;
    public const int ExtraLife = 10;
    public const int ShuffleAgain = 11;
    public const int SpinAgain = 12;
    public const int CoinsPack2Bucks = 13;
    public const int FreeRewardSlot = 14;
}
