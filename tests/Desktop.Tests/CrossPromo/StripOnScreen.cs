using System.Numerics;
using Assets.UI.CrossPromo;
using Desktop.Hosting;
using Engine.Core;
using Quorel.Moregame;

namespace Desktop.Tests.CrossPromo;

/// <summary>
/// Runs the program in this process and puts the more-games strip on a screen of the running game: each frame it
/// asks <paramref name="openScreen"/> for the screen's parent (opening the screen if need be; null while it is not up),
/// and once that is there and the expected icons have downloaded it builds the strip there, as a result screen
/// would. The run quits, saving its screenshot, a second after the strip has filled and the first run's consent
/// form (drawn over everything) has been answered.
/// </summary>
internal sealed class StripOnScreen(Func<Transform?> openScreen, Vector2 position, int expectedIcons)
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
            if (MoregameManager.Instance is not { } manager || manager.MoregameLoaded.Count < expectedIcons || openScreen() is not { } parent)
                return;
            Strip = MoreGameStrip.Build(parent, position);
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
