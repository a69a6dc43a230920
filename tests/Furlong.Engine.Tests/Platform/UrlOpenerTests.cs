/*
 * Checks which addresses may be opened and how they reach the browser command. RecordingUrlOpener
 * keeps what was requested and what was opened, so the rules for addresses are tested without
 * starting a process. XdgUrlOpener is run against a script that stands in for the browser and
 * writes down its arguments, and against a command that does not exist.
 */
using Furlong.Engine.Diagnostics;
using Furlong.Engine.Platform;
using Furlong.Engine.Tests.Prefs;

namespace Furlong.Engine.Tests.Platform;

public class UrlOpenerTests
{
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("example.com/page")]
    [InlineData("/relative/page")]
    [InlineData("ftp://example.com/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("xdg-open://example.com")]
    public void Anything_but_an_absolute_web_address_is_refused_with_a_log_line(string address)
    {
        var log = new Log();
        var opener = new RecordingUrlOpener(log);

        Assert.Equal(UrlOpenResult.Refused, ((IUrlOpener)opener).Open(address));

        // A refused address is still recorded as requested; only Opened stays empty.
        Assert.Equal([address], opener.Requested);
        Assert.Empty(opener.Opened);
        Assert.True(log.Contains($"Not opening '{address}'"));
    }

    /// <summary>
    /// Scheme and host are lowered and a space becomes %20, while the port and query are kept.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("http://example.com:8080/games?id=7", "http://example.com:8080/games?id=7")]
    [InlineData("HTTPS://Example.com/a b", "https://example.com/a%20b")]
    public void Web_addresses_open_in_their_canonical_form(string address, string opened)
    {
        var opener = new RecordingUrlOpener();

        Assert.Equal(UrlOpenResult.Opened, opener.Open(address));
        Assert.Equal([opened], opener.Opened);
    }

    [Fact]
    public void The_desktop_opener_passes_the_address_as_one_argument_without_a_shell()
    {
        if (OperatingSystem.IsWindows()) return; // the desktop build targets Linux
        using var folder = new TempFolder();
        string output = folder.File("args.txt");
        string command = folder.File("fake-open");
        // The script writes its argument count and first argument to a side file, then renames it,
        // so the output file is complete as soon as it exists.
        File.WriteAllText(command, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{output}.part' && mv '{output}.part' '{output}'\n");
        File.SetUnixFileMode(command, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var opener = new XdgUrlOpener(new Log(), command);

        // A shell would split at the spaces, run the substitution and end the line at the semicolon.
        var result = opener.Open("https://example.com/a b?q=$(touch x);echo");

        Assert.Equal(UrlOpenResult.Opened, result);
        // Open can return before the script has finished, so this waits up to 500 times 10 ms,
        // about 5 seconds.
        for (int i = 0; i < 500 && !File.Exists(output); i++) Thread.Sleep(10);
        Assert.Equal(["1", "https://example.com/a%20b?q=$(touch%20x);echo"], File.ReadAllLines(output));
        Assert.False(File.Exists(folder.File("x")));
    }

    [Fact]
    public void A_missing_browser_command_fails_with_a_log_line()
    {
        var log = new Log();
        var opener = new XdgUrlOpener(log, "/nonexistent/xdg-open");

        Assert.Equal(UrlOpenResult.Failed, opener.Open("https://example.com/"));
        Assert.True(log.Contains("Could not open 'https://example.com/'"));
    }
}
