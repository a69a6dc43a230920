using System.Numerics;
using Furlong.Engine;

namespace Furlong.Game.MiniGame;

/// <summary>
/// Runs a lane's moving objects back and forth along z between <see cref="laneStart"/> and
/// <see cref="laneEnd"/>: each time the lane is laid it draws a direction, a speed and a number of
/// objects spread over equal slots; an object reaching the far end starts again from the near one,
/// after a hidden pause of <see cref="moveDelay"/> whose last <see cref="warningTime"/> seconds show
/// the warning (a train's lights). A lane laid again reuses the objects it made when it woke.
/// </summary>
public sealed class BroxLane : Behaviour
{
    public Vector3 laneStart = new(0, 0, -7), laneEnd = new(0, 0, 7);
    public readonly List<ObjectTemplate> movingObjects = new();
    public readonly List<SceneObject> movingObjectsList = new();
    public Vector2 movingObjectsNumber = new(1, 3);
    public float minimumObjectGap = 1f;
    public Vector2 moveSpeed = new(0.5f, 1f);
    public int moveDirection = 1;
    public bool randomDirection = true, forceReverse;
    public float moveDelay, moveDelayCount;
    public SceneObject? warningEffect;
    public float warningTime = 2f;

    private Vector2 _speedRange;
    private int _direction;
    private readonly Dictionary<(int Slot, int Kind), SceneObject> _made = new();

    /// <summary>Makes a copy of every kind for every slot at once, so laying the lane again never builds one.</summary>
    protected override void Awake()
    {
        _speedRange = moveSpeed;
        _direction = moveDirection;
        movingObjectsList.EnsureCapacity((int)movingObjectsNumber.Y);
        for (int slot = 0; slot < (int)movingObjectsNumber.Y; slot++)
            for (int kind = 0; kind < movingObjects.Count; kind++) ObjectFor(slot, kind).SetActive(false);
    }

    protected override void OnEnable() => LaneStart();

    /// <summary>The draw made each time the lane is laid.</summary>
    private void LaneStart()
    {
        var random = Runtime.Random;
        moveDirection = forceReverse || (randomDirection && random.Value > 0.5f) ? -1 : _direction;
        moveSpeed = new Vector2(random.Range(_speedRange.X, _speedRange.Y), _speedRange.Y);
        for (int i = 0; i < movingObjectsList.Count; i++) movingObjectsList[i].SetActive(false);
        movingObjectsList.Clear();
        if (movingObjects.Count == 0) return;

        int n = (int)random.Range(movingObjectsNumber.X, movingObjectsNumber.Y);
        var lane = Transform.Position;
        var start = lane + laneStart;
        var end = lane + laneEnd;
        float length = Vector3.Distance(laneStart, laneEnd);
        var along = length > 0f ? (end - start) / length : Vector3.UnitZ;
        for (int i = 0; i < n; i++)
        {
            var o = ObjectFor(i, random.Range(0, movingObjects.Count));
            float place = length * i / n + random.Range(minimumObjectGap, length / n - minimumObjectGap);
            o.Transform.Position = start + along * place;
            o.Transform.LookAt(end);
            movingObjectsList.Add(o);
        }
        for (int i = 0; i < movingObjectsList.Count; i++)
        {
            var o = movingObjectsList[i];
            if (moveDirection == 1)
            {
                if (moveDelay > 0f) o.Transform.Position = start;
                o.Transform.LookAt(end);
            }
            else
            {
                if (moveDelay > 0f) o.Transform.Position = end;
                o.Transform.LookAt(start);
            }
            o.SetActive(moveDelay <= 0f);
        }
        moveDelayCount = moveDelay;
        warningEffect?.SetActive(false);
    }

    private SceneObject ObjectFor(int slot, int kind)
    {
        if (_made.TryGetValue((slot, kind), out var o) && !o.IsDestroyed) return o;
        o = movingObjects[kind].Take(Runtime);
        o.SetParent(Owner, worldPositionStays: false);
        _made[(slot, kind)] = o;
        return o;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var lane = Transform.Position;
        var near = lane + (moveDirection == 1 ? laneStart : laneEnd);
        var far = lane + (moveDirection == 1 ? laneEnd : laneStart);
        for (int i = 0; i < movingObjectsList.Count; i++)
        {
            var o = movingObjectsList[i];
            if (moveDelayCount <= 0f)
            {
                if (!o.ActiveSelf) o.SetActive(true);
                if (warningEffect is { ActiveSelf: true }) warningEffect.SetActive(false);
                var at = o.Transform.Position;
                var to = far - at;
                float left = to.Length(), step = moveSpeed.X * dt;
                o.Transform.Position = left <= step ? far : at + to / left * step;
                if (Vector3.Distance(o.Transform.Position, far) < 0.00001f)
                {
                    // Hidden across the jump back, so its volume does not sweep the lane on the way.
                    o.SetActive(false);
                    o.Transform.Position = near;
                    o.Transform.LookAt(far);
                    o.SetActive(moveDelay <= 0f);
                    moveDelayCount = moveDelay;
                }
            }
            else
            {
                if (o.ActiveSelf) o.SetActive(false);
                if (moveDelayCount < warningTime && warningEffect is { ActiveSelf: false }) warningEffect.SetActive(true);
                moveDelayCount -= dt;
            }
        }
    }
}
