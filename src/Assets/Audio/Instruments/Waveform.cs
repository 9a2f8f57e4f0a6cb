namespace Assets.Audio.Instruments;

/// <summary>The oscillator a subtractive voice starts from.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    Pulse,
}
