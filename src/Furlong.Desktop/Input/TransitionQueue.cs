namespace Furlong.Desktop.Input;

/// <summary>
/// The presses and releases of one button or key as the window reported them, handed to the game one
/// change a frame: a press released within the same frame is still down for one frame, and two quick
/// presses are two presses.
/// </summary>
internal sealed class TransitionQueue<TWhere>
{
    private readonly Queue<(bool Down, TWhere Where)> _events = new();

    /// <summary>The state the game sees this frame.</summary>
    public bool Down { get; private set; }

    /// <summary>Where this frame's change happened.</summary>
    public TWhere? Where { get; private set; }

    public void Add(bool down, TWhere where) => _events.Enqueue((down, where));

    /// <summary>
    /// Moves to the next frame: takes the first queued change, dropping events that change nothing.
    /// Returns false when nothing changed.
    /// </summary>
    public bool Step()
    {
        while (_events.TryDequeue(out var e))
        {
            if (e.Down == Down) continue;
            Down = e.Down;
            Where = e.Where;
            return true;
        }
        return false;
    }

    /// <summary>Everything released and forgotten (the window lost focus).</summary>
    public void Release()
    {
        _events.Clear();
        Down = false;
    }
}
