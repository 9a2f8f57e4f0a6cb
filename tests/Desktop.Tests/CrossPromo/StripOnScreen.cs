using Desktop.Hosting;
using Engine.Core;
using Quorel.Moregame;

namespace Desktop.Tests.CrossPromo;

/// <summary>
/// Runs the program in this process and watches the more-games strip of a result screen: once the expected icons have
/// downloaded, each frame it asks <paramref name="openScreen"/> for the screen's strip (opening the screen if need be;
/// null while it is not up). The run quits, saving its screenshot, a second after the strip has filled and the first
/// run's consent form (drawn over everything) has been answered.
/// </summary>
internal sealed class StripOnScreen(Func<MoregameScrollController?> openScreen, int expectedIcons)
{
    private const int FramesAfterFilled = 60;

    private const string ConsentAnsweredLine = "Consent CanRequestAds: ";

    private int filledFrames;
    private volatile bool consentAnswered;

    public MoregameScrollController? Strip { get; private set; }

    public (int ExitCode, string Errors) Run(params string[] args)
    {
        using var errors = new StringWriter();
        EngineLoop.FrameEnded += OnFrame;
        Log.MessageLogged += OnLog;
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
        if (Strip is null)
        {
            if (MoregameManager.Instance is not { } manager || manager.MoregameLoaded.Count < expectedIcons)
                return;
            Strip = openScreen();
            return;
        }
        if (Strip.listSlot.Count >= expectedIcons && consentAnswered && ++filledFrames == FramesAfterFilled)
            Application.Quit();
    }

    private void OnLog(LogLevel level, string text)
    {
        if (text.StartsWith(ConsentAnsweredLine, StringComparison.Ordinal))
            consentAnswered = true;
    }
}
