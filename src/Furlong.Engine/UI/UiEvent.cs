namespace Furlong.Engine.UI;

/// <summary>
/// Listeners of a UI event, safe to change while the event runs: a listener removed during a call is
/// not called later in it; one added during a call first runs on the next. The listeners' copy that a
/// call runs over is made when they change, so a press never allocates.
/// </summary>
public abstract class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> _listeners = new();
    private TDelegate[] _snapshot = [];
    private int _depth;
    private bool _removedWhileRunning;

    public int Count => _listeners.Count;

    public void AddListener(TDelegate listener)
    {
        _listeners.Add(listener);
        Changed();
    }

    public void RemoveListener(TDelegate listener)
    {
        int i = _listeners.LastIndexOf(listener);
        if (i < 0) return;
        _listeners.RemoveAt(i);
        Changed();
        if (_depth > 0) _removedWhileRunning = true;
    }

    public void RemoveAllListeners()
    {
        if (_listeners.Count == 0) return;
        _listeners.Clear();
        Changed();
        if (_depth > 0) _removedWhileRunning = true;
    }

    // Callers keep the array they were given, so a rebuild never disturbs a running call.
    private void Changed() => _snapshot = _listeners.ToArray();

    private protected TDelegate[] BeginCall()
    {
        _depth++;
        return _snapshot;
    }

    private protected bool StillListening(TDelegate listener) => !_removedWhileRunning || _listeners.Contains(listener);

    private protected void EndCall()
    {
        if (--_depth == 0) _removedWhileRunning = false;
    }
}

/// <summary>A parameterless UI event (a click, a pointer press).</summary>
public sealed class UiEvent : ListenerList<Action>
{
    public void Invoke()
    {
        var listeners = BeginCall();
        try
        {
            for (int i = 0; i < listeners.Length; i++)
                if (StillListening(listeners[i])) listeners[i]();
        }
        finally { EndCall(); }
    }
}

/// <summary>A UI event with a value (a slider's new value, a field's text).</summary>
public sealed class UiEvent<T> : ListenerList<Action<T>>
{
    public void Invoke(T value)
    {
        var listeners = BeginCall();
        try
        {
            for (int i = 0; i < listeners.Length; i++)
                if (StillListening(listeners[i])) listeners[i](value);
        }
        finally { EndCall(); }
    }
}
