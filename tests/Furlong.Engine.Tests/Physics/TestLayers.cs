namespace Furlong.Engine.Tests.Physics;

/// <summary>Layer numbers the physics tests put their bodies on, as a game would use them.</summary>
internal static class TestLayers
{
    public const int Hurdle = 8, Rider = 9, Animal = 20, Horse = 21;
}
