/*
 * Checks the synthesis layer beneath the audio library: instrument tuning, the sung voice, harmony
 * rules, loop rendering and reverb. Instruments render straight into float arrays, which the
 * helpers at the end measure by autocorrelation, by the level of one harmonic or by high-band
 * energy. The harmony tests compare MIDI note numbers instead, and the loop tests look for sound
 * carried from the end of a buffer to its start.
 */
using Assets.Audio.Instruments;
using Assets.Audio.Music;
using Assets.Audio.Synth;
using Engine.Audio;

namespace Game.Tests.Assets.Audio;

public sealed class AudioSynthTests
{
    public static TheoryData<string, IInstrument> TonalInstruments => new()
    {
        { "pluck", Timbres.Pluck },
        { "saw synth", Timbres.ArpSaw },
        { "pulse lead", Timbres.SquareLead },
        { "bell", Timbres.Glockenspiel },
        { "voice", Timbres.FemaleVoice },
        { "pad", Timbres.SoftPad },
        { "swamp bubble", Timbres.SwampBubble },
    };

    [Theory]
    [MemberData(nameof(TonalInstruments))]
    public void TonalInstrumentsPlayInTune(string name, IInstrument instrument)
    {
        foreach (var midi in new[] { 57, 69, 76 })
        {
            var expected = Pitch.Frequency(midi);
            var output = new float[AudioSettings.SampleRate];
            instrument.Render(output, new Note(expected, 0.8, 1f, 0, "ah"), new NoiseSource(7));
            // Measuring starts a fifth of a second in, past the attack, and covers a quarter of a
            // second.
            var measured = Fundamental(output.AsSpan(AudioSettings.SampleRate / 5, AudioSettings.SampleRate / 4), expected);
            // A semitone is 100 cents. At 440 Hz, a measured 442 Hz is 7.9 cents sharp and passes,
            // while 443 Hz is 11.8 and fails.
            var cents = 1200 * Math.Log2(measured / expected);
            Assert.True(Math.Abs(cents) < 8, $"{name} at MIDI {midi}: {measured:F2} Hz for {expected:F2} Hz ({cents:F1} cents)");
        }
    }

    [Fact]
    public void TheVoiceShapesItsVowelsAndConsonants()
    {
        var ee = Sing("ee");
        var oo = Sing("oo");
        var ah = Sing("ah");
        // "ee" has its second formant near 2.2 kHz where "oo" has nothing; "ah" has its first near 730 Hz.
        Assert.True(Harmonic(ee, 15) > Harmonic(oo, 15) + 10, "ee is brighter than oo");
        Assert.True(Harmonic(ah, 5) > Harmonic(ee, 5) + 10, "ah is more open than ee");
        var sung = Sing("sah");
        // The first 3000 samples hold the consonant; those from 12000 on lie in the held vowel.
        var hiss = HighBand(sung.AsSpan(0, 3000));
        var vowel = HighBand(sung.AsSpan(12000, 3000));
        Assert.True(hiss > 3 * vowel, $"the s hisses before the vowel ({hiss} against {vowel})");
    }

    [Fact]
    public void TheHorrorBubbleRingsOnlyOnNotesOfItsKey()
    {
        // The swamp bubble rings on the note it is given (above); every note its part gives it is in A harmonic minor.
        var bubble = HorrorStage.Glorp.Parts.Single(p => p.Instrument == Timbres.SwampBubble);
        var harmony = Harmony.Horror;
        var notes = 0;
        for (var variant = 0; variant < bubble.Patterns.Length; variant++)
        {
            var pattern = bubble.PatternOf(variant);
            for (var step = 0; step < 4 * LoopTiming.StepsPerBar; step++)
            {
                var symbol = pattern[step % pattern.Length];
                // Only digits are notes, and the digit is the chord tone's index; other symbols
                // are skipped.
                if (symbol is < '0' or > '9')
                    continue;
                notes++;
                var bar = step / LoopTiming.StepsPerBar;
                var midi = harmony.NearestChordTone(bar, symbol - '0', bubble.BaseMidi);
                // Adding 120, a multiple of 12, keeps the remainder from going negative: a note
                // one semitone below the tonic gives 119 % 12 = 11.
                Assert.True(harmony.Scale.Contains((midi - harmony.Tonic + 120) % 12), $"variant {variant}, bar {bar}: MIDI {midi} is out of the key");
            }
        }
        // The exact count shows that the loop really tested notes; it has to change whenever the
        // part's patterns do.
        Assert.Equal(52, notes);
    }

