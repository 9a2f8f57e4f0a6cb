using Assets.Audio.Music;
using static Assets.Characters.CharacterRig;

namespace Assets.Characters;

/// <summary>
/// The mouth's part in a singing animation, read from what the character plays: the mouth opens on every note of
/// its leading part in one bar of loop variant 0, opens wide on accents and held notes (after a brief narrower start, so one held note after another still shows), and
/// shuts on rests.
/// </summary>
public static class SingingRhythm
{
    /// <summary>Share of a step the mouth stays open on a short note, so repeated notes read as separate syllables.</summary>
    private const float ShortNote = 0.55f;

    /// <summary>Share of a step a held note sings narrow before opening wide.</summary>
    private const float Articulation = 0.35f;

    public static (float time, string? attachmentName)[] MouthKeys(Arrangement arrangement, float barSeconds)
    {
        var pattern = LeadingBar(arrangement);
        var step = barSeconds / LoopTiming.StepsPerBar;
        var keys = new List<(float, string?)>();
        string? current = null;
        void Set(float time, string name)
        {
            if (name == current)
                return;
            keys.Add((time, name));
            current = name;
        }
        for (var i = 0; i < pattern.Length; i++)
        {
            var symbol = pattern[i];
            if (IsNote(symbol))
            {
                var held = i + 1 < pattern.Length && pattern[i + 1] == '-';
                if (held)
                {
                    // A note that follows a held one would not show: it starts narrower, then opens wide.
                    Set(i * step, MouthOpen);
                    Set((i + Articulation) * step, MouthWide);
                    continue;
                }
                Set(i * step, symbol == 'X' ? MouthWide : MouthOpen);
                Set((i + ShortNote) * step, MouthClosed);
            }
            else if (symbol != '-')
                Set(i * step, MouthClosed);
        }
        if (keys.Count == 0)
            keys.Add((0f, MouthClosed));
        return [.. keys];
    }

    /// <summary>The first bar of the first part that plays a note in it, or else the bar where the first note falls.</summary>
    private static string LeadingBar(Arrangement arrangement)
    {
        var steps = LoopTiming.StepsPerBar;
        foreach (var part in arrangement.Parts)
        {
            var bar = Repeat(part.PatternOf(0), steps);
            if (bar.Any(IsNote))
                return bar;
        }
        foreach (var part in arrangement.Parts)
        {
            var pattern = part.PatternOf(0);
            var first = pattern.ToList().FindIndex(IsNote);
            if (first >= 0)
                return pattern.Substring(first / steps * steps, Math.Min(steps, pattern.Length - first / steps * steps)).PadRight(steps, '.');
        }
        return new string('.', steps);
    }

    private static string Repeat(string pattern, int length)
    {
        if (pattern.Length == 0)
            return new string('.', length);
        var chars = new char[length];
        for (var i = 0; i < length; i++)
            chars[i] = pattern[i % pattern.Length];
        return new string(chars);
    }

    /// <summary>Every symbol that starts a note except ghost hits, which are too soft to sing.</summary>
    private static bool IsNote(char symbol) => symbol is not ('.' or '-' or 'o' or ' ' or '|');
}
