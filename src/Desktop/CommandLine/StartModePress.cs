using System.Collections;
using Quorel;
using Quorel.UIManager;
using static Quorel.Analytics.AnalyticID;

namespace Desktop.CommandLine;

/// <summary>
/// Carries out --start-mode: the first time the home menu shows, its mode button's handler runs a frame later,
/// once the scene is up, through the same path as a tap (interstitial rule included).
/// </summary>
public static class StartModePress
{
    private static GameModeName? pending;

    public static void Arm(GameModeName? mode)
    {
        if (mode is null)
            return;
        pending = mode;
        CanvasManager.ScreenShown += OnScreenShown;
    }

    private static void OnScreenShown(BaseUI screen)
    {
        if (screen is not HomeMenu menu || pending is not { } mode)
            return;
        pending = null;
        CanvasManager.ScreenShown -= OnScreenShown;
        menu.StartCoroutine(PressNextFrame(menu, mode));
    }

    private static IEnumerator PressNextFrame(HomeMenu menu, GameModeName mode)
    {
        yield return null;
        Action press = mode switch
        {
            GameModeName.beat_horror => menu.PlayGameBeatHorrorBtnClick,
            GameModeName.guess_emoji => menu.PlayGameGuessEmojiBtn,
            GameModeName.guess_voice => menu.PlayGameGuessVoiceBtn,
            _ => menu.PlayGameBeatBtnClick,
        };
        press();
    }
}
