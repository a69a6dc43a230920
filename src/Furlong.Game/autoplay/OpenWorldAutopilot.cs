using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Input;
using Furlong.Game.OpenWorld;
using Furlong.Game.OpenWorld.Rider;
using Furlong.Game.Progress;

namespace Furlong.Game.Autoplay;

/// <summary>
/// Plays the open world as a visitor would: walks to the nearest coin, then to the waiting horse's
/// mounting side and presses the mount button, rides out of the yard and up the main street to the
/// track, gallops a lap of it, stops and presses dismount, then pauses and takes the way back to the
/// main menu, ending once the next scene runs. It moves the rider with the gamepad stick (relative to
/// the camera, as a player's stick is) and Shift, and presses the screen's buttons with a finger. A
/// step that cannot finish in its time is given up and the pilot moves on to leaving. The summary
/// adds <c>coins=</c> (coins picked up), <c>mounted=</c> (times in the saddle) and <c>TotalBucks=</c>.
/// </summary>
public sealed class OpenWorldAutopilot : IAutopilot
{
    private enum Step { ToCoin, ToHorse, Mounting, Riding, Stopping, Dismounting, Pausing, Leaving, Done }

    private const float Reach = 1.2f, RideReach = 4f, StepSeconds = 90f;
    private const double LingerInNextScene = 1.0;

    private readonly Runtime _runtime;
    private readonly Finger _finger;
    private readonly ServicePrompts _prompts;
    private readonly List<Vector3> _route = new();
    private OpenWorldManager? _world;
    private Step _step;
    private double _stepSince, _nextSceneAt = -1;
    private int _routeAt, _coinsAtStart;

    /// <summary>The ride's points from here on are the track's: gallop there.</summary>
    private const int TrackFrom = 4;
    private Transform? _coin;
    private readonly SaveData _save;
    private (int Coins, int Mounted, int Bucks) _reported = (-1, -1, -1);

    public OpenWorldAutopilot(Runtime runtime)
    {
        _runtime = runtime;
        _finger = new Finger(runtime);
        _prompts = new ServicePrompts(runtime, _finger);
        _save = new SaveData(runtime.Prefs);
    }

    private double Now => _runtime.Time.RealtimeSinceStartup;

    public void BeforeFrame()
    {
        _finger.BeforeFrame();
        if (_prompts.Handle())
        {
            Release();
            return;
        }
        var world = OpenWorldManager.Live(_runtime);
        if (world == null)
        {
            if (_step >= Step.Leaving) AfterLeaving();
            return;
        }
        if (!ReferenceEquals(world, _world)) Begin(world);
        Report(world);
        if (_step < Step.Pausing && Now - _stepSince > StepSeconds) Go(Step.Pausing);
        switch (_step)
        {
            case Step.ToCoin: ToCoin(world); break;
            case Step.ToHorse: ToHorse(world); break;
            case Step.Mounting: if (world.player.State == RiderState.Riding) StartRide(world); break;
            case Step.Riding: Ride(world); break;
            case Step.Stopping: Stop(world); break;
            case Step.Dismounting: if (world.player.State == RiderState.OnFoot) Go(Step.Pausing); break;
            case Step.Pausing: Pause(world); break;
            case Step.Leaving: if (!world.Leaving) _finger.Tap(_runtime.FindObject(nameof(OpenWorldManager.Home))); break;
        }
    }

    private void Begin(OpenWorldManager world)
    {
        _world = world;
        _coinsAtStart = world.CoinsCollected;
        _coin = NearestCoin(world.player.Transform.Position);
        Go(_coin == null ? Step.ToHorse : Step.ToCoin);
    }

    private void Go(Step step)
    {
        Release();
        _step = step;
        _stepSince = Now;
        _route.Clear();
        _routeAt = 0;
    }

    private void ToCoin(OpenWorldManager world)
    {
        if (_coin == null || !_coin.Owner.IsAlive() || world.CoinsCollected > _coinsAtStart)
        {
            Go(Step.ToHorse);
            return;
        }
        WalkToward(world, _coin.Position);
    }

