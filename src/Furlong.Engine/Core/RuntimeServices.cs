namespace Furlong.Engine;

/// <summary>
/// Values that live as long as one runtime and are shared by its scenes: the live controllers the game
/// looks up by name, and small run-wide flags. Each runtime has its own, so two runtimes (two tests in
/// parallel) never see each other's state. One value per type.
/// </summary>
public sealed class RuntimeServices
{
    private readonly Dictionary<Type, object> _values = new();

    /// <summary>The value of type <typeparamref name="T"/>, made by <paramref name="create"/> on first use.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (_values.TryGetValue(typeof(T), out var value)) return (T)value;
        var made = create();
        _values[typeof(T)] = made;
        return made;
    }

    /// <summary>The value of type <typeparamref name="T"/>, made with its parameterless constructor on first use.</summary>
    public T Get<T>() where T : class, new() => GetOrAdd(static () => new T());

    /// <summary>The value of type <typeparamref name="T"/> when one is set.</summary>
    public T? Find<T>() where T : class => _values.TryGetValue(typeof(T), out var value) ? (T)value : null;

    /// <summary>Sets (or, with null, removes) the value of type <typeparamref name="T"/>.</summary>
    public void Set<T>(T? value) where T : class
    {
        if (value == null) _values.Remove(typeof(T));
        else _values[typeof(T)] = value;
    }

    /// <summary>The live component published as <typeparamref name="T"/>: set and not destroyed.</summary>
    public T? Live<T>() where T : Component => Find<T>() is { } value && value.IsAlive() ? value : null;

    /// <summary>Publishes <paramref name="value"/> as the live <typeparamref name="T"/> unless a live one is there already.</summary>
    public void Publish<T>(T value) where T : Component
    {
        if (Live<T>() == null) Set(value);
    }

    /// <summary>Removes the value of type <typeparamref name="T"/> only while it is <paramref name="value"/>.</summary>
    public void Clear<T>(T value) where T : class
    {
        if (_values.TryGetValue(typeof(T), out var current) && ReferenceEquals(current, value)) _values.Remove(typeof(T));
    }
}
