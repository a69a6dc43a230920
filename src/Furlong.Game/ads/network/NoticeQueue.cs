using System.Collections.Concurrent;

namespace Furlong.Game.Ads.Network;

/// <summary>
/// Notices of the ad network on their way to the game thread: any thread may post, only the game
/// thread delivers (once a frame), so no handler ever runs inside a network call or off the game thread.
/// </summary>
public sealed class NoticeQueue
{
    private readonly ConcurrentQueue<Action> _pending = new();

    public void Post(Action notice) => _pending.Enqueue(notice);

    public bool IsEmpty => _pending.IsEmpty;

    /// <summary>Runs every notice posted before this call; notices they post wait for the next delivery.</summary>
    public void Deliver()
    {
        for (int n = _pending.Count; n > 0 && _pending.TryDequeue(out var notice); n--) notice();
    }
}