    /// <summary>Out of the square to the main street, along it to the yard's gate, and to the horse's mounting side.</summary>
    private void ToHorse(OpenWorldManager world)
    {
        var horse = world.horsesinEnv;
        if (_route.Count == 0)
        {
            if (_runtime.FindFirst<TourRoute>() is { } tour) _route.AddRange(tour.WalkToHorse);
            _route.Add(horse.leftStandPos.Position);
        }
        if (world.controls.MountShown(left: true) && _finger.Tap(world.controls.leftMountBtn))
        {
            Go(Step.Mounting);
            return;
        }
        if (_routeAt < _route.Count && Flat(_route[_routeAt] - world.player.Transform.Position).Length() < Reach) _routeAt++;
        if (_routeAt < _route.Count) WalkToward(world, _route[_routeAt]);
        else Release();
    }

    /// <summary>The way to the track and a lap of it from its town end.</summary>
    private void StartRide(OpenWorldManager world)
    {
        Go(Step.Riding);
        if (_runtime.FindFirst<TourRoute>() is { } tour) _route.AddRange(tour.Ride);
    }

    private void Ride(OpenWorldManager world)
    {
        var horse = world.player.horseControls;
        if (horse == null) { Go(Step.Pausing); return; }
        var at = horse.Transform.Position;
        if (_routeAt < _route.Count && Flat(_route[_routeAt] - at).Length() < RideReach) _routeAt++;
        if (_routeAt >= _route.Count)
        {
            Go(Step.Stopping);
            return;
        }
        var to = Flat(_route[_routeAt] - at);
        float error = MathUtil.DeltaAngle(horse.Transform.EulerAngles.Y, MathF.Atan2(to.X, to.Z) * MathUtil.Rad2Deg);
        bool onTrack = _routeAt >= TrackFrom;
        _runtime.Input.GamepadStick = new Vector2(Math.Clamp(error / 25f, -1f, 1f), MathF.Abs(error) > 70f ? 0.4f : 1f);
        _runtime.Input.SetKey(Key.LeftShift, onTrack && MathF.Abs(error) < 30f);
    }

    private void Stop(OpenWorldManager world)
    {
        Release();
        if (world.player.horseControls is { Controller.Speed: > 0.3f }) return;
        if (_finger.Tap(world.controls.disMountHorseBtn)) Go(Step.Dismounting);
    }

    private void Pause(OpenWorldManager world)
    {
        if (world.Paused)
        {
            Go(Step.Leaving);
            return;
        }
        _finger.Tap(_runtime.FindObject(nameof(OpenWorldManager.PauseGame)));
    }

    private void AfterLeaving()
    {
        if (_nextSceneAt < 0) _nextSceneAt = Now;
        else if (Now - _nextSceneAt >= LingerInNextScene)
        {
            _step = Step.Done;
            _runtime.Device.Quit();
        }
    }

    /// <summary>The summary's keys, written only when they change.</summary>
    private void Report(OpenWorldManager world)
    {
        int coins = world.CoinsCollected, mounted = world.player.TimesMounted, bucks = _save.Currency.TotalBucks;
        if (coins == _reported.Coins && mounted == _reported.Mounted && bucks == _reported.Bucks) return;
        _reported = (coins, mounted, bucks);
        var summary = _runtime.Summary;
        summary.Set("coins", coins);
        summary.Set("mounted", mounted);
        summary.Set(ProgressKeys.TotalBucks, bucks);
    }

    /// <summary>The stick toward a point, turned into the camera's frame as the rider reads it.</summary>
    private void WalkToward(OpenWorldManager world, Vector3 point)
    {
        var to = Flat(point - world.player.Transform.Position);
        if (to.LengthSquared() < 1e-4f) { Release(); return; }
        float heading = MathF.Atan2(to.X, to.Z) * MathUtil.Rad2Deg - world.cameraControler.Transform.EulerAngles.Y;
        float rad = MathUtil.Rad(heading);
        _runtime.Input.GamepadStick = new Vector2(MathF.Sin(rad), MathF.Cos(rad));
    }

    private void Release()
    {
        _runtime.Input.GamepadStick = Vector2.Zero;
        _runtime.Input.SetKey(Key.LeftShift, false);
    }

    private Transform? NearestCoin(Vector3 from)
    {
        Transform? best = null;
        float bestDistance = float.MaxValue;
        foreach (var coin in _runtime.FindAll<Coin>())
        {
            float d = Flat(coin.Transform.Position - from).Length();
            if (d < bestDistance) (best, bestDistance) = (coin.Transform, d);
        }
        return best;
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
