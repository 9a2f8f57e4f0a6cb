using Engine.Core;
using Quorel;
using Quorel.FirebaseService;
using static Quorel.Analytics.AnalyticID;

namespace JinglooBeat;

/// <summary>Reads the stage into a song, and puts a song's singers on the stage through the slots' own paths.</summary>
public static class StageSong
{
    /// <summary>The current stage: who stands where, muted or soloed (muting under a solo belongs to the solo), and the loop variant.</summary>
    public static SavedSong Capture(GameBeatMenu menu, string name)
    {
        var soloActive = JinglooBeatGameManager.Instance?.CharacterBeatPlayOnly is not null;
        var slots = new List<SongSlot>();
        var variant = FirebaseRemote.Instance?.GetBeatNormalModeConfig().IndexCharacterAudio ?? 0;
        foreach (var (key, slot) in menu.listCharacterBeatUIControl.OrderBy(p => p.Key))
        {
            if (slot.currentSelectBeatItemUI is not { } item)
                continue;
            variant = slot.indexBeatNormal;
            slots.Add(new SongSlot(key, item.Index, !soloActive && slot.isMute, soloActive && slot.isPlayAlone));
        }
        var theme = JinglooBeatGameManager.IsNormalTheme ? GameModeName.beat_normal : GameModeName.beat_horror;
        return new SavedSong(0, name, theme, Math.Max(0, variant), slots, Clock.UtcNow);
    }

    /// <summary>The song's characters that are locked in its theme: they stay off the stage until unlocked.</summary>
    public static IReadOnlyList<int> LockedCharacters(GameBeatMenu menu, SavedSong song) =>
        [.. song.Slots.Where(s => !menu.listSelectBeatItemControl.TryGetValue(s.Character, out var icon) || !icon.ItemUnlocked).Select(s => s.Character)];

    /// <summary>
    /// Replaces the stage with the song's unlocked singers and restarts every one of them in phase with the current
    /// boundary, so they all sing together: call it on a boundary, or on an empty stage (whose first singer makes one).
    /// The clock is held running across the swap, so clearing the old singers does not stop it.
    /// </summary>
    /// <returns>How many characters were placed.</returns>
    public static int Apply(GameBeatMenu menu, SavedSong song)
    {
        var stage = JinglooBeatGameManager.Instance;
        var locked = LockedCharacters(menu, song);
        var hold = stage is { isRestartBeatFrameCountdown: true };
        if (hold)
            stage!.currentCharacterBeatCount++;
        foreach (var slot in menu.listCharacterBeatUIControl.Values)
            slot.CheckSelectBeat(null);
        ApplyLoopVariant(menu, stage, song);
        var placed = new List<(CharacterBeatUIController Slot, SongSlot Song)>();
        foreach (var entry in song.Slots.Where(s => !locked.Contains(s.Character)))
        {
            if (!menu.listCharacterBeatUIControl.TryGetValue(entry.Slot, out var slot)
                || !menu.listSelectBeatItemControl.TryGetValue(entry.Character, out var icon))
                continue;
            slot.CheckSelectBeat(icon);
            if (slot.HaveBeat)
                placed.Add((slot, entry));
        }
        if (hold)
        {
            stage!.currentCharacterBeatCount--;
            stage.CheckRestartBeatFrame();
        }
        foreach (var (slot, entry) in placed)
        {
            if (entry.Muted)
                slot.SoundBtnOnClick();
        }
        foreach (var (slot, entry) in placed)
        {
            if (entry.Soloed)
                slot.HeadphoneBtnClick();
        }
        foreach (var (slot, _) in placed)
            slot.RestartBeat();
        return placed.Count;
    }

    /// <summary>A normal song brings its loop variant back when the remote list still has a period for it.</summary>
    private static void ApplyLoopVariant(GameBeatMenu menu, JinglooBeatGameManager? stage, SavedSong song)
    {
        if (song.Theme != GameModeName.beat_normal || stage is null)
            return;
        var periods = FirebaseRemote.Instance?.GetBeatNormalModeConfig().TimeResetBeatFollowIndexAudio;
        if (periods is null || song.LoopVariant >= periods.Length || periods[song.LoopVariant] <= 0f)
        {
            Log.Warning($"Song '{song.Name}' asks for loop variant {song.LoopVariant}, which has no period; the current one plays");
            return;
        }
        stage.timeRestartBeatNormal = periods[song.LoopVariant];
        foreach (var slot in menu.listCharacterBeatUIControl.Values)
            slot.indexBeatNormal = song.LoopVariant;
    }
}
