/*
 * Checks the exact text and level that each QuorelLogger form writes. Each row of Lines pairs a
 * log call, held as a delegate, with the one entry it must produce, and the theory runs that call
 * inside a LogCapture. A last test covers the colour helpers, which return the message as given.
 */
using Engine.Core;
using Engine.Graphics;
using QuorelSDK.Runtime.QuorelDebug;

namespace Game.Tests.Util;

public sealed class QuorelLoggerTests
{
    /// <summary>
    /// The casts choose the overload under test. List items are joined with single spaces and a
    /// null item becomes empty text, so 1, "a", null gives "1 a " with the space kept. Plain Log
    /// adds nothing, errors get red tags without the prefix, and the other forms get the prefix,
    /// even where the message already starts with it.
    /// </summary>
    public static TheoryData<string, Action, LogLevel, string> Lines => new()
    {
        { "log", () => QuorelLogger.Log((object)"plain"), LogLevel.Log, "plain" },
        { "log at level", () => QuorelLogger.Log(LogLevel.Assert, "checked"), LogLevel.Assert, "checked" },
        { "log list", () => QuorelLogger.Log(new object?[] { 1, "a", null }), LogLevel.Log, "1 a " },
        { "colour floats", () => QuorelLogger.LogColor(new Color(0.2f, 0.4f, 0.6f), "hi"), LogLevel.Log, "QUOREL SDK: hi" },
        { "colour name", () => QuorelLogger.LogColor("green", "hi"), LogLevel.Log, "QUOREL SDK: hi" },
        { "colour list", () => QuorelLogger.LogColor("green", new object?[] { "x", 2.5 }), LogLevel.Log, "QUOREL SDK: x 2.5" },
        { "colour floats list", () => QuorelLogger.LogColor(Color.Red, new object?[] { null, "y" }), LogLevel.Log, "QUOREL SDK:  y" },
        { "info", () => QuorelLogger.LogInfo("ready"), LogLevel.Log, "QUOREL SDK: ready" },
        { "info object", () => QuorelLogger.LogInfo((object)42), LogLevel.Log, "QUOREL SDK: 42" },
        { "info missing", () => QuorelLogger.LogInfo((object?)null), LogLevel.Log, "QUOREL SDK: " },
        { "debug", () => QuorelLogger.LogDebug("step"), LogLevel.Debug, "QUOREL SDK: step" },
        { "prefix twice", () => QuorelLogger.LogInfo("QUOREL SDK: x"), LogLevel.Log, "QUOREL SDK: QUOREL SDK: x" },
        { "warning", () => QuorelLogger.LogWarning("Remote data already loaded."), LogLevel.Warning, "QUOREL SDK: Remote data already loaded." },
        { "warning list", () => QuorelLogger.LogWarning(new object?[] { "a", "b" }), LogLevel.Warning, "QUOREL SDK: a b" },
        { "warning missing", () => QuorelLogger.LogWarning((string?)null), LogLevel.Warning, "QUOREL SDK: " },
        { "error", () => QuorelLogger.LogError("x"), LogLevel.Error, "<color=red>x</color>" },
        { "error lines", () => QuorelLogger.LogError("a\nb"), LogLevel.Error, "<color=red>a\nb</color>" },
        { "error list", () => QuorelLogger.LogError(new object?[] { "Failed", 3 }), LogLevel.Error, "<color=red>Failed 3</color>" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void WritesTheTextAtTheLevel(string form, Action write, LogLevel level, string text)
    {
        using var log = new LogCapture();
        write();
        // The whole capture is compared, so a second entry fails as well; an error text with a
        // line break must arrive as one entry. The form name only labels the failing row.
        Assert.True(log.Lines.SequenceEqual([(level, text)]), form);
    }

    [Fact]
    public void ColourStringsAreTheMessageUnchanged()
    {
        Assert.Equal("m", QuorelLogger.GetColorString(Color.Blue, "m"));
        Assert.Equal("m", QuorelLogger.GetColorString("blue", "m"));
    }
}
