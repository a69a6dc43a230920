namespace Furlong.Game.Ads.Network;

/// <summary>What one unit of the network does: how long a load takes (real seconds), the share of loads that fill, what an impression pays.</summary>
public sealed record UnitTerms(string Id, float LatencySeconds, float Fill, long PaidMicros, string Currency);
