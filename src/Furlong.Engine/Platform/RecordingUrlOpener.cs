using Furlong.Engine.Diagnostics;

namespace Furlong.Engine.Platform;

/// <summary>The headless browser: remembers every address asked for and the ones it would have opened.</summary>
public sealed class RecordingUrlOpener(Log? log = null) : UrlOpener(log ?? new Log())
{
    private readonly List<string> _requested = new();
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Requested => _requested;
    public IReadOnlyList<string> Opened => _opened;

    protected override void OnAsked(string address) => _requested.Add(address);

    protected override bool Launch(Uri address)
    {
        _opened.Add(address.AbsoluteUri);
        return true;
    }
}
