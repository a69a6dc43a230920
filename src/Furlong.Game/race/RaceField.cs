using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Randomness;
using Furlong.Engine.Rendering;
using Furlong.Game.Content;
using Furlong.Game.Progress;

namespace Furlong.Game.Race;

/// <summary>One lane's rider as the boards show it.</summary>
public sealed class LaneRider
{
    public string Name = "";

    /// <summary>Index into the silks colours and every rider's colour textures.</summary>
    public int Colour;
}

/// <summary>
/// The field of a race: the player's horse on its drawn lane and the opponents, with their riders'
/// figures, colours and names, their coats, their speeds and the lanes' length shares.
/// </summary>
public sealed class RaceField
{
    public IRaceCast? Cast;
    public readonly List<Color> SilksColours = new();
    public readonly List<Material> Coats = new();

    /// <summary>Side and opposite-side camera offsets by the player's lane.</summary>
    public readonly List<Vector3> SideCameraOffsets = new(), OppositeCameraOffsets = new();

    /// <summary>The names an opponent of a lane takes, by rider figure.</summary>
    public readonly List<IReadOnlyList<string>> OpponentNames = new();

    public LaneRider[] Riders = [];
    public int PlayerLane;

    /// <summary>Every horse in lane order, the player's included.</summary>
    public readonly List<PlayerScript> Horses = new();
    public PlayerScript? Player;
    public int HorseNo, JockeyNo, JockeyColour;

    /// <summary>The next colour index handed to an opponent rider.</summary>
    public int NextRiderColour;

    private int _nextCoat;
    private readonly List<float> _laneScales = new();

    /// <summary>The player's locomotion (its input and run speed).</summary>
    public HorseController? PlayerHorse => Player?.Horse;

    /// <summary>Spawns from <paramref name="cast"/>, with its silks colours and coats.</summary>
    public void UseCast(IRaceCast cast)
    {
        Cast = cast;
        SilksColours.AddRange(cast.SilksColours);
        Coats.AddRange(cast.Coats);
    }

    public float LaneScale(int lane) => lane >= 0 && lane < _laneScales.Count ? _laneScales[lane] : 1f;

    /// <summary>The lane <paramref name="horse"/> started in.</summary>
    public int LaneOf(PlayerScript horse) => horse == Player ? PlayerLane : Horses.IndexOf(horse);

    public void ReadPlayer(SaveData save)
    {
        HorseNo = save.Horses.SelectedHorse;
        JockeyNo = save.Jockeys.CurrentJockey;
        JockeyColour = save.Jockeys.Color(JockeyNo);
    }

    /// <summary>Draws the player's lane and clears the field for <paramref name="level"/>; lane lengths are measured.</summary>
    public void Prepare(levelData level, GameRandom random)
    {
        int lanes = level.opponents + 1;
        Horses.Clear();
        Horses.EnsureCapacity(lanes);
        Riders = new LaneRider[lanes];
        for (int i = 0; i < lanes; i++) Riders[i] = new LaneRider();
        PlayerLane = RaceSetupRules.PlayerLane(level.opponents, random);
        NextRiderColour = random.Range(0, SilksColours.Count);
        _nextCoat = 0;
        var paths = new List<IReadOnlyList<Vector3>>(level.WayPoints.Count);
        for (int i = 0; i < level.WayPoints.Count; i++) paths.Add(level.WayPoints[i].Points);
        _laneScales.Clear();
        for (int i = 0; i < paths.Count; i++) _laneScales.Add(RaceSetupRules.LaneSpeedScale(paths, i));
    }

    /// <summary>The player's horse on its lane in its marker colour, with its camera anchors for the lane, and its rider; it is the <see cref="Player"/> once it enters the race.</summary>
    public (PlayerScript Horse, SceneObject Rider) SpawnPlayer(levelData level, string riderName)
    {
        int lane = PlayerLane;
        var horse = Cast!.CreatePlayerHorse(HorseNo);
        Place(horse, level, lane);
        horse.Owner.Name = PlayerScript.PlayerName;
        if (horse.Arrow?.GetComponent<MeshRenderer>()?.Material is { } marker && JockeyColour < SilksColours.Count)
            marker.Color = SilksColours[JockeyColour];
        if (horse.sideCameraTarget != null && lane < SideCameraOffsets.Count) horse.sideCameraTarget.LocalPosition = SideCameraOffsets[lane];
        if (horse.appositeSideCameraTarget != null && lane < OppositeCameraOffsets.Count)
            horse.appositeSideCameraTarget.LocalPosition = OppositeCameraOffsets[lane];
        var rider = Rider(JockeyNo, JockeyColour);
        Riders[lane].Name = riderName;
        Riders[lane].Colour = JockeyColour;
        return (horse, Mount(horse, rider));
    }

    /// <summary>An opponent on <paramref name="lane"/> at its drawn speed, with a rider of a random figure, the next colour and coat, and its name.</summary>
    public (PlayerScript Horse, SceneObject Rider) SpawnOpponent(levelData level, int lane, int balance, GameRandom random)
    {
        var horse = Cast!.CreateOpponentHorse();
        Place(horse, level, lane);
        horse.Owner.Name = "OpponentHorse" + lane;
        float speed = RaceSetupRules.OpponentSpeed(lane, PlayerLane, level.opponentmaxSpeed, balance, random);
        if (horse.Horse != null) horse.Horse.RunSpeed = speed * RaceTuning.MetresPerSecondPerUnit * LaneScale(lane);

        int model = random.Range(0, OpponentNameTable.OpponentRiderModels);
        int colour = RaceSetupRules.NextRiderColour(ref NextRiderColour, SilksColours.Count, JockeyColour);
        var rider = Rider(model, colour);
        Riders[lane].Colour = colour;
        if (Coats.Count > 0) Cast.SetCoat(horse, Coats[RaceSetupRules.NextCoat(ref _nextCoat, Coats.Count)]);
        if (lane < OpponentNames.Count && model < OpponentNames[lane].Count) Riders[lane].Name = OpponentNames[lane][model];
        return (horse, Mount(horse, rider));
    }

    private SceneObject Rider(int figure, int colour)
    {
        var rider = Cast!.CreateRider(figure);
        Cast.SetRiderColour(rider, colour);
        return rider;
    }

    private static void Place(PlayerScript horse, levelData level, int lane)
    {
        var spawn = level.Spawnpoints[lane];
        horse.Transform.SetPositionAndRotation(spawn.Position, spawn.Rotation);
    }

    /// <summary>Seats the rider; it stays hidden until the horse's spawn step is done.</summary>
    private SceneObject Mount(PlayerScript horse, SceneObject rider)
    {
        Cast!.Mount(horse, rider);
        rider.SetActive(false);
        return rider;
    }
}
