/*
 * Checks the command line parser in process, without starting the program.
 * `CommandLineParser.Parse` turns an argument array into an options object or throws
 * `CommandLineException` with a message for the user. The tests cover both outcomes: flags alone
 * and together, values given as a separate argument or after an equals sign, and rules about which
 * flags need or exclude one another. Help and version requests are exempt from those combination
 * rules.
 */
using Desktop.CommandLine;

namespace Desktop.Tests.CommandLine;

public class CommandLineParserTests
{
    [Fact]
    public void NoArgumentsIsAWindowedGameAtTheRememberedOrDefaultSize()
    {
        var options = CommandLineParser.Parse([]);

        Assert.False(options.Headless);
        Assert.Null(options.Frames);
        // Null, not `WindowSize.Default`, so the caller can tell a size left out from an explicit
        // 1280x720.
        Assert.Null(options.Window);
        Assert.Equal(new WindowSize(1280, 720), WindowSize.Default);
    }

    [Theory]
    [InlineData("-h")]
    [InlineData("--help")]
    public void DashHIsHelp(string flag) => Assert.True(CommandLineParser.Parse([flag]).ShowHelp);

    /// <summary>
    /// `--headless` alone is refused for want of `--frames`, so this passes only because the
    /// version request overrides that rule, even when it comes second.
    /// </summary>
    [Fact]
    public void VersionWinsOverMissingCombinations() => Assert.True(CommandLineParser.Parse(["--headless", "--version"]).ShowVersion);

    /// <summary>
    /// `--headless` is absent because `--screenshot` refuses it, and `--json` is accepted only
    /// because `--analytics-report` is there too. Paths and the address must come back exactly as
    /// typed.
    /// </summary>
    [Fact]
    public void EveryFlagSetsItsOption()
    {
        var options = CommandLineParser.Parse(
        [
            "--frames", "120", "--screenshot", "shot.png", "--data-dir", "data", "--trace", "t.jsonl",
            "--replay", "r.jsonl", "--window", "800x600", "--verbose", "--config", "https://example.org/c.json",
            "--analytics-report", "--json",
        ]);

        Assert.Equal(120, options.Frames);
        Assert.Equal("shot.png", options.ScreenshotPath);
        Assert.Equal("data", options.DataDirectory);
        Assert.True(options.Json);
        Assert.Equal("t.jsonl", options.TracePath);
        Assert.Equal("r.jsonl", options.ReplayPath);
        Assert.Equal(new WindowSize(800, 600), options.Window);
        Assert.True(options.Verbose);
        Assert.Equal("https://example.org/c.json", options.ConfigSource);
        Assert.True(options.AnalyticsReport);
    }

    /// <summary>
    /// The report is the exception to the rule that a headless run must say how many frames it
    /// lasts.
    /// </summary>
    [Fact]
    public void AnAnalyticsReportNeedsNoFrameCount() => Assert.True(CommandLineParser.Parse(["--headless", "--analytics-report"]).AnalyticsReport);

    [Fact]
    public void ValuesMayBeJoinedWithAnEqualsSign()
    {
        var options = CommandLineParser.Parse(["--headless", "--frames=600", "--window=1920x1080"]);

        Assert.True(options.Headless);
        Assert.Equal(600, options.Frames);
        Assert.Equal(new WindowSize(1920, 1080), options.Window);
    }

    [Fact]
    public void HelpWinsOverMissingCombinations() => Assert.True(CommandLineParser.Parse(["--headless", "--help"]).ShowHelp);

    /// <summary>
    /// Each row gives the start of the expected message, then the arguments. A following
    /// `--headless` is not swallowed as the value of `--frames`, but `-5` is, and then fails as a
    /// number. An empty value counts as none, and 99999999999 fails because it exceeds the largest
    /// 32-bit integer, 2,147,483,647. Rows about another headless rule pass `--frames 1`, so that
    /// the missing frame count is not what gets reported.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fly'", "--fly")]
    [InlineData("unknown option 'frames'", "frames", "10")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a value", "--frames", "--headless")]
    [InlineData("--frames needs a positive whole number, not '0'", "--frames", "0")]
    [InlineData("--frames needs a positive whole number, not '-5'", "--frames", "-5")]
    [InlineData("--frames needs a positive whole number, not 'ten'", "--frames", "ten")]
    [InlineData("--frames needs a positive whole number, not '1.5'", "--frames", "1.5")]
    [InlineData("--frames needs a positive whole number, not '99999999999'", "--frames", "99999999999")]
    [InlineData("--window needs a size like 1280x720, not '1280'", "--window", "1280")]
    [InlineData("--window needs a size like 1280x720, not '1280x'", "--window", "1280x")]
    [InlineData("--window needs a size like 1280x720, not '0x720'", "--window", "0x720")]
    [InlineData("--window needs a size like 1280x720, not '12x34x56'", "--window", "12x34x56")]
    [InlineData("--window needs a size like 1280x720, not '-1x720'", "--window", "-1x720")]
    [InlineData("--trace needs a value", "--trace", "")]
    [InlineData("--headless takes no value", "--headless=yes", "--frames", "1")]
    [InlineData("--headless needs --frames N", "--headless")]
    [InlineData("--screenshot needs the window", "--headless", "--frames", "1", "--screenshot", "a.png")]
    [InlineData("--json goes with --analytics-report", "--headless", "--frames", "1", "--json")]
    [InlineData("--frames needs a positive whole number, not '5 Injected line'", "--frames", "5\nInjected line")]
    [InlineData("unknown option '--fly  [Error] forged'", "--fly\r\n[Error] forged")]
    public void BadArgumentsAreRejectedWithAMessage(string message, params string[] args)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLineParser.Parse(args));

        // Only the start is compared, which leaves the parser free to add advice after it.
        Assert.StartsWith(message, error.Message);
        // Arguments are quoted in the message, so a line break inside one could pass for a
        // separate line of output. Each control character becomes one space: `\r\n` gives the two
        // spaces in the last row.
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void UsageListsEveryFlag()
    {
        var usage = CommandLineParser.Usage();

        // Walks the parser's own flag table, so a flag added there but left out of the help text
        // fails without a change to this test.
        Assert.All(CommandLineParser.Flags, flag => Assert.Contains(flag.Usage, usage));
    }
}
