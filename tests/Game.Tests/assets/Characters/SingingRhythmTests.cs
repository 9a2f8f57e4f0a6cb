using Assets.Audio.Music;
using Assets.Characters;

namespace Game.Tests.Assets.Characters;

public sealed class SingingRhythmTests
{
    public static TheoryData<string[], string> Cases => new()
    {
        // A short accent opens wide and shuts within the step; a held note opens, widens and stays open until the rest.
        { ["X...x--........."], "0:mouth_wide 5.5:mouth_closed 40:mouth_open 43.5:mouth_wide 70:mouth_closed" },
        // Plain short notes open and shut; ghost hits are too soft to sing.
        { ["x.o.1..........."], "0:mouth_open 5.5:mouth_closed 40:mouth_open 45.5:mouth_closed" },
        // Held notes one after another each start anew.
        { ["a---b---........"], "0:mouth_open 3.5:mouth_wide 40:mouth_open 43.5:mouth_wide 80:mouth_closed" },
        // The leading part is the first one with a note in the first bar.
        { ["................................X", "..x............."], "0:mouth_closed 20:mouth_open 25.5:mouth_closed" },
        // Only a later bar has a note: that bar is sung.
        { ["................................x-..............................."], "0:mouth_open 3.5:mouth_wide 20:mouth_closed" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Mouth_follows_the_leading_part(string[] patterns, string expected)
    {
        var parts = patterns.Select(p => new LoopPart(Timbres.PopKick, p)).ToArray();
        var keys = SingingRhythm.MouthKeys(new Arrangement(CharacterRole.Beat, parts), barSeconds: 160f);
        Assert.Equal(expected, string.Join(' ', keys.Select(k => $"{k.time:0.#}:{k.attachmentName}")));
    }
}
