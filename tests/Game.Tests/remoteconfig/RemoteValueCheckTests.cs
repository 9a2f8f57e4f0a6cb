/*
 * Loads one remote record from a fake service and checks both the warnings logged and the values
 * that end up in use. Read stores the JSON under its key, creates a FirebaseRemote, steps frames
 * until loading completes and returns the remote with its warnings. The tests then compare the
 * live record with the default one held by the same remote. Together they separate three outcomes:
 * an unknown member is skipped, an unreadable or out-of-range member falls back to its default,
 * and a good member is kept.
 */
using Engine.Core;
using Quorel.FirebaseService;

namespace Game.Tests.RemoteConfig;

/// <summary>Remote values the game checks before use: members no record knows, and durations or counts outside their range.</summary>
public sealed class RemoteValueCheckTests : RemoteConfigTestBase
{
    private readonly FakeRemoteConfigService service = new();

    /// <summary>
    /// The base constructor has already reset the platform services when this body runs, so the
    /// backend set here stays in place for the test.
    /// </summary>
    public RemoteValueCheckTests() => UseReadyBackend(service);

    /// <summary>
    /// The value must be stored before the remote is created, because loading reads it, and the
    /// capture must be open by then to catch the warnings. Keys that a test does not set stay
    /// absent from the fake.
    /// </summary>
    private (FirebaseRemote Remote, List<string> Warnings) Read(string key, string value)
    {
        service.Values[key] = value;
        using var log = new LogCapture();
        var remote = CreateRemote();
        StepUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        return (remote, log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList());
    }

    [Fact]
    public void Each_member_no_record_knows_is_ignored_with_one_warning()
    {
        // Only the outer members are reported, in document order: the TimeBeat inside Extra gets
        // no warning of its own, since Extra is ignored as a whole.
        var (remote, warnings) = Read("ShowAdConfig", """{"TimeBeat": 5, "InterResetBeat": true, "Extra": {"TimeBeat": 1}}""");

        Assert.True(remote.GetShowAdConfig().InterResetBeat);
        Assert.Equal(
        [
            "Remote config ShowAdConfig has no member \"TimeBeat\"; it is ignored",
            "Remote config ShowAdConfig has no member \"Extra\"; it is ignored",
        ], warnings);
    }

    /// <summary>
    /// The warning quotes the value as parsed, so 1e9 comes back as 1E+09. An array is judged as a
    /// whole: 0.001 alone puts [0.001, 8, 12] out of range, and the complete array gives way to the
    /// default.
    /// </summary>
    [Theory]
    [InlineData("ApiInfor", """{"ShowInterSplash": 1, "TimeLoading": 1e38}""", "ApiInfor.TimeLoading = 1E+38")]
    [InlineData("ApiInfor", """{"TimeLoading": -1}""", "ApiInfor.TimeLoading = -1")]
    [InlineData("ApiInfor", """{"MaxTimeWaitLoadAdsSceneStart": 1e9}""", "ApiInfor.MaxTimeWaitLoadAdsSceneStart = 1E+09")]
    [InlineData("ApiInfor", """{"InterstitialInterval": -30}""", "ApiInfor.InterstitialInterval = -30")]
    [InlineData("ShowAdConfig", """{"TimeAutoShowInterGameBeat": 0.001}""", "ShowAdConfig.TimeAutoShowInterGameBeat = 0.001")]
    [InlineData("ShowAdConfig", """{"TimeAutoShowInterGameBeat": -5}""", "ShowAdConfig.TimeAutoShowInterGameBeat = -5")]
    [InlineData("ShowAdConfig", """{"CountInterPlayAgain": -1}""", "ShowAdConfig.CountInterPlayAgain = -1")]
    [InlineData("BeatNormalModeConfig", """{"IndexCharacterAudio": 0, "TimeResetBeatFollowIndexAudio": [0.001, 8, 12]}""", "BeatNormalModeConfig.TimeResetBeatFollowIndexAudio = [0.001, 8, 12]")]
    [InlineData("NativeBannerConfig", """{"AutoCollapseTime": 1e30}""", "NativeBannerConfig.AutoCollapseTime = 1E+30")]
    [InlineData("BeatNormalModeConfig", """{"IndexCharacterAudio": 3}""", "BeatNormalModeConfig.IndexCharacterAudio = 3")]
    [InlineData("BeatNormalModeConfig", """{"IndexCharacterAudio": -1}""", "BeatNormalModeConfig.IndexCharacterAudio = -1")]
    public void A_duration_or_count_out_of_range_takes_the_default_with_one_warning(string key, string value, string warningStart)
    {
        var (remote, warnings) = Read(key, value);

        var warning = Assert.Single(warnings);
        Assert.StartsWith("Remote config " + warningStart + " is outside ", warning);
        // Takes the member name out of the expected text: "ApiInfor.TimeLoading = 1E+38" gives
        // "ApiInfor.TimeLoading" and then "TimeLoading". Splitting at the space first keeps dots
        // and spaces in the quoted value out of the way.
        var field = warningStart.Split(' ')[0].Split('.')[1];
        var live = LiveRecord(remote, key);
        var fallback = DefaultRecord(remote, key);
        // Reflection lets one test cover several record types. The member has to be a public
        // field, because GetField returns null for a property or a misspelt name and the test
        // would then stop with a null reference.
        Assert.Equal(Text(fallback.GetType().GetField(field)!.GetValue(fallback)), Text(live.GetType().GetField(field)!.GetValue(live)));
    }

