namespace Furlong.Game.Ads.Network;

/// <summary>The full-screen formats of the network.</summary>
public enum AdFormat { AppOpen, Interstitial, Rewarded }

/// <summary>Banner sizes in the network's units: 320 × 50 and 300 × 250.</summary>
public enum BannerSize { Standard, MediumRectangle }

/// <summary>Where a banner stands on the screen.</summary>
public enum BannerCorner { TopLeft, TopRight, BottomLeft }
