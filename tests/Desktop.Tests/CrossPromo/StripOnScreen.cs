using System.Diagnostics;
using Desktop.Hosting;
using Desktop.Tests.Program;
using Engine.Core;
using Quorel.Moregame;

namespace Desktop.Tests.CrossPromo;

/// <summary>
/// Runs the program in this process and watches the more-games strip of a result screen: once the expected icons have
/// downloaded, each frame it asks <paramref name="openScreen"/> for the screen's strip (opening the screen if need be;
/// null while it is not up). The run quits, saving its screenshot, a second of game time after the strip has filled
/// and the first run's consent form (drawn over everything) has been answered; or, failing that, at the deadline.
/// </summary>
internal sealed class StripOnScreen(Func<MoregameScrollController?> openScreen, int expectedIcons)
{
    private const double SecondsAfterFilled = 1;

    private readonly Stopwatch clock = new();
    private double filledAt = double.NaN;
    private volatile bool consentAnswered;

    public MoregameScrollController? Strip { get; private set; }

    /// <summary>True when the run was ended by the deadline, before the strip had filled.</summary>
    public bool TimedOut { get; private set; }

    public (int ExitCode, string Errors) Run(params string[] args)
    {
        using var errors = new StringWriter();
        EngineLoop.FrameEnded += OnFrame;
        Log.MessageLogged += OnLog;
        clock.Restart();
        try
        {
            var exit = ProgramRun.Run(args, TextWriter.Null, errors);
            return (exit, errors.ToString());
        }
        finally
        {
            Log.MessageLogged -= OnLog;
            EngineLoop.FrameEnded -= OnFrame;
        }
    }

    private void OnFrame()
    {
        if (clock.Elapsed > LiveTrace.Deadline)
        {
            TimedOut = true;
            Application.Quit();
            return;
        }
        if (Strip is null)
        {
            if (MoregameManager.Instance is not { } manager || manager.MoregameLoaded.Count < expectedIcons)
                return;
            Strip = openScreen();
            return;
        }
        if (Strip.listSlot.Count < expectedIcons || !consentAnswered)
            return;
        if (double.IsNaN(filledAt))
            filledAt = Time.UnscaledTimeAsDouble;
        else if (Time.UnscaledTimeAsDouble >= filledAt + SecondsAfterFilled)
            Application.Quit();
    }

    private void OnLog(LogLevel level, string text)
    {
        if (text.StartsWith(LiveTrace.ConsentAnsweredLog, StringComparison.Ordinal))
            consentAnswered = true;
    }
}
