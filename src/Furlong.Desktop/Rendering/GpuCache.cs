namespace Furlong.Desktop.Rendering;

/// <summary>How one kind of engine resource becomes a GPU resource.</summary>
internal interface IGpuUpload<TSource, TGpu>
{
    /// <summary>Makes an empty GPU resource the size of <paramref name="source"/>.</summary>
    TGpu Create(TSource source);

    /// <summary>Writes the current contents of <paramref name="source"/> into <paramref name="gpu"/>.</summary>
    void Upload(TSource source, TGpu gpu);

    /// <summary>The source's version: it changes whenever its contents do.</summary>
    int VersionOf(TSource source);
}

/// <summary>
/// GPU resources for engine objects: made and uploaded on first use, uploaded again when the object's
/// version changes, and released once no frame has asked for them for a while.
/// </summary>
internal sealed class GpuCache<TSource, TGpu> : IDisposable
    where TSource : class
    where TGpu : IDisposable
{
    private const long UnusedFramesBeforeRelease = 600;

    private readonly IGpuUpload<TSource, TGpu> _upload;
    private readonly Dictionary<TSource, Entry> _entries = new();
    private readonly List<TSource> _released = new();

    public GpuCache(IGpuUpload<TSource, TGpu> upload) => _upload = upload;

    public TGpu Get(TSource source, long frame)
    {
        if (!_entries.TryGetValue(source, out var entry))
        {
            entry = new Entry(_upload.Create(source));
            Upload(source, entry);
            _entries.Add(source, entry);
        }
        else if (entry.Version != _upload.VersionOf(source))
        {
            Upload(source, entry);
        }
        entry.LastUsedFrame = frame;
        return entry.Gpu;
    }

    public void ReleaseUnused(long frame)
    {
        _released.Clear();
        foreach (var (source, entry) in _entries)
            if (frame - entry.LastUsedFrame > UnusedFramesBeforeRelease) _released.Add(source);
        for (int i = 0; i < _released.Count; i++)
        {
            _entries[_released[i]].Gpu.Dispose();
            _entries.Remove(_released[i]);
        }
    }

    private void Upload(TSource source, Entry entry)
    {
        _upload.Upload(source, entry.Gpu);
        entry.Version = _upload.VersionOf(source);
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) entry.Gpu.Dispose();
        _entries.Clear();
    }

    private sealed class Entry(TGpu gpu)
    {
        public TGpu Gpu { get; } = gpu;
        public int Version { get; set; }
        public long LastUsedFrame { get; set; }
    }
}
