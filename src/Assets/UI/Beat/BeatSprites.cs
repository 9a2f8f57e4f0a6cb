/*
 * Ties each picture of the beat screen to a cache key and to the painter that draws it. Reading a
 * property calls Get, which looks the key up in one static dictionary and runs the painter only
 * when nothing is stored under that key yet. A new picture therefore needs a property, a painter
 * and a key of its own.
 */
using System.Collections.Concurrent;
using Assets.UI.Beat.Art;
using Engine.Graphics;

namespace Assets.UI.Beat;

/// <summary>
/// Every picture of the beat screen, painted by code the first time it is asked for and kept for the run. Each picture
/// is painted once under its own guard, so a backdrop painting on a worker thread holds up no other picture.
/// </summary>
public static class BeatSprites
{
    /// <summary>
    /// Holds the Lazy wrapper rather than the finished sprite, so an entry can be stored at once
    /// and painted outside the dictionary's own work.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> cache = new();

    public static Sprite NormalBackground => Get("background-normal", BeatBackdropArt.Normal);
    public static Sprite HorrorBackground => Get("background-horror", BeatBackdropArt.Horror);

    public static Sprite PedestalNormal => Get("pedestal-normal", StageArt.PedestalNormal);
    public static Sprite PedestalHorror => Get("pedestal-horror", StageArt.PedestalHorror);
    public static Sprite Beam => Get("beam", StageArt.Beam);
    public static Sprite Glow => Get("glow", StageArt.Glow);
    public static Sprite Ring => Get("ring", StageArt.Ring);
    public static Sprite Tile => Get("tile", StageArt.Tile);

    public static Sprite Home => Get("home", BeatIconArt.Home);
    public static Sprite Replay => Get("replay", BeatIconArt.Replay);
    public static Sprite Help => Get("help", BeatIconArt.Help);
    /// <summary>
    /// The painter takes the state as an argument, so each state needs its own key; with a shared
    /// key, whichever state was painted first would be shown for both.
    /// </summary>
    public static Sprite HeadphoneOn => Get("headphone-on", () => BeatIconArt.Headphone(true));
    public static Sprite HeadphoneOff => Get("headphone-off", () => BeatIconArt.Headphone(false));
    public static Sprite Lock => Get("lock", BeatIconArt.Lock);
    public static Sprite Video => Get("video", BeatIconArt.Video);
    public static Sprite Arrow => Get("arrow", BeatIconArt.Arrow);

    public static Sprite Bulb => Get("bulb", DecorArt.Bulb);
    public static Sprite Wire => Get("wire", DecorArt.Wire);
    public static Sprite ConfettiRound => Get("confetti-round", () => DecorArt.ConfettiPiece(true));
    public static Sprite ConfettiStrip => Get("confetti-strip", () => DecorArt.ConfettiPiece(false));
    public static Sprite Note => Get("note", DecorArt.Note);
    public static Sprite Sparkle => Get("sparkle", DecorArt.Sparkle);
    public static Sprite Fog => Get("fog", DecorArt.Fog);
    public static Sprite Cobweb => Get("cobweb", DecorArt.Cobweb);
    public static Sprite Bat => Get("bat", DecorArt.Bat);
    public static Sprite Tree => Get("tree", DecorArt.Tree);

    /// <summary>
    /// Two threads that miss the same key may both build a Lazy, but GetOrAdd returns the one that
    /// was stored to both, so paint runs once and the other thread waits. An exception from paint
    /// is kept by the Lazy and thrown again on later reads.
    /// </summary>
    private static Sprite Get(string key, Func<Sprite> paint) => cache.GetOrAdd(key, _ => new Lazy<Sprite>(paint)).Value;
}
