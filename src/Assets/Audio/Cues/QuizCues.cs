using Assets.Audio.Synth;
using static Assets.Audio.Cues.CueTimbres;

namespace Assets.Audio.Cues;

/// <summary>Quiz sounds: the start countdown, the answer clock (a loop) and the verdicts.</summary>
public static class QuizCues
{
    /// <summary>
    /// One beep on each of "3", "2" and "1", then a brighter chord on "GO!", timed to the quiz's countdown, which shows
    /// them 1, 0.8 and 0.8 seconds apart.
    /// </summary>
    public static SignalBuffer ThreeTwoOneGo(int seed)
    {
        var cue = new CueBuilder(3.4, seed);
        foreach (var at in new[] { 0.0, 1.0, 1.8 })
            cue.Play(Beep, at, 81, 0.16);
        foreach (var note in new[] { 84, 88, 91 })
            cue.Play(Beep, 2.6, note, 0.55, 0.8f, 0.6f);
        return cue.Buffer;
    }

    /// <summary>Tick and tock half a second apart; one second long and seamless, as it loops under the answer timer.</summary>
    public static SignalBuffer ClockCountdown(int seed)
    {
        var cue = new CueBuilder(1.0, seed, loops: true);
        cue.Play(WoodBlock, 0.004, 91, 0.03);
        cue.Play(WoodBlock, 0.504, 86, 0.03, 0.8f);
        return cue.Buffer;
    }

    public static SignalBuffer CorrectAnswer(int seed)
    {
        var cue = new CueBuilder(0.9, seed);
        cue.Play(Bell, 0, 84, 0.1);
        cue.Play(Bell, 0.1, 91, 0.4);
        cue.Play(Blip, 0.1, 79, 0.15, 0.5f, 0.5f);
        return cue.Buffer;
    }

    /// <summary>Two harsh, falling buzzes.</summary>
    public static SignalBuffer WrongAnswer(int seed)
    {
        var cue = new CueBuilder(0.7, seed);
        cue.Play(Buzz, 0, 46, 0.16);
        cue.Play(Buzz, 0.22, 42, 0.34);
        return cue.Buffer;
    }
}
