using Furlong.Engine.Diagnostics;

namespace Furlong.Engine.Platform;

/// <summary>
/// The address check every opener shares: only absolute http and https addresses reach
/// <see cref="Launch"/>; anything else is refused with a log line.
/// </summary>
public abstract class UrlOpener(Log log) : IUrlOpener
{
    protected Log Log { get; } = log;

    public UrlOpenResult Open(string address)
    {
        OnAsked(address);
        if (!TryParseWebAddress(address, out var uri))
        {
            Log.Warn($"Not opening '{address}': only absolute http and https addresses are opened.");
            return UrlOpenResult.Refused;
        }
        return Launch(uri) ? UrlOpenResult.Opened : UrlOpenResult.Failed;
    }

    /// <summary>Sees every address asked for, before the check.</summary>
    protected virtual void OnAsked(string address) { }

    /// <summary>Hands a checked address to the platform; false when it could not.</summary>
    protected abstract bool Launch(Uri address);

    public static bool TryParseWebAddress(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (parsed.Host.Length == 0) return false;
        uri = parsed;
        return true;
    }
}