    /// <summary>
    /// In these rows index 0 is the lowest chord tone at or above the base, not simply the closest:
    /// for C over 57, the G at 55 is nearer, yet 60 is expected. Higher indices climb through the
    /// chord from there.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 57, 60)]   // C chord counted from A3: C4, E4, G4
    [InlineData(0, 2, 57, 67)]
    [InlineData(1, 0, 57, 59)]   // G chord: B3 is the nearest tone, so the voice moves by a half step
    [InlineData(2, 0, 57, 57)]
    [InlineData(3, 2, 57, 65)]   // F chord: A3, C4, F4
    public void ChordTonesFollowTheProgressionByTheNearestTone(int bar, int index, int baseMidi, int expected) =>
        Assert.Equal(expected, Harmony.Normal.NearestChordTone(bar, index, baseMidi));

    /// <summary>
    /// Unlike the chord tones above, index 0 is always the chord's root at or above the base: F
    /// over 36 gives 41, 45, 48 for indices 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 36, 43)]   // G bass: the root above C2
    [InlineData(2, 3, 36, 57)]   // A minor: root, third, fifth, then the octave
    [InlineData(3, 2, 36, 48)]
    [InlineData(7, 0, 36, 41)]   // bar 8 of a longer track is the progression's fourth chord again
    public void BassTonesCountFromTheRoot(int bar, int index, int baseMidi, int expected) =>
        Assert.Equal(expected, Harmony.Normal.RootPositionTone(bar, index, baseMidi));

    /// <summary>
    /// Seven degrees make an octave, and negative ones continue below: degree -1 is the seventh,
    /// 71, lowered by 12 to 59.
    /// </summary>
    [Theory]
    [InlineData(0, 60, 60)]
    [InlineData(6, 60, 71)]
    [InlineData(7, 60, 72)]
    [InlineData(-1, 60, 59)]
    [InlineData(6, 69, 80)]      // horror: A harmonic minor, its seventh is G sharp
    public void ScaleDegreesCountFromTheTonicBelowTheBase(int degree, int baseMidi, int expected)
    {
        var harmony = baseMidi == 69 ? Harmony.Horror : Harmony.Normal;
        Assert.Equal(expected, harmony.ScaleNote(degree, baseMidi));
    }

    [Fact]
    public void ANoteRingingPastTheLoopEndIsHeardAtItsStart()
    {
        var timing = new LoopTiming(48000, 1, 0);
        // The only note falls on the last of sixteen steps, so sound at the start of the loop can
        // only be its tail wrapped round.
        var part = new LoopPart(Timbres.Glockenspiel, "...............x") { BaseMidi = 72, LateMs = 0 };
        var buffer = LoopRenderer.Render(new Arrangement(CharacterRole.Melody, part), Harmony.Normal, timing, 0, 1);
        var start = Loudness.Rms(buffer.Samples.AsSpan(0, 2400));
        var middle = Loudness.Rms(buffer.Samples.AsSpan(24000, 2400));
        Assert.True(start > 0.01, $"loop start RMS {start}");
        Assert.True(middle < start, "the ring decays across the loop");
    }

    [Fact]
    public void ReverbOnALoopCarriesTheEndIntoTheStartAndOnAOneShotDoesNot()
    {
        foreach (var loops in new[] { true, false })
        {
            var buffer = new SignalBuffer(48000, 1, loops);
            // The impulse sits 1000 samples before the end, so most of its tail falls outside the
            // buffer: a loop wraps it to the head, a one-shot drops it and the head stays exactly
            // zero.
            buffer.Samples[47000] = 1f;
            new PeriodicReverb(0.85, 0.3, 2f).Apply(buffer);
            var head = Loudness.Peak(buffer.Samples.AsSpan(0, 4800));
            if (loops)
                Assert.True(head > 1e-3, $"loop head peak {head}");
            else
                Assert.Equal(0f, head);
        }
    }

