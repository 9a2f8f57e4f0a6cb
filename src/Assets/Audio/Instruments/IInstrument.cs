using Assets.Audio.Synth;

namespace Assets.Audio.Instruments;

/// <summary>A sound source that renders one note, mono, into a span that starts at the note's onset.</summary>
public interface IInstrument
{
    /// <summary>Seconds the note sounds, its release or ring included.</summary>
    double Duration(in Note note);

    void Render(Span<float> output, in Note note, NoiseSource noise);
}
