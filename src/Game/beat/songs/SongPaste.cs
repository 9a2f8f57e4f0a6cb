using Engine.Core;
using Engine.UI;
using Quorel;
using static Quorel.Analytics.AnalyticID;

namespace JinglooBeat;

/// <summary>
/// Songs from outside the game onto the stage: PASTE reads a song code from the clipboard, and a <c>.jbsong</c> file
/// dropped onto the window is read the same way. Either loads as a saved song does, on the next boundary; a code or
/// file that cannot be played is told in a toast and changes nothing.
/// </summary>
public sealed class SongPaste : MonoBehaviour
{
    public const string EmptyClipboardMessage = "The clipboard holds no song code: press COPY in a song list first";
    public const string UnknownCharacterMessage = "That song has a character this game does not know";

    public SongListMenu? songList;
    public Button? pasteBtn;

    public void PasteBtnClick()
    {
        if (Clipboard.GetText() is not { } text)
        {
            Take(null, EmptyClipboardMessage, "Song code pasted");
            return;
        }
        var (song, problem) = SongCode.Decode(text);
        Take(song, problem, "Song code pasted");
    }

    /// <summary>Reads a dropped file; anything but a song file is left alone with a word why.</summary>
    public void FileDropped(string path)
    {
        if (!SongFile.IsSongFile(path))
        {
            Toast($"Only {SongFile.Extension} song files can be dropped here");
            return;
        }
        var (song, problem) = SongFile.Read(path);
        Take(song, problem, $"Song file '{Path.GetFileName(path)}' dropped");
    }

    protected override void Start() => pasteBtn?.OnClick.AddListener(PasteBtnClick);

    protected override void Update()
    {
        foreach (var path in Input.DroppedFiles)
            FileDropped(path);
    }

    private void Take(SavedSong? song, string? problem, string what)
    {
        if (song is not null)
            problem = Refusal(song);
        if (problem is not null || song is null || songList is null)
        {
            Log.Info($"{what}, refused: {problem}");
            Toast(problem ?? SongCode.NotACodeMessage);
            return;
        }
        Log.Info($"{what}: '{song.Name}', {song.Slots.Count} singers");
        songList.LoadBtnClick(song);
    }

    /// <summary>Why the stage cannot play the song: another theme's, or a character the roster lacks.</summary>
    private static string? Refusal(SavedSong song)
    {
        var theme = JinglooBeatGameManager.IsNormalTheme ? GameModeName.beat_normal : GameModeName.beat_horror;
        if (song.Theme != theme)
            return song.Theme == GameModeName.beat_horror ? "That song is for the horror stage: play it there" : "That song is for the normal stage: play it there";
        var roster = GameConfig.Instance?.CharacterResourceData;
        return song.Slots.Any(s => roster?.GetCharacterResourceInfo(s.Character) is null) ? UnknownCharacterMessage : null;
    }

    private void Toast(string text) => this.PostEvent(EventID.ShowToast, [text]);
}
