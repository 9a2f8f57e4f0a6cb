using Assets.Audio.Synth;
using static Assets.Audio.Cues.CueTimbres;

namespace Assets.Audio.Cues;

/// <summary>Quiz sounds: the start countdown, the answer clock (a loop) and the verdicts.</summary>
public static class QuizCues
{
    /// <summary>Three beeps a second apart, then a brighter chord for "go".</summary>
    public static SignalBuffer ThreeTwoOneGo(int seed)
    {
        var cue = new CueBuilder(3.9, seed);
        for (var i = 0; i < 3; i++)
            cue.Play(Beep, i, 81, 0.16);
        foreach (var note in new[] { 84, 88, 91 })
            cue.Play(Beep, 3, note, 0.55, 0.8f, 0.6f);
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
