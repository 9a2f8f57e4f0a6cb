using System.Collections.Concurrent;
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Quorel;
using static Quorel.Analytics.AnalyticID;

namespace JinglooBeat;

/// <summary>
/// The song list popup of the beat stage: save the stage under a name, and load, copy as a code, rename or delete the
/// theme's saved songs, a page of rows at a time. A loaded song takes the stage on the next boundary (at once on an
/// empty stage), its singers all joining together; its locked characters stay off until unlocked. The store is used off the frame,
/// one use after another, each result taken up by the frame after it is in, so a locked file never holds the game up.
/// </summary>
public sealed class SongListMenu : MonoBehaviour
{
    public GameBeatMenu? menu;
    public Button? openBtn;
    public GameObject? popupObj;
    public Button? closeBtn;
    public Button? saveBtn;
    public GameObject? nameRowObj;
    public NameField? nameField;
    public Button? confirmBtn;
    public Text? messageTxt;
    public List<SongRow> rows = [];
    public Button? prevBtn;
    public Button? nextBtn;
    public Text? pageTxt;

    /// <summary>The store; the data folder's song database when unset.</summary>
    public SongStore? store;

    private IReadOnlyList<SavedSong> songs = [];
    private int page;
    private long? renaming;
    private long? deleteArmed;
    private SavedSong? pending;
    private IReadOnlyList<string> allNames = [];
    private Task storeChain = Task.CompletedTask;
    private readonly ConcurrentQueue<Action> storeResults = new();
    private int storeUses;

    public bool IsOpen => popupObj is { ActiveSelf: true };

    /// <summary>A loaded song waiting for the next boundary.</summary>
    public SavedSong? PendingSong => pending;

    public IReadOnlyList<SavedSong> Songs => songs;

    /// <summary>The uses of the store asked for so far: done once each result waits for the next frame.</summary>
    public Task StoreWork => storeChain;

    /// <summary>True while a use of the store runs or its result waits for the next frame.</summary>
    public bool IsWaitingOnStore => Volatile.Read(ref storeUses) > 0;

    private SongStore Store => store ??= new SongStore(Path.Combine(DataFolder.Path, SongStore.FileName));

    private static GameModeName Theme => JinglooBeatGameManager.IsNormalTheme ? GameModeName.beat_normal : GameModeName.beat_horror;

    /// <summary>
    /// Rounds up and gives at least one page: with 6 rows, 13 songs make (13 + 5) / 6 = 3 pages and
    /// 0 songs make 1. The inner Max avoids a division by zero when no rows are set.
    /// </summary>
    private int PageCount => Math.Max(1, (songs.Count + rows.Count - 1) / Math.Max(1, rows.Count));

    public void Open()
    {
        popupObj?.SetActive(true);
        EndEditing();
        Refresh(null, () => Log.Info($"Song list opened: {songs.Count} songs"));
    }

    public void Close()
    {
        EndEditing();
        if (popupObj is not { ActiveSelf: true } popup)
            return;
        popup.SetActive(false);
        Log.Info("Song list closed");
    }

    /// <summary>Starts naming the stage as a new song, with a free name proposed.</summary>
    public void SaveBtnClick()
    {
        renaming = null;
        OffFrame(store => store.List(_ => true), listing =>
        {
            allNames = [.. listing.Songs.Select(s => s.Name)];
            StartEditing(FreeName());
        });
    }

    public void RenameBtnClick(SavedSong song)
    {
        renaming = song.Id;
        StartEditing(song.Name);
    }

    /// <summary>Saves or renames under the typed name; a name that cannot be used leaves the field open with the reason.</summary>
    public void ConfirmBtnClick()
    {
        if (nameField is null || menu is null)
            return;
        if (SongName.Normalize(nameField.Value, out var problem) is not { } name)
        {
            Message(problem!);
            return;
        }
        if (renaming is null && !menu.listCharacterBeatUIControl.Values.Any(s => s.HaveBeat))
        {
            Message("Put a character on the stage first");
            return;
        }
        var renamed = renaming;
        var song = renamed is null ? StageSong.Capture(menu, name) : null;
        OffFrame(store => renamed is { } id ? store.Rename(id, name) : store.Save(song!, out _), result => Confirmed(result, name, renamed));
    }

