using System.Collections.Concurrent;
using Assets.Quiz.Art;
using Assets.UI.Beat;
using Engine.Graphics;

namespace Assets.Quiz;

/// <summary>
/// Every picture of the two quiz screens and their popups, painted by code the first time it is asked for and kept
/// for the run; each under its own guard, so a picture painting on a worker thread holds up no other.
/// </summary>
public static class QuizSprites
{
    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> cache = new();

    /// <summary>256 pixels, a white ring 34 thick of radius 104: tint it and fill it radially for the answer time.</summary>
    public static Sprite AnswerRing => Get("answer-ring", QuizPanelArt.AnswerRing);

    /// <summary>The ring's full track, same size, white at a third: shows where the drained ring was.</summary>
    public static Sprite RingTrack => Get("ring-track", QuizPanelArt.RingTrack);

    /// <summary>A 128-pixel stopwatch sticker for the ring's centre; shown untinted.</summary>
    public static Sprite ClockFace => Get("clock-face", QuizIconArt.ClockFace);

    /// <summary>The raised teal "listen!" panel, 160 by 160, nine-sliced with borders 48 (left, right, top) and 60 (bottom, the lip).</summary>
    public static Sprite ListeningPanel => Get("listening-panel", QuizPanelArt.ListeningPanel);

    /// <summary>A 128-pixel white loudspeaker with yellow waves, outlined, to sit on the listening panel; shown untinted.</summary>
    public static Sprite Speaker => Get("speaker", QuizIconArt.Speaker);

    /// <summary>
    /// The listening bar's dark track, 480 by 48, nine-sliced with borders of 24. The bar's fill has the same size;
    /// a horizontally filled image stretches its picture, so give the bar about this 10:1 shape.
    /// </summary>
    public static Sprite ProgressBarTrack => Get("progress-track", QuizPanelArt.ProgressBarTrack);

    /// <summary>The listening bar's golden fill, 480 by 48 inside a 4-pixel inset, borders of 24.</summary>
    public static Sprite ProgressBarFill => Get("progress-fill", QuizPanelArt.ProgressBarFill);

    /// <summary>The cover over the emoji before the reveal: 256 pixels like one emoji, an amber card with a white question mark.</summary>
    public static Sprite QuestionCover => Get("question-cover", QuizPanelArt.QuestionCover);

    /// <summary>The answer card's raised cream face, 160 by 176, nine-sliced with borders 48 (left, right, top) and 60 (bottom, the lip).</summary>
    public static Sprite CardFace => Get("card-face", QuizPanelArt.CardFace);

    /// <summary>A 128-pixel green badge with a white tick; shown untinted.</summary>
    public static Sprite CheckMark => Get("check-mark", QuizIconArt.CheckMark);

    /// <summary>A 128-pixel red badge with a white cross; shown untinted.</summary>
    public static Sprite CrossMark => Get("cross-mark", QuizIconArt.CrossMark);

    /// <summary>A white 128-pixel light bulb for the hint button; tint it.</summary>
    public static Sprite Hint => Get("hint", QuizIconArt.Hint);

    /// <summary>A white 128-pixel "50/50" for its button; tint it.</summary>
    public static Sprite FiftyFifty => Get("fifty-fifty", QuizIconArt.FiftyFifty);

    /// <summary>The beat screen's white fat arrow pointing right, for the next-question button.</summary>
    public static Sprite Next => BeatSprites.Arrow;

    /// <summary>The beat screen's white circular arrow, for play again.</summary>
    public static Sprite PlayAgain => BeatSprites.Replay;

    /// <summary>A white 128-pixel skip mark with the amber video badge in its lower right corner; shown untinted on a coloured button.</summary>
    public static Sprite Skip => Get("skip", QuizIconArt.Skip);

    /// <summary>The beat screen's white house, for back home.</summary>
    public static Sprite Home => BeatSprites.Home;

    /// <summary>A 384-pixel golden sunburst with sparkles, fading to clear at its edge, to glow behind the singing character.</summary>
    public static Sprite CorrectBurst => Get("correct-burst", PopupArt.CorrectBurst);

    /// <summary>A 256-pixel sad rain cloud for the lose popup; shown untinted.</summary>
    public static Sprite LoseCloud => Get("lose-cloud", PopupArt.LoseCloud);

    private static Sprite Get(string key, Func<Sprite> paint) => cache.GetOrAdd(key, _ => new Lazy<Sprite>(paint)).Value;
}
