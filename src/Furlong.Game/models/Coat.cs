using Furlong.Engine.Rendering;

namespace Furlong.Game.Models;

public enum CoatPattern { Solid, Dappled, Pinto, Spotted }

/// <summary>A horse coat: body colour, the colour of its markings, the pattern, and leg socks (null: none).</summary>
public sealed record Coat(string Name, Color Body, Color Marking, CoatPattern Pattern, Color? Socks = null);