    [Fact]
    public void A_number_too_large_for_its_member_takes_the_default_with_one_warning_and_the_rest_of_the_record_stands()
    {
        // 2147483648 is one more than the largest Int32, so parsing this member fails before any
        // range check; the members after it must still be read.
        var (remote, warnings) = Read("ShowAdConfig", """{"CountInterPlayAgain": 2147483648, "InterHomeSelectMode": false, "TimeAutoShowInterGameBeat": 45}""");

        var live = remote.GetShowAdConfig();
        Assert.False(live.InterHomeSelectMode);
        Assert.Equal(45, live.TimeAutoShowInterGameBeat);
        Assert.Equal(remote.showAdConfigDF.CountInterPlayAgain, live.CountInterPlayAgain);
        Assert.Equal(
            $"Remote config ShowAdConfig.CountInterPlayAgain cannot be read (Cannot read 2147483648 as Int32.); the default {remote.showAdConfigDF.CountInterPlayAgain} serves",
            Assert.Single(warnings));
    }

    /// <summary>
    /// 1e39 is beyond the largest Single, about 3.4e38, so it cannot be read at all, whereas 1e38
    /// in the range test is read and then rejected. The bad member stands first in two rows and
    /// last in one, which shows that reading goes on past it.
    /// </summary>
    [Theory]
    [InlineData("""{"TimeLoading": 1e39, "ShowInterSplash": 1}""", "TimeLoading")]
    [InlineData("""{"TimeLoading": "soon", "ShowInterSplash": 1}""", "TimeLoading")]
    [InlineData("""{"ShowInterSplash": 1, "InterstitialInterval": [1]}""", "InterstitialInterval")]
    public void Each_unreadable_member_is_named_once_and_the_members_beside_it_are_kept(string value, string member)
    {
        var (remote, warnings) = Read("ApiInfor", value);

        Assert.Equal(1, remote.GetApiInfor().ShowInterSplash);
        Assert.StartsWith($"Remote config ApiInfor.{member} cannot be read (", Assert.Single(warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void A_huge_number_is_quoted_as_a_short_excerpt()
    {
        // The doubled dollar sign keeps single braces as JSON and inserts only the double-braced
        // part, a number of 300,000 nines. The warning has to state that full length while staying
        // under 400 characters itself.
        var (_, warnings) = Read("ShowAdConfig", $$"""{"CountInterPlayAgain": {{new string('9', 300_000)}}}""");

        var warning = Assert.Single(warnings);
        Assert.True(warning.Length < 400, $"{warning.Length} characters");
        Assert.Contains("(300000 characters)", warning, StringComparison.Ordinal);
    }

    /// <summary>
    /// These rows mark the edges of the ranges tested above: TimeAutoShowInterGameBeat accepts 0
    /// and 45 but not 0.001, and IndexCharacterAudio accepts 2 but not 3.
    /// </summary>
    [Theory]
    [InlineData("ShowAdConfig", """{"TimeAutoShowInterGameBeat": 0}""")]
    [InlineData("ShowAdConfig", """{"TimeAutoShowInterGameBeat": 45}""")]
    [InlineData("ApiInfor", """{"TimeLoading": 0, "MaxTimeWaitLoadAdsSceneStart": 60}""")]
    [InlineData("BeatNormalModeConfig", """{"TimeResetBeatFollowIndexAudio": [4, 6.5]}""")]
    [InlineData("BeatNormalModeConfig", """{"IndexCharacterAudio": 2}""")]
    public void Values_in_range_and_zero_where_it_means_off_pass_without_a_warning(string key, string value)
    {
        var (_, warnings) = Read(key, value);

        Assert.Empty(warnings);
    }

    /// <summary>
    /// Arrays are written out element by element, so two separate arrays with equal contents give
    /// the same text.
    /// </summary>
    private static string Text(object? value) =>
        value is Array array ? string.Join(",", array.Cast<object>()) : Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// A new key in the range test needs an arm both here and in DefaultRecord, or the lookup
    /// throws.
    /// </summary>
    private static object LiveRecord(FirebaseRemote remote, string key) => key switch
    {
        "ApiInfor" => remote.GetApiInfor(),
        "ShowAdConfig" => remote.GetShowAdConfig(),
        "BeatNormalModeConfig" => remote.GetBeatNormalModeConfig(),
        "NativeBannerConfig" => remote.GetNativeBannerConfig(),
        _ => throw new ArgumentOutOfRangeException(nameof(key)),
    };

    private static object DefaultRecord(FirebaseRemote remote, string key) => key switch
    {
        "ApiInfor" => remote.apiInforDF,
        "ShowAdConfig" => remote.showAdConfigDF,
        "BeatNormalModeConfig" => remote.beatNormalModeConfigDF,
        "NativeBannerConfig" => remote.nativeBannerConfigDF,
        _ => throw new ArgumentOutOfRangeException(nameof(key)),
    };
}
