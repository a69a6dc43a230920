namespace Furlong.Game.Models;

/// <summary>Texel of the coat palette each part of a horse is coloured from.</summary>
internal static class HorseSwatch
{
    public const int Barrel = 0;
    public const int Chest = 1;
    public const int Rump = 2;
    public const int NeckHead = 3;
    public const int UpperLegs = 4;
    public const int Points = 5;   // lower legs
    public const int Hoof = 6;
    public const int Hair = 7;     // mane, tail, forelock
    public const int Muzzle = 8;
    public const int Face = 9;     // blaze
    public const int Eye = 10;
    public const int Leather = 11; // saddle, bridle, reins
    public const int Metal = 12;   // stirrups, bit
    public const int Pad = 13;     // girth, numnah edge
    public const int Dark = 14;    // nostrils, inner ears
}
