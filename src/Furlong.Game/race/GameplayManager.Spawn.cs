/*
 * Builds one lane's horse and rider at a time and returns them as a pair, the rider seated but
 * still inactive. Both spawn methods place the horse on its lane's spawn point, create a rider,
 * colour it and mount it. The rider passes through a shared field, so colouring must follow
 * creation and come before the next rider is made. Lane scales have to be measured before
 * opponents spawn, because an opponent's run speed is set from them here.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.Routines;

namespace Furlong.Game.Race;

// Spawning the player's horse and the opponents with their riders, colours, coats, names and speeds.
public sealed partial class GameplayManager
{
    private const int OpponentRiderModels = 4;
    private static readonly Wait SpawnStep = Wait.Seconds(0.003f);

    /// <summary>
    /// Lane index from 0; it also picks the player's camera offsets, lane scale and finishing
    /// waypoint, and the results board shows it plus one.
    /// </summary>
    public int playerSpawnPosition;

    /// <summary>Every horse in lane order, the player's included.</summary>
    public readonly List<PlayerScript> opponentHorse = new();

    /// <summary>
    /// The results board compares finishers with this reference to tell the player from the
    /// opponents.
    /// </summary>
    public PlayerScript? currentPlayerHorse;

    /// <summary>The next colour index handed to an opponent rider.</summary>
    public int jockeyMaterialNo;

    private int _coatCounter;
    /// <summary>
    /// Index i holds lane i's scale; empty until the lanes are measured.
    /// </summary>
    private readonly List<float> _laneScales = new();
    private SceneObject? _lastRider;

    private (PlayerScript Horse, SceneObject Rider) SpawnPlayer(levelData level, int lane)
    {
        var horse = cast!.CreatePlayerHorse(currentHorseno);
        Place(horse, level, lane);
        horse.Owner.Name = PlayerScript.PlayerName;
        currentPlayerHorse = horse;
        // The marker is tinted only if the arrow, its renderer and its material all exist and the
        // colour index is below the palette's count.
        if (horse.Arrow?.GetComponent<MeshRenderer>()?.Material is { } marker && currentjockeycolor < bootsStripColor.Count)
            marker.Color = bootsStripColor[currentjockeycolor];
        if (horse.sideCameraTarget != null && playerSpawnPosition < camposition.Count)
            horse.sideCameraTarget.LocalPosition = camposition[playerSpawnPosition];
        if (horse.appositeSideCameraTarget != null && playerSpawnPosition < oppositeCamposition.Count)
            horse.appositeSideCameraTarget.LocalPosition = oppositeCamposition[playerSpawnPosition];
        if (camScript != null) camScript.Target = horse.HorseCamTarget;
        cameraTarget = horse.HorseCamTarget;
        playerHorse = horse.Horse;

        _lastRider = cast.CreateRider(currentjockeyno);
        changejockeycolor(currentjockeycolor, currentjockeyno);
        gamePlayers[lane].Name = _save.Currency.RiderName;
        gamePlayers[lane].color = currentjockeycolor;
        return (horse, Mount(horse, _lastRider));
    }

    private (PlayerScript Horse, SceneObject Rider) SpawnOpponent(levelData level, int lane)
    {
        var horse = cast!.CreateOpponentHorse();
        Place(horse, level, lane);
        horse.Owner.Name = "OpponentHorse" + lane;
        float speed = RaceSetupRules.OpponentSpeed(lane, playerSpawnPosition, level.opponentmaxSpeed, balance, Runtime.Random);
        // The scale multiplies the drawn speed: speed 5 on a lane scaled 1.02 runs as 5.1 units,
        // then converted to metres per second.
        if (horse.Horse != null) horse.Horse.RunSpeed = speed * RaceTuning.MetresPerSecondPerUnit * LaneScale(lane);

        int model = Runtime.Random.Range(0, OpponentRiderModels);
        _lastRider = cast.CreateRider(model);
        int colour = RaceSetupRules.NextRiderColour(ref jockeyMaterialNo, bootsStripColor.Count, currentjockeycolor);
        changejockeycolor(colour, model);
        gamePlayers[lane].color = colour;
        if (horseMaterial.Count > 0) cast.SetCoat(horse, horseMaterial[RaceSetupRules.NextCoat(ref _coatCounter, horseMaterial.Count)]);
        // Lane picks the name list and rider model the entry, so model 2 in lane 3 takes the third
        // name of the fourth list; without such an entry the slot keeps its name.
        if (lane < OppnentNames.Length && model < OppnentNames[lane].names.Count) gamePlayers[lane].Name = OppnentNames[lane].names[model];
        return (horse, Mount(horse, _lastRider));
    }

    /// <summary>Gives the rider just created colour <paramref name="jockyno"/>; <paramref name="characterno"/> is not used.</summary>
    public void changejockeycolor(int jockyno, int characterno)
    {
        if (_lastRider != null) cast?.SetRiderColour(_lastRider, jockyno);
    }

    /// <summary>The lanes' path lengths relative to their mean, so horses following their lanes take the same time.</summary>
    private void MeasureLanes(levelData level)
    {
        var lanes = new List<IReadOnlyList<Vector3>>(level.WayPoints.Count);
        for (int i = 0; i < level.WayPoints.Count; i++) lanes.Add(level.WayPoints[i].Points);
        // Cleared first so that measuring again replaces the scales and index still equals lane.
        _laneScales.Clear();
        for (int i = 0; i < lanes.Count; i++) _laneScales.Add(RaceSetupRules.LaneSpeedScale(lanes, i));
    }

    /// <summary>
    /// An unmeasured or out-of-range lane gets 1, which leaves the speed unchanged.
    /// </summary>
    private float LaneScale(int lane) => lane >= 0 && lane < _laneScales.Count ? _laneScales[lane] : 1f;

    private static void Place(PlayerScript horse, levelData level, int lane)
    {
        // Needs a spawn point for every lane used, as the index is not checked.
        var spawn = level.Spawnpoints[lane];
        horse.Transform.SetPositionAndRotation(spawn.Position, spawn.Rotation);
    }

    /// <summary>Seats the rider; it stays hidden until the horse's spawn step is done.</summary>
    private SceneObject Mount(PlayerScript horse, SceneObject rider)
    {
        cast!.Mount(horse, rider);
        rider.SetActive(false);
        return rider;
    }
}
