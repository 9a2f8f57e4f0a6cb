namespace Assets.Audio.Synth;

/// <summary>Equal-tempered pitch: MIDI note numbers (69 = A4 = 440 Hz) and semitone ratios.</summary>
public static class Pitch
{
    public static double Frequency(double midiNote) => 440.0 * Math.Pow(2.0, (midiNote - 69.0) / 12.0);

    public static double Ratio(double semitones) => Math.Pow(2.0, semitones / 12.0);
}