    [Fact]
    public void PatternsOfUnknownSymbolsAreRejected()
    {
        // The part is built outside the assertion, so its constructor must accept the text; the
        // error has to come from arranging or rendering it.
        var part = new LoopPart(Timbres.Pluck, "0..?");
        Assert.Throws<FormatException>(() => LoopRenderer.Render(new Arrangement(CharacterRole.Melody, part), Harmony.Normal, new LoopTiming(4800, 1, 0), 0, 1));
    }

    /// <summary>
    /// MIDI 50 is about 146.8 Hz, which puts harmonic 15 near 2.2 kHz and harmonic 5 near 734 Hz,
    /// on the formants the vowel test compares.
    /// </summary>
    private const int VoiceMidi = 50;

    /// <summary>A held note without vibrato or scoop, so its harmonics stay put.</summary>
    private static float[] Sing(string syllable)
    {
        var voice = new FormantVoice { VibratoSemitones = 0, Scoop = 0, Breath = 0 };
        var output = new float[AudioSettings.SampleRate / 2];
        voice.Render(output, new Note(Pitch.Frequency(VoiceMidi), 0.45, 1f, 0, syllable), new NoiseSource(3));
        return output;
    }

    /// <summary>Level in dB of the k-th harmonic over the held middle of a sung note.</summary>
    private static double Harmonic(float[] signal, int k)
    {
        var frequency = k * Pitch.Frequency(VoiceMidi);
        double re = 0, im = 0;
        const int from = 6000, to = 18000;
        for (var i = from; i < to; i++)
        {
            var angle = 2 * Math.PI * frequency * i / AudioSettings.SampleRate;
            re += signal[i] * Math.Cos(angle);
            im += signal[i] * Math.Sin(angle);
        }
        // The signal is correlated with a cosine and a sine so that phase does not matter; scaled
        // by 2 / N, a sine of amplitude 1 reads 0 dB.
        return 20 * Math.Log10(Math.Sqrt(re * re + im * im) * 2 / (to - from));
    }

    private static double HighBand(ReadOnlySpan<float> signal)
    {
        // A new filter for each call keeps the state of one measurement out of the next.
        var filter = new StateVariableFilter(FilterMode.HighPass, 6000, 0.7);
        var filtered = new float[signal.Length];
        for (var i = 0; i < signal.Length; i++)
            filtered[i] = filter.Process(signal[i]);
        return Loudness.Rms(filtered);
    }

    /// <summary>Autocorrelation peak near the expected period, refined by a parabola through its neighbours.</summary>
    private static double Fundamental(ReadOnlySpan<float> signal, double expected)
    {
        var rate = AudioSettings.SampleRate;
        // Periods within a factor of 1.2 of the expected one are searched, which leaves out the
        // peak at twice the period that would read an octave low.
        var low = (int)(rate / (expected * 1.2));
        var high = (int)(rate / (expected / 1.2));
        var scores = new double[high + 2];
        // One lag beyond each end is scored too, so that the best lag has both neighbours for the
        // parabola.
        for (var lag = low - 1; lag <= high + 1; lag++)
        {
            var sum = 0.0;
            for (var i = 0; i + lag < signal.Length; i++)
                sum += signal[i] * signal[i + lag];
            scores[lag] = sum;
        }
        var best = low;
        for (var lag = low; lag <= high; lag++)
        {
            if (scores[lag] > scores[best])
                best = lag;
        }
        var (a, b, c) = (scores[best - 1], scores[best], scores[best + 1]);
        // The shift leans towards the higher neighbour: scores 8, 10, 9 give 0.5 * -1 / -3 = 0.17
        // of a sample. A silent signal gives 0 / 0, and the resulting NaN fails the tuning
        // assertion.
        var shift = 0.5 * (a - c) / (a - 2 * b + c);
        return rate / (best + shift);
    }
}