    private void Confirmed(SongSaveResult result, string name, long? renamed)
    {
        switch (result)
        {
            case SongSaveResult.Saved:
                Log.Info(renamed is null ? $"Song '{name}' saved" : $"Song renamed to '{name}'");
                EndEditing();
                Refresh(renamed is null ? $"Saved '{name}'" : $"Renamed to '{name}'");
                break;
            case SongSaveResult.NameTaken:
                Message($"There is already a song called '{name}'");
                break;
            case SongSaveResult.NotFound:
                EndEditing();
                Refresh("That song is gone");
                break;
            default:
                Message(SongStore.MessageOf(result) ?? "The song could not be saved");
                break;
        }
    }

    /// <summary>Asks once, deletes on the second press.</summary>
    public void DeleteBtnClick(SavedSong song)
    {
        if (deleteArmed != song.Id)
        {
            deleteArmed = song.Id;
            Refresh($"Press SURE? to delete '{song.Name}'");
            return;
        }
        deleteArmed = null;
        OffFrame(store => store.Delete(song.Id), result =>
            Refresh(result switch
            {
                SongSaveResult.Saved => $"Deleted '{song.Name}'",
                SongSaveResult.NotFound => "That song is gone",
                _ => SongStore.MessageOf(result),
            }));
    }

    /// <summary>Closes the list; the song takes the stage on the next boundary, or at once when nobody sings.</summary>
    public void LoadBtnClick(SavedSong song)
    {
        Close();
        pending = song;
        // True also when there is no game manager: without a running beat clock there is no
        // boundary to wait for.
        if (JinglooBeatGameManager.Instance is not { isRestartBeatFrameCountdown: true })
            ApplyPending();
        else
            Toast($"'{song.Name}' starts on the next beat");
    }

    /// <summary>Puts the song's code on the clipboard, to pass on or paste on a stage.</summary>
    public void CopyBtnClick(SavedSong song)
    {
        deleteArmed = null;
        if (SongCode.Encode(song) is not { } code)
        {
            ShowPage();
            Message($"'{song.Name}' does not fit in a song code");
            return;
        }
        Clipboard.SetText(code);
        Log.Info($"Song '{song.Name}' copied as {code}");
        ShowPage();
        Message($"Copied {code}: PASTE it on a stage");
    }

    public void PageBtnClick(int step)
    {
        page = Math.Clamp(page + step, 0, PageCount - 1);
        // The armed row may leave the screen, so its first press must not carry over.
        deleteArmed = null;
        ShowPage();
    }

    protected override void Start()
    {
        openBtn?.OnClick.AddListener(Open);
        closeBtn?.OnClick.AddListener(Close);
        saveBtn?.OnClick.AddListener(SaveBtnClick);
        confirmBtn?.OnClick.AddListener(ConfirmBtnClick);
        prevBtn?.OnClick.AddListener(() => PageBtnClick(-1));
        nextBtn?.OnClick.AddListener(() => PageBtnClick(1));
        if (nameField is not null)
            nameField.Submitted += ConfirmBtnClick;
        foreach (var row in rows)
        {
            row.loadBtn?.OnClick.AddListener(() => { if (row.Song is { } s) LoadBtnClick(s); });
            row.copyBtn?.OnClick.AddListener(() => { if (row.Song is { } s) CopyBtnClick(s); });
            row.renameBtn?.OnClick.AddListener(() => { if (row.Song is { } s) RenameBtnClick(s); });
            row.deleteBtn?.OnClick.AddListener(() => { if (row.Song is { } s) DeleteBtnClick(s); });
        }
        popupObj?.SetActive(false);
    }

    protected override void OnEnable() => this.RegisterListener(EventID.StartBeatFrame, OnStartBeatFrame);

    protected override void OnDisable() => this.RemoveListener(EventID.StartBeatFrame, OnStartBeatFrame);

