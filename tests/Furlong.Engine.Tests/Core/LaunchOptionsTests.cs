/*
 * Checks how LaunchOptions.Parse turns a command line into typed options, or into the words of a
 * prefs verb left in PrefsArgs. Accepted lines are compared value by value. Rejected ones must
 * throw LaunchOptionsException with an exact message, so rewording a message means changing the
 * cases here.
 */
using Furlong.Engine.Hosting;

namespace Furlong.Engine.Tests.Core;

public class LaunchOptionsTests
{
    [Fact]
    public void Options_may_stand_before_or_after_the_prefs_verb()
    {
        var before = LaunchOptions.Parse(["--data-dir", "/tmp/x", "prefs", "set", "TotalBucks", "int", "500"]);
        var after = LaunchOptions.Parse(["prefs", "get", "TotalBucks", "--data-dir", "/tmp/x"]);
        Assert.Equal("/tmp/x", before.DataDir);
        // PrefsArgs leaves out the word prefs itself as well as the options around it.
        Assert.Equal(["set", "TotalBucks", "int", "500"], before.PrefsArgs);
        Assert.Equal("/tmp/x", after.DataDir);
        Assert.Equal(["get", "TotalBucks"], after.PrefsArgs);
    }

    [Fact]
    public void A_run_reads_every_option()
    {
        // The seed -3 starts with a single dash and still counts as a value, whereas a word such
        // as --headless after --scene counts as a missing value.
        var o = LaunchOptions.Parse(["--headless", "--scene", "GamePlay", "--frames", "120", "--seed", "-3",
            "--autoplay", "race", "--memory-mb", "1024", "--offline", "--seconds", "2.5", "--window", "1024x768"]);
        Assert.True(o.Headless);
        Assert.Equal((1024, 768), o.Window);
        Assert.Equal(("GamePlay", 120, -3, "race", 1024, true, 2.5f),
            (o.Scene, o.Frames, o.Seed, o.Autoplay, o.MemoryMb, o.Offline, o.Seconds));
        Assert.Null(o.PrefsArgs);
    }

    /// <summary>
    /// The first string is the expected message and the rest are the arguments. Zero and NaN both
    /// parse as numbers, so they test the range check rather than the number format.
    /// </summary>
    [Theory]
    [InlineData("unknown option --fast", "--fast")]
    [InlineData("option --frames needs a positive whole number, not 'ten'", "--frames", "ten")]
    [InlineData("option --frames needs a positive whole number, not '0'", "--frames", "0")]
    [InlineData("option --seconds needs a positive number, not 'NaN'", "--seconds", "NaN")]
    [InlineData("option --scene needs a value", "--scene")]
    [InlineData("option --scene needs a value", "--scene", "--headless")]
    [InlineData("unexpected argument 'race'", "race")]
    [InlineData("option --window needs a size such as 1280x720 (at least 320x240), not '1280'", "--window", "1280")]
    [InlineData("option --window needs a size such as 1280x720 (at least 320x240), not '10x10'", "--window", "10x10")]
    [InlineData("prefs needs a verb: list, get, set, export or import", "prefs")]
    [InlineData("option --data-dir needs a value, not an empty one", "--data-dir", "", "prefs", "list")]
    [InlineData("-- stands before or inside a prefs verb", "--", "--headless")]
    [InlineData("unexpected argument 'a\\nb\\u001b[2J'", "a\nb\u001b[2J")]
    public void Bad_command_lines_fail_with_one_line(string message, params string[] args)
    {
        var e = Assert.Throws<LaunchOptionsException>(() => LaunchOptions.Parse(args));
        Assert.Equal(message, e.Message);
    }

    /// <summary>
    /// The double dash is dropped from the result, and words after it that look like options are
    /// kept as plain text. In the second case --data-dir stands before it and is still read as an
    /// option.
    /// </summary>
    [Theory]
    [InlineData(new[] { "prefs", "set", "S", "string", "--", "--x" }, new[] { "set", "S", "string", "--x" })]
    [InlineData(new[] { "--data-dir", "/tmp/x", "--", "prefs", "set", "S", "string", "--headless" }, new[] { "set", "S", "string", "--headless" })]
    public void After_a_double_dash_every_word_belongs_to_the_verb(string[] args, string[] verb)
    {
        Assert.Equal(verb, LaunchOptions.Parse(args).PrefsArgs);
    }

    [Fact]
    public void A_bad_argument_is_quoted_short_and_without_control_characters()
    {
        var e = Assert.Throws<LaunchOptionsException>(() => LaunchOptions.Parse(["\u001b[31m" + new string('x', 5000)]));
        // The cut counts characters before escaping: one escape character, four for [31m and 195 x
        // make 200, and then the ellipsis follows.
        Assert.Contains("\\u001b[31m" + new string('x', 195) + "…", e.Message);
        Assert.DoesNotContain(new string('x', 196), e.Message);
        Assert.DoesNotContain(e.Message, char.IsControl);
    }
}
