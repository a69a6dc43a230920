namespace Furlong.Engine;

/// <summary>
/// Something attached to a scene object. Components wake once, when their object is first active in the
/// hierarchy, and get enable and disable notices as the object's activation or their own
/// <see cref="Enabled"/> flag changes. Derive from <see cref="Behaviour"/> for per-frame work.
/// </summary>
public abstract class Component
{
    private SceneObject? _owner;
    private bool _enabled = true;
    private bool _awake;
    private bool _enabledNoticeSent;

    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => Owner.Transform;
    public Runtime Runtime => Owner.Runtime;
    public bool IsDestroyed { get; private set; }
    internal bool IsAwake => _awake;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed) return;
            _enabled = value;
            if (_owner == null || !_owner.ActiveInHierarchy) return;
            if (value) SendEnable(); else SendDisable();
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _owner is { ActiveInHierarchy: true };

    public string Name => Owner.Name;
    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Hooks for the runtime's bookkeeping of behaviours (registration, routines, starts).</summary>
    private protected virtual void AfterAwake() { }
    private protected virtual void AfterEnable() { }
    private protected virtual void AfterDisable() { }
    private protected virtual void AfterMarkDestroyed() { }

    internal void Bind(SceneObject owner)
    {
        if (_owner != null) throw new InvalidOperationException($"{GetType().Name} is already attached to '{_owner.Name}'.");
        _owner = owner;
    }

    internal void HandleObjectActivated()
    {
        if (IsDestroyed) return;
        if (!_awake)
        {
            _awake = true;
            AfterAwake();
            Awake();
            if (IsDestroyed || !_owner!.ActiveInHierarchy) return;
        }
        if (_enabled) SendEnable();
    }

    internal void HandleObjectDeactivated()
    {
        if (_enabled && _awake) SendDisable();
    }

    private void SendEnable()
    {
        if (_enabledNoticeSent) return;
        if (!_awake) { HandleObjectActivated(); return; }
        _enabledNoticeSent = true;
        AfterEnable();
        OnEnable();
    }

    private void SendDisable()
    {
        if (!_enabledNoticeSent) return;
        _enabledNoticeSent = false;
        AfterDisable();
        OnDisable();
    }

    /// <summary>Destroys this component alone (its object stays).</summary>
    public void Destroy() => Runtime.Destroy(this);

    internal void MarkDestroyed()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        AfterMarkDestroyed();
    }

    internal void Teardown(bool wasActive)
    {
        if (_enabledNoticeSent && wasActive)
        {
            _enabledNoticeSent = false;
            AfterDisable();
            SafeCall(OnDisable);
        }
        if (_awake) SafeCall(OnDestroy);
    }

    private void SafeCall(Action notice)
    {
        try { notice(); }
        catch (Exception e) { Runtime.Log.Error($"{GetType().Name} on '{_owner?.Name}' failed during teardown: {e.Message}"); }
    }

    public override string ToString() => $"{GetType().Name} on {_owner?.Name ?? "(unattached)"}";
}
