/*
 * Redraws one reusable list row from a saved song; Show overwrites the text, pictures and padlocks
 * on each call, so a row can pass from one song to another.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Quorel;

namespace JinglooBeat;

/// <summary>One line of the song list: the name, the singers' pictures (a padlock on those still locked) and its buttons.</summary>
public sealed class SongRow : MonoBehaviour
{
    public Text? nameTxt;
    public Text? detailTxt;
    public List<Image> icons = [];
    public List<GameObject> locks = [];
    public Button? loadBtn;
    public Button? copyBtn;
    public Button? renameBtn;
    public Button? deleteBtn;
    public Text? deleteTxt;

    public SavedSong? Song { get; private set; }

    public void Show(SavedSong? song, IReadOnlyList<int> locked, bool deleteArmed)
    {
        // Set before the null return, so a hidden row doesn't keep its former song.
        Song = song;
        GameObject.SetActive(song is not null);
        if (song is null)
            return;
        if (nameTxt is not null)
            nameTxt.Value = song.Name;
        if (detailTxt is not null)
            detailTxt.Value = Detail(song, locked.Count);
        if (deleteTxt is not null)
            deleteTxt.Value = deleteArmed ? "SURE?" : "DELETE";
        var roster = GameConfig.Instance?.CharacterResourceData;
        for (var i = 0; i < icons.Count; i++)
        {
            // Pictures follow the order of the list, not SongSlot.Slot: with three entries, icons
            // 0 to 2 are filled and later ones hidden.
            var entry = i < song.Slots.Count ? song.Slots[i] : null;
            var info = entry is null ? null : roster?.GetCharacterResourceInfo(entry.Character);
            icons[i].GameObject.SetActive(info is not null);
            if (info is not null)
            {
                icons[i].Sprite = JinglooBeatGameManager.IsNormalTheme ? info.IconSelectBeat : info.IconSelectBeatHorror;
                icons[i].Color = locked.Contains(entry!.Character) ? CharacterBeatUIController.SelectedIconTint : Color.White;
            }
            // A non-null info implies a non-null entry, which is what makes entry! valid. Icons
            // beyond the end of locks show only the tint.
            if (i < locks.Count)
                locks[i].SetActive(info is not null && locked.Contains(entry!.Character));
        }
    }

    private static string Detail(SavedSong song, int locked)
    {
        var singers = song.Slots.Count == 1 ? "1 singer" : $"{song.Slots.Count} singers";
        // Three slots with one locked give "3 singers, 1 locked".
        return locked == 0 ? singers : $"{singers}, {locked} locked";
    }
}
