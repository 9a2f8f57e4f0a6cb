/*
 * Supplies the shared interface pictures by joining a cache key to a painter from the Art classes.
 * Properties pass both to Get, which keeps one lazily painted sprite per key in a static
 * dictionary. Painters that need a state, colour or size are wrapped in a lambda, so their
 * arguments are fixed by the property and must be reflected in its key.
 */
using System.Collections.Concurrent;
using Assets.UI.Art;
using Engine.Graphics;

namespace Assets.UI;

/// <summary>
/// Every interface picture, painted by code the first time it is asked for and kept for the run. Each picture is
/// painted once under its own guard, so a picture being painted on one thread never holds up another picture.
/// </summary>
public static class UiSprites
{
    /// <summary>
    /// Nothing removes entries, so a painted picture stays in memory until the process ends.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> cache = new();

    public static Sprite Panel => Get("panel", PanelArt.Panel);
    public static Sprite Button => Get("button", PanelArt.Button);
    public static Sprite Shadow => Get("shadow", PanelArt.Shadow);
    public static Sprite Circle => Get("circle", PanelArt.Circle);
    /// <summary>
    /// The palette colour is handed to the painter, so an edit to OnGreen reaches this pill without
    /// a change here. The cache key "row-on" and the name passed to the painter, "ui-row-on", are
    /// separate strings.
    /// </summary>
    public static Sprite RowOn => Get("row-on", () => PanelArt.Pill(UiPalette.OnGreen, "ui-row-on"));
    public static Sprite RowOff => Get("row-off", () => PanelArt.Pill(UiPalette.OffGrey, "ui-row-off"));

    /// <summary>
    /// On and off are separate cache entries, so switching back and forth after both have been
    /// painted only looks them up.
    /// </summary>
    public static Sprite MusicOn => Get("music-on", () => IconArt.Music(true));
    public static Sprite MusicOff => Get("music-off", () => IconArt.Music(false));
    public static Sprite SoundOn => Get("sound-on", () => IconArt.Sound(true));
    public static Sprite SoundOff => Get("sound-off", () => IconArt.Sound(false));
    public static Sprite VibrationOn => Get("vibration-on", () => IconArt.Vibration(true));
    public static Sprite VibrationOff => Get("vibration-off", () => IconArt.Vibration(false));
    public static Sprite Settings => Get("settings", IconArt.Settings);
    public static Sprite Close => Get("close", IconArt.Close);
    public static Sprite Star => Get("star", IconArt.Star);
    public static Sprite Power => Get("power", IconArt.Power);

    public static Sprite ModeBeatNormal => Get("mode-beat-normal", ModeArt.BeatNormal);
    public static Sprite ModeBeatHorror => Get("mode-beat-horror", ModeArt.BeatHorror);
    public static Sprite ModeGuessEmoji => Get("mode-guess-emoji", ModeArt.GuessEmoji);
    public static Sprite ModeGuessVoice => Get("mode-guess-voice", ModeArt.GuessVoice);

    public static Sprite Coin => Get("coin", RewardArt.Coin);
    public static Sprite Diamond => Get("diamond", RewardArt.Diamond);
    public static Sprite RewardBurst => Get("reward-burst", RewardArt.Burst);
    public static Sprite StripFrame => Get("strip-frame", CrossPromoArt.StripFrame);

    /// <summary>
    /// The size appears in the property name, the key, the arguments and the name given to the
    /// painter, and these must agree. If the 312-high banner reused the key of the 360-high one,
    /// whichever was read first would be returned for both.
    /// </summary>
    public static Sprite HouseBanner988x360 => Get("house-banner-988x360", () => CrossPromoArt.HouseBanner(988, 360, "house-banner-988x360"));
    public static Sprite HouseBanner988x312 => Get("house-banner-988x312", () => CrossPromoArt.HouseBanner(988, 312, "house-banner-988x312"));
    public static Sprite HouseBanner988x632 => Get("house-banner-988x632", () => CrossPromoArt.HouseBanner(988, 632, "house-banner-988x632"));

    public static Sprite HomeBackground => Get("home-background", BackdropArt.HomeBackground);
    public static Sprite Logo => Get("logo", BackdropArt.Logo);

    /// <summary>
    /// The key alone decides what comes back: when it is already present, the given painter is
    /// ignored. If a painter throws, its Lazy keeps the exception and later reads of that key throw
    /// it again without painting.
    /// </summary>
    private static Sprite Get(string key, Func<Sprite> paint) => cache.GetOrAdd(key, _ => new Lazy<Sprite>(paint)).Value;
}
