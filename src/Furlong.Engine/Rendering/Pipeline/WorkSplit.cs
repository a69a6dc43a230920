namespace Furlong.Engine.Rendering.Pipeline;

/// <summary>
/// A few background threads that share a loop's iterations with the calling thread: each takes the
/// next index until none is left, and <see cref="Run"/> returns once every index is done. Made once
/// and reused, so a run allocates nothing. The work must not throw and its iterations must write apart.
/// </summary>
internal sealed class WorkSplit : IDisposable
{
    private readonly Thread[] _threads;
    private readonly SemaphoreSlim _start = new(0);
    private readonly CountdownEvent _done;
    private Action<int>? _work;
    private int _count, _next;
    private volatile bool _stopping;

    public WorkSplit(int helpers)
    {
        _done = new CountdownEvent(helpers);
        _threads = new Thread[helpers];
        for (int i = 0; i < helpers; i++)
        {
            _threads[i] = new Thread(Loop) { IsBackground = true, Name = "posing " + i };
            _threads[i].Start();
        }
    }

    /// <summary>Calls <paramref name="work"/> once for every index below <paramref name="count"/>, on this thread and the helpers.</summary>
    public void Run(int count, Action<int> work)
    {
        _work = work;
        _count = count;
        _next = -1;
        _done.Reset();
        _start.Release(_threads.Length);
        Drain();
        _done.Wait();
        _work = null;
    }

    private void Drain()
    {
        var work = _work!;
        int i;
        while ((i = Interlocked.Increment(ref _next)) < _count) work(i);
    }

    private void Loop()
    {
        while (true)
        {
            _start.Wait();
            if (_stopping) return;
            Drain();
            _done.Signal();
        }
    }

    public void Dispose()
    {
        _stopping = true;
        _start.Release(_threads.Length);
        foreach (var t in _threads) t.Join();
        _start.Dispose();
        _done.Dispose();
    }
}
