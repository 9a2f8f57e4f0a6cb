/*
 * Feeds 300 damaged values through the whole-store load to show that it neither throws nor leaves
 * a list or table null. The cases cycle through five samples that cover a number, a list and two
 * kinds of table. Whether a case yields its value or the default is left open; the checks cover
 * nulls and the shape of error lines.
 */
using System.Text;
using Engine.Core;
using Quorel.SaveData;
using TestSupport;

namespace Game.Tests.Core;

/// <summary>Seeded damage to stored values: the whole-store load takes each without an exception and hands out no null.</summary>
public sealed class SaveDataFuzzTests : SaveDataTestBase
{
    private static readonly (eData Key, string Text)[] Samples =
    [
        (eData.Coin, "{\"value\":250}"),
        (eData.ListCharacterBeatUnlockedID, "{\"value\":[1,4,9]}"),
        (eData.DictGameModePlayInfoData, "{\"value\":{\"list\":[{\"key\":1,\"value\":{\"timesPlay\":3}}]}}"),
        (eData.DictLevelPlayInfoData, "{\"value\":{\"list\":[{\"key\":1,\"value\":{\"levelId\":1,\"playCount\":2}}]}}"),
        (eData.CurrentLanguage, "{\"value\":2}"),
    ];

    [Fact]
    public void Damaged_stored_values_load_as_their_value_or_their_default_and_every_error_is_one_line()
    {
        // The fixed seed keeps the damage repeatable, so the case number in a failure message
        // leads back to the same bytes.
        var mutator = new ByteMutator(seed: 12);
        // Must come before the loop: it creates the folder that WriteAllBytes needs.
        SaveGameData.LoadAllData();
        using var log = new LogCapture();
        for (var i = 0; i < 300; i++)
        {
            var (key, text) = Samples[i % Samples.Length];
            // Damage is done before scrambling, so after unscrambling the parser meets exactly
            // these bytes.
            var damaged = mutator.Mutate(Encoding.UTF8.GetBytes(text));
            File.WriteAllBytes(PathFor(key), Scramble(damaged, DeviceA));

            SaveGameData.LoadAllData();

            var data = Model.Data;
            Assert.True(data.ListCharacterBeatUnlockedID is not null && data.DictGameModePlayInfoData is not null
                && data.DictLevelPlayInfoData is not null, $"case {i}: {Encoding.UTF8.GetString(damaged)}");
            foreach (var line in log.Lines.Where(l => l.Level == LogLevel.Error))
                Assert.False(line.Text.Contains('\n'), $"case {i}: {line.Text}");
            // Without this, a later case would be blamed for an earlier one's error line.
            log.Clear();
        }
    }
}
