using Furlong.Engine;
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Engine.Physics;
using Furlong.Game.MiniGame;
using Furlong.Game.Progress;

namespace Furlong.Game.Autoplay;

/// <summary>
/// Plays the lane-crossing game as a careful player would: from the splash or the main menu it opens
/// the mini game and picks the first horse, presses start, then hops with the arrow keys. Before each hop it
/// looks at the lanes around its horse and where their cars, trains and logs will be: it goes forward
/// when that hop, and a safe move after it, stay clear of them (or land on a log), else waits where it
/// is safe, else sidesteps toward an opening, and steps back only when nothing else is safe; a storm
/// close behind makes it stop waiting. It watches one video for an extra
/// life and otherwise declines it; at the end of the run the summary adds <c>score=</c>,
/// <c>lives=</c> and <c>TotalBucks=</c>, and the run ends.
/// </summary>
public sealed class MiniGameAutopilot : IAutopilot
{
    private const double EndLinger = 1.5, OfferPatience = 8.0;
    private const float HopSeconds = 1f / 2.8f, StandSeconds = 0.7f, WaitSeconds = 0.4f, StormNear = 1.6f;

    /// <summary>The controls on the way to the mini game, deepest first: the splash's start, the welcome, MINI GAME, the first horse.</summary>
    private static readonly string[] WayIn = ["SelectItem(0)", "LoadMiniGame", "OpenMainMenu", "StartClick"];

    private readonly Runtime _runtime;
    private readonly Finger _finger;
    private readonly ServicePrompts _prompts;
    private readonly LaneReader _lanes;
    private double _endedAt = -1, _offerSince = -1;
    private bool _adTried;

    public MiniGameAutopilot(Runtime runtime)
    {
        _runtime = runtime;
        _finger = new Finger(runtime);
        _prompts = new ServicePrompts(runtime, _finger);
        _lanes = new LaneReader(runtime);
    }

    public void BeforeFrame()
    {
        _finger.BeforeFrame();
        if (_prompts.Handle()) return;
        var game = BroxGameController.Live(_runtime);
        if (game == null)
        {
            for (int i = 0; i < WayIn.Length; i++)
                if (TapIfThere(WayIn[i])) return;
            return;
        }
        if (game.isGameOver)
        {
            Finish(game);
            return;
        }
        if (game.startCanvas is { ActiveSelf: true })
        {
            TapIfThere(nameof(BroxGameController.Unpause));
            return;
        }
        if (game.OfferingExtraLife)
        {
            AnswerOffer();
            return;
        }
        _offerSince = -1;
        if (game.ActiveCharacter?.GetComponent<BroxPlayer>() is { } player && player.IsActiveAndEnabled) Steer(game, player);
    }

    private bool TapIfThere(string name)
    {
        var control = ScriptTargets.Find(_runtime, name);
        return _finger.CanPress(control) && _finger.Tap(control);
    }

    private void AnswerOffer()
    {
        double now = _runtime.Time.UnscaledTime;
        if (_offerSince < 0) _offerSince = now;
        if (!_adTried)
        {
            _adTried = true;
            TapIfThere(nameof(BroxGameController.ExtraLife));
        }
        else if (now - _offerSince > OfferPatience) TapIfThere(nameof(BroxGameController.EndGame));
    }

    private void Finish(BroxGameController game)
    {
        double now = _runtime.Time.UnscaledTime;
        if (_endedAt < 0)
        {
            _endedAt = now;
            var summary = _runtime.Summary;
            summary.Set("score", game.score);
            summary.Set("lives", Math.Max(0, game.lives));
            summary.Set(ProgressKeys.TotalBucks, new SaveData(_runtime.Prefs).Currency.TotalBucks);
        }
        else if (now - _endedAt > EndLinger) _runtime.Device.Quit();
    }

    private void Steer(BroxGameController game, BroxPlayer player)
    {
        if (player.isMoving || player.moveDelay > 0f || player.isVictorious || _runtime.Time.TimeScale <= 0f) return;
        _lanes.Read();
        var at = player.Transform.Position;
        int x = (int)MathF.Round(at.X);
        _hop = HopSeconds / MathF.Max(0.1f, player.shared.speedMultiplier);
        _sideLimit = player.sideLimit;
        bool riding = player.attachedToObject != null;
        bool stormNear = game.deathLineObject != null && at.X - (game.deathLineObject.Transform.Position.X - 5f) < StormNear + 1f;

        // Forward first, then waiting (unless the storm is close), then the sides, the middle first; back last.
        float toMiddle = at.Z > 0 ? -1f : 1f;
        if (Leads(x, at.Z, Move.Forward, 0f, Depth)) { Press(Key.Up); return; }
        if (!stormNear && Leads(x, at.Z, Move.Wait, 0f, Depth, riding)) return;
        if (_lanes.Blocked(x + 1, MathF.Round(at.Z)))
        {
            int open = _lanes.OpenSide(x, at.Z, player.sideLimit);
            if (open != 0) toMiddle = open;
        }
        if (Leads(x, at.Z, toMiddle > 0 ? Move.Left : Move.Right, 0f, Depth)) { Press(toMiddle > 0 ? Key.Left : Key.Right); return; }
        if (Leads(x, at.Z, toMiddle > 0 ? Move.Right : Move.Left, 0f, Depth)) { Press(toMiddle > 0 ? Key.Right : Key.Left); return; }
        if (Leads(x, at.Z, Move.Wait, 0f, 0, riding)) return;
        if (Leads(x, at.Z, Move.Backward, 0f, 0)) Press(Key.Down);
    }

    private enum Move { Wait, Forward, Backward, Left, Right }

    private const int Depth = 2;
    private float _hop, _sideLimit;

    /// <summary>Whether making <paramref name="move"/> from lane <paramref name="x"/>, column <paramref name="z"/> at <paramref name="t"/> s from now leaves a safe way on for <paramref name="depth"/> more moves.</summary>
    private bool Leads(int x, float z, Move move, float t, int depth, bool riding = false)
    {
        if (move == Move.Wait)
        {
            if (!_lanes.Safe(x, z, t, WaitSeconds, riding && t == 0f)) return false;
            return depth == 0 || Next(x, z, t + WaitSeconds, depth - 1);
        }
        int nx = x;
        float nz = z;
        switch (move)
        {
            case Move.Forward: nx++; nz = MathF.Round(z); break;
            case Move.Backward: nx--; break;
            case Move.Left: nz += 1f; break;
            default: nz -= 1f; break;
        }
        if (MathF.Abs(nz) > _sideLimit + 0.5f || _lanes.Blocked(nx, nz)) return false;
        if (!_lanes.Safe(x, z, t, _hop * 0.5f, riding && t == 0f)) return false;
        if (!_lanes.Safe(nx, nz, t + _hop * 0.3f, _hop * 0.7f + (depth == 0 ? StandSeconds : 0.15f))) return false;
        return depth == 0 || Next(nx, nz, t + _hop, depth - 1);
    }

    private bool Next(int x, float z, float t, int depth) =>
        Leads(x, z, Move.Forward, t, depth) || Leads(x, z, Move.Wait, t, depth)
        || Leads(x, z, Move.Left, t, depth) || Leads(x, z, Move.Right, t, depth);

    private void Press(Key key)
    {
        _runtime.Input.SetKey(key, true);
        _runtime.Input.SetKey(key, false);
    }
}
