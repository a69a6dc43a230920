using Furlong.Engine;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Race;

/// <summary>
/// Builds the horses and riders the race spawns at run time, and colours them. The scene hands the race
/// one; the race decides which model, colour and coat each lane gets.
/// </summary>
public interface IRaceCast
{
    /// <summary>Rider models there are to choose from (opponents draw from the first four).</summary>
    int RiderModels { get; }

    /// <summary>The jockey colours: colour n is texture n of every rider.</summary>
    IReadOnlyList<Color> SilksColours { get; }

    /// <summary>The opponents' coats.</summary>
    IReadOnlyList<Material> Coats { get; }

    /// <summary>The player's horse model <paramref name="horse"/>: a horse root carrying its <see cref="PlayerScript"/>.</summary>
    PlayerScript CreatePlayerHorse(int horse);

    PlayerScript CreateOpponentHorse();

    /// <summary>Rider model <paramref name="model"/>, not yet mounted.</summary>
    SceneObject CreateRider(int model);

    /// <summary>Seats <paramref name="rider"/> on <paramref name="horse"/>.</summary>
    void Mount(PlayerScript horse, SceneObject rider);

    /// <summary>Dresses a rider in jockey colour <paramref name="colour"/> (an index into its colour textures).</summary>
    void SetRiderColour(SceneObject rider, int colour);

    /// <summary>Gives a horse the coat <paramref name="coat"/>.</summary>
    void SetCoat(PlayerScript horse, Material coat);
}
