/*
 * Adds the song features to the beat screen: Build puts the recorder, song list, paste and
 * keyboard components on the menu's own object and hands each the buttons and pictures it drives.
 * The recorder and song list come first because the later components keep references to them.
 * GameBeatScreen calls this while the screen's root is inactive and activates it afterwards, so
 * the fields are filled by then.
 */
using System.Numerics;
using Assets.UI;
using Assets.UI.Beat;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using JinglooBeat;

namespace Scenes.Beat;

/// <summary>
/// The song controls of the beat screen: record and song-list buttons beside home, paste beside how to play, the recording indicator under
/// them, the hint of a waiting removal, the song list popup, and the keyboard that plays the stage.
/// </summary>
public static class SongControls
{
    /// <summary>
    /// Anchors in the parent's 0..1 space with y upwards, so offsets from them use negative y to go
    /// down, and negative x to go left from the right edge.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Color RecordRed = Color.FromHex("#FF2E4D");

    /// <summary>
    /// The buttons, indicator and hint go under content, which lies inside the safe area and banner
    /// layout; the popup goes under screen, the root itself, so it is not confined to that area.
    /// </summary>
    public static void Build(Transform content, Transform screen, GameBeatMenu menu)
    {
        var look = BeatLook.Current;
        var recorder = menu.GameObject.AddComponent<SongRecorder>();
        var (record, recordIcon) = BeatWidgets.IconButton(content, "recordBtn", SongSprites.Record, look.Remove, TopBar.ButtonSize,
            new Vector2(270f, -104f), TopLeft);
        recorder.recordBtn = record;
        recorder.recordIconImg = recordIcon;
        recorder.recordSprite = SongSprites.Record;
        recorder.stopSprite = SongSprites.Stop;
        BuildIndicator(content, recorder);

        var songList = menu.GameObject.AddComponent<SongListMenu>();
        songList.menu = menu;
        songList.openBtn = BeatWidgets.IconButton(content, "songsBtn", SongSprites.Songs, look.Help, TopBar.ButtonSize, new Vector2(430f, -104f),
            TopLeft).Button;
        SongListPopup.Build(screen, songList);

        var paste = menu.GameObject.AddComponent<SongPaste>();
        paste.songList = songList;
        paste.pasteBtn = BeatWidgets.IconButton(content, "pasteSongBtn", SongSprites.Paste, look.Sound, TopBar.ButtonSize, new Vector2(-430f, -104f),
            TopRight).Button;

        // Needs the menu, recorder and song list together, so it is wired after them.
        var keyboard = menu.GameObject.AddComponent<StageKeyboard>();
        keyboard.menu = menu;
        keyboard.recorder = recorder;
        keyboard.songList = songList;
        var hint = UiFactory.Node(content, "RemoveHint", new Vector2(560f, 70f), new Vector2(0f, -250f), TopCentre);
        UiFactory.Picture(hint, "Face", UiSprites.Panel, hint.SizeDelta, Vector2.Zero, UiPalette.Ink.WithAlpha(0.8f));
        UiFactory.Label(hint, "Text", "Remove which? Press 1-7", UiType.Caption, UiPalette.Text, hint.SizeDelta, Vector2.Zero);
        // Starts hidden; the keyboard component holds the object so that it can be shown while a
        // removal waits for its slot number.
        hint.GameObject.SetActive(false);
        keyboard.removeHintObj = hint.GameObject;
    }

    /// <summary>
    /// Builds the pill hidden and leaves its dot, text and holder on the recorder.
    /// </summary>
    private static void BuildIndicator(Transform content, SongRecorder recorder)
    {
        // Between the song list button and the replay ring, clear of the slot buttons below.
        var pill = UiFactory.Node(content, "RecordIndicator", new Vector2(330f, 64f), new Vector2(680f, -104f), TopLeft);
        UiFactory.Picture(pill, "Face", UiSprites.Panel, pill.SizeDelta, Vector2.Zero, UiPalette.Ink.WithAlpha(0.8f));
        // The dot covers x -149 to -119 and the text box -113 to 157, so both fit the pill's half
        // width of 165 without touching.
        recorder.indicatorDot = UiFactory.Picture(pill, "Dot", UiSprites.Circle, new Vector2(30f), new Vector2(-134f, 0f), RecordRed);
        recorder.indicatorTxt = UiFactory.Label(pill, "Text", "", UiType.Caption, UiPalette.Text, new Vector2(270f, 60f), new Vector2(22f, 0f),
            alignment: TextAnchor.MiddleLeft);
        // Best fit shrinks a long text from the caption size down to 16 at the least, to keep it
        // within the pill.
        recorder.indicatorTxt.ResizeTextForBestFit = true;
        recorder.indicatorTxt.ResizeTextMinSize = 16;
        recorder.indicatorTxt.ResizeTextMaxSize = UiType.Caption;
        recorder.indicatorObj = pill.GameObject;
        pill.GameObject.SetActive(false);
    }
}
