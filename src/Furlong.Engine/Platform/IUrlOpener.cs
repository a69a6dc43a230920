namespace Furlong.Engine.Platform;

/// <summary>How an attempt to open a web address ended.</summary>
public enum UrlOpenResult { Opened, Refused, Failed }

/// <summary>Opens a web address in the system browser.</summary>
public interface IUrlOpener
{
    /// <summary>Opens an absolute http or https address; anything else is refused.</summary>
    UrlOpenResult Open(string address);
}
