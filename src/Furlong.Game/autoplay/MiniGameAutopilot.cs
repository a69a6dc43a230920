using Furlong.Engine;
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Engine.Physics;
using Furlong.Game.MiniGame;
using Furlong.Game.Progress;

namespace Furlong.Game.Autoplay;

/// <summary>
/// Plays the lane-crossing game as a careful player would: from the main menu it opens the mini
/// game and picks the first horse, presses start, then hops with the arrow keys. Before each hop it
/// looks at the lanes around its horse: it goes forward when the next cell stays clear of cars and
/// trains (or holds a log to land on) while it lands and stands there, else waits where it is safe,
/// else sidesteps; a storm close behind makes it stop waiting. It watches one video for an extra
/// life and otherwise declines it; at the end of the run the summary adds <c>score=</c>,
/// <c>lives=</c> and <c>TotalBucks=</c>, and the run ends.
/// </summary>
public sealed class MiniGameAutopilot : IAutopilot
{
    private const double EndLinger = 1.5, OfferPatience = 8.0;
    private const float HopSeconds = 1f / 2.8f, StandSeconds = 0.7f, Margin = 0.3f, StormNear = 1.6f;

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
            TapIfThere("LoadMiniGame");
            TapIfThere("SelectItem(0)");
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

    private void TapIfThere(string name)
    {
        var control = ScriptTargets.Find(_runtime, name);
        if (_finger.CanPress(control)) _finger.Tap(control);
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
        float hop = HopSeconds / MathF.Max(0.1f, player.shared.speedMultiplier);
        bool stormNear = game.deathLineObject != null && at.X - (game.deathLineObject.Transform.Position.X - 3.5f) < StormNear + 1f;

        float forwardZ = MathF.Round(at.Z);
        bool forward = _lanes.Safe(x + 1, forwardZ, hop, StandSeconds) && _lanes.Safe(x, at.Z, 0f, hop * 0.5f);
        if (forward) { Press(Key.Up); return; }
        bool stay = _lanes.Safe(x, at.Z, 0f, StandSeconds + hop, riding: player.attachedToObject != null);
        if (stay && !stormNear) return;

        // Sidestep toward the middle first, then away from it; back only when nothing else is safe.
        float toMiddle = at.Z > 0 ? -1f : 1f;
        for (int k = 0; k < 2; k++)
        {
            float side = k == 0 ? toMiddle : -toMiddle;
            float z = at.Z + side;
            if (MathF.Abs(z) > player.sideLimit + 0.5f) continue;
            if (_lanes.Safe(x, z, hop, StandSeconds) && (_lanes.Safe(x + 1, MathF.Round(z), hop * 2f, StandSeconds) || !stay))
            {
                Press(side > 0 ? Key.Left : Key.Right);
                return;
            }
        }
        if (stay) return;
        if (_lanes.Safe(x - 1, MathF.Round(at.Z), hop, StandSeconds)) Press(Key.Down);
    }

    private void Press(Key key)
    {
        _runtime.Input.SetKey(key, true);
        _runtime.Input.SetKey(key, false);
    }
}
