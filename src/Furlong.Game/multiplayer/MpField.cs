using System.Numerics;
using System.Collections;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.Routines;
using Furlong.Game.Race;

namespace Furlong.Game.Multiplayer;

/// <summary>
/// The horses of a multiplayer race in spawn order: the player's first, then the computer riders, five
/// per spawning run at the spawn places after the player's, with their speeds, colours (never the
/// player's) and coats.
/// </summary>
public sealed class MpField
{
    /// <summary>Rider figures a computer rider is drawn from.</summary>
    public const int RiderFigures = 3;

    /// <summary>How far back a spawn place is repeated once every lane has a horse (a second spawning run).</summary>
    private const float RowBehind = 5f;
    private static readonly Wait SpawnStep = Wait.Seconds(0.003f);

    public IRaceCast? Cast;
    public readonly List<Color> SilksColours = new();
    public readonly List<Material> Coats = new();

    public readonly List<MpPlayerScript> players = new();
    public MpPlayerScript? Player;

    /// <summary>The spawn place of the horse spawned last: the player's configured place, then one on per rider.</summary>
    public int playerSpawnPosition;

    /// <summary>The player's spawn place as configured, before any rider moved <see cref="playerSpawnPosition"/> on.</summary>
    public int PlayerStartPosition { get; private set; }

    /// <summary>The rider index the speeds are arranged around.</summary>
    public int playerposition;

    public int HorseNo, JockeyNo, JockeyColour;

    /// <summary>Where the side and opposite-side camera anchors sit on the player's horse.</summary>
    public Vector3 SideCameraOffset, OppositeCameraOffset;
    public int jockeyMaterialNo;
    private int _nextCoat;

    private readonly List<float> _laneScales = new();

    /// <summary>What a horse on lane <paramref name="lane"/> multiplies its run speed by, so that no lane is a handicap.</summary>
    public float LaneScale(int lane) => lane >= 0 && lane < _laneScales.Count ? _laneScales[lane] : 1f;

    /// <summary>The player's horse at its spawn place, in its catalogue coat, marker in the player's colour, with its rider.</summary>
    public MpPlayerScript SpawnPlayer(MpCourse course, MultiplayerGM gm)
    {
        PlayerStartPosition = playerSpawnPosition;
        MeasureLanes(course);
        var rig = Cast!.CreatePlayerHorse(HorseNo);
        rig.Owner.Name = PlayerScript.PlayerName;
        Place(rig, course, playerSpawnPosition);
        if (rig.sideCameraTarget != null) rig.sideCameraTarget.LocalPosition = SideCameraOffset;
        if (rig.appositeSideCameraTarget != null) rig.appositeSideCameraTarget.LocalPosition = OppositeCameraOffset;
        if (rig.Arrow?.GetComponent<MeshRenderer>()?.Material is { } marker && JockeyColour < SilksColours.Count) marker.Color = SilksColours[JockeyColour];
        var rider = Cast.CreateRider(JockeyNo);
        Cast.SetRiderColour(rider, JockeyColour);
        Cast.Mount(rig, rider);
        var horse = MpPlayerScript.On(rig);
        horse.GM = gm;
        Player = horse;
        players.Add(horse);
        Colours.Add(JockeyColour);
        return horse;
    }

    /// <summary>
    /// Five riders, one per step, each at the next spawn place with its drawn speed from the reference
    /// speed <paramref name="reference"/>, a random figure, the next colour (the player's skipped) and the next coat.
    /// </summary>
    public IEnumerator AddRiders(MpCourse course, MultiplayerGM gm, float reference)
    {
        var random = gm.Runtime.Random;
        jockeyMaterialNo = random.Range(0, SilksColours.Count);
        for (int i = 0; i < MpRules.Riders; i++)
        {
            playerSpawnPosition++;
            var rig = Cast!.CreateOpponentHorse();
            rig.Owner.Name = "AI" + i;
            Place(rig, course, playerSpawnPosition);
            float speed = MpRules.RiderSpeed(i, playerposition, reference, random);
            if (rig.Horse != null) rig.Horse.RunSpeed = speed * MpRules.MetresPerSecondPerUnit * LaneScale(playerSpawnPosition % course.Spawnpoints.Count);
            gm.Runtime.Log.Info(i == playerposition ? "ai 2" : i == playerposition - 1 || i == playerposition + 1 ? "ai 1" : "ai 3");

            var rider = Cast.CreateRider(random.Range(0, RiderFigures));
            int colour = RaceSetupRules.NextRiderColour(ref jockeyMaterialNo, SilksColours.Count, JockeyColour);
            Cast.SetRiderColour(rider, colour);
            Cast.Mount(rig, rider);
            rider.SetActive(false);
            if (Coats.Count > 0) Cast.SetCoat(rig, Coats[RaceSetupRules.NextCoat(ref _nextCoat, Coats.Count)]);
            var horse = MpPlayerScript.On(rig);
            horse.GM = gm;
            yield return SpawnStep;
            rider.SetActive(true);
            players.Add(horse);
            Colours.Add(colour);
        }
    }

    /// <summary>The colour index each horse's rider wears, in the order of <see cref="players"/>.</summary>
    public readonly List<int> Colours = new();

    private void MeasureLanes(MpCourse course)
    {
        var paths = new List<IReadOnlyList<Vector3>>(course.WayPoints.Count);
        for (int i = 0; i < course.WayPoints.Count; i++) paths.Add(course.WayPoints[i].Points);
        _laneScales.Clear();
        for (int i = 0; i < paths.Count; i++) _laneScales.Add(RaceSetupRules.LaneSpeedScale(paths, i));
    }

    /// <summary>Spawn place <paramref name="place"/>; past the last lane the places repeat a row further back.</summary>
    private static void Place(PlayerScript horse, MpCourse course, int place)
    {
        int lanes = course.Spawnpoints.Count;
        var spawn = course.Spawnpoints[place % lanes];
        var back = -spawn.Forward * (RowBehind * (place / lanes));
        horse.Transform.SetPositionAndRotation(spawn.Position + back, spawn.Rotation);
    }

    /// <summary>The lane path of the horse at <paramref name="index"/> of <see cref="players"/>.</summary>
    public static Engine.Locomotion.WaypointPath PathOf(MpCourse course, int index) => course.WayPoints[index % course.WayPoints.Count];
}