    protected override void Update()
    {
        while (storeResults.TryDequeue(out var result))
        {
            Interlocked.Decrement(ref storeUses);
            result();
        }
        // The last singer left while the song waited: the empty stage takes it at once.
        if (pending is not null && JinglooBeatGameManager.Instance is not { isRestartBeatFrameCountdown: true })
            ApplyPending();
    }

    private void OnStartBeatFrame(object? sender, object[]? param)
    {
        if (pending is not null)
            ApplyPending();
    }

    private void ApplyPending()
    {
        if (pending is not { } song || menu is null)
            return;
        // Cleared before the stage changes, so that a beat event or Update cannot apply the same
        // song twice.
        pending = null;
        var locked = StageSong.LockedCharacters(menu, song);
        var placed = StageSong.Apply(menu, song);
        Log.Info($"Song '{song.Name}' loaded: {placed} singers");
        Toast(locked.Count == 0 ? $"Playing '{song.Name}'" : $"Playing '{song.Name}': {locked.Count} locked characters wait until unlocked");
    }

    /// <summary>Lists the songs again and shows them with <paramref name="message"/>; <paramref name="shown"/> runs once they are shown.</summary>
    private void Refresh(string? message, Action? shown = null)
    {
        var roster = GameConfig.Instance?.CharacterResourceData;
        OffFrame(store => store.List(key => roster?.GetCharacterResourceInfo(key) is not null), listing =>
        {
            allNames = [.. listing.Songs.Select(s => s.Name)];
            songs = [.. listing.Songs.Where(s => s.Theme == Theme)];
            page = Math.Clamp(page, 0, PageCount - 1);
            ShowPage();
            Message(message ?? listing.Problem
                ?? (listing.Skipped.Count > 0 ? listing.Skipped[0] : songs.Count == 0 ? "No songs yet: press SAVE to keep this stage" : ""));
            shown?.Invoke();
        });
    }

    /// <summary>Runs <paramref name="use"/> on a worker after the uses before it; <paramref name="then"/> gets its result on a later frame.</summary>
    private void OffFrame<T>(Func<SongStore, T> use, Action<T> then)
    {
        var songStore = Store;
        Interlocked.Increment(ref storeUses);
        storeChain = storeChain.ContinueWith(_ =>
        {
            try
            {
                var result = use(songStore);
                storeResults.Enqueue(() => then(result));
            }
            catch (Exception e)
            {
                Log.Exception(e);
                storeResults.Enqueue(() => Message(SongStore.UnavailableMessage));
            }
        }, TaskScheduler.Default);
    }

    private void ShowPage()
    {
        for (var i = 0; i < rows.Count; i++)
        {
            // With 6 rows, row 2 of page 1 shows song 8, counting from 0; rows past the end get
            // null and hide.
            var index = page * rows.Count + i;
            var song = index < songs.Count ? songs[index] : null;
            rows[i].Show(song, song is null || menu is null ? [] : StageSong.LockedCharacters(menu, song), song is not null && song.Id == deleteArmed);
        }
        if (pageTxt is not null)
            pageTxt.Value = $"{page + 1} / {PageCount}";
    }

    /// <summary>
    /// Callers set renaming first, as the prompt depends on it. An armed delete is dropped, so a
    /// later press on that button asks again.
    /// </summary>
    private void StartEditing(string name)
    {
        deleteArmed = null;
        nameRowObj?.SetActive(true);
        nameField?.SetValue(name);
        Message(renaming is null ? "Type a name, then press OK" : "Type the new name, then press OK");
    }

    private void EndEditing()
    {
        renaming = null;
        nameRowObj?.SetActive(false);
    }

    private string FreeName()
    {
        var taken = allNames.ToHashSet(SongName.Comparer);
        var n = 1;
        while (taken.Contains($"My song {n}"))
            n++;
        return $"My song {n}";
    }

    private void Message(string text)
    {
        if (messageTxt is not null)
            messageTxt.Value = text;
    }

    private void Toast(string text) => this.PostEvent(EventID.ShowToast, [text]);
}
