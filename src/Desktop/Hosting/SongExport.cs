using System.Text.Json;
using Assets.Audio;
using Assets.Audio.Music;
using Desktop.CommandLine;
using Engine.Core;
using Engine.Storage;
using JinglooBeat;
using static Quorel.Analytics.AnalyticID;

namespace Desktop.Hosting;

/// <summary>
/// <c>--export-song FILE --song NAME</c>: renders a song saved in the data folder for a number of beat periods, with
/// no window, and writes it as WAV (or Opus in Ogg for .opus and .ogg); a .jbsong file gets the song itself. The
/// normal theme's period is the shipped remote default for the song's loop variant; horror's is fixed.
/// </summary>
public static class SongExport
{
    public const float HorrorPeriod = 6.857f;

    public static int Run(CommandLineOptions options, string dataFolder, TextWriter output, TextWriter errors)
    {
        var name = options.SongName!;
        var store = new SongStore(Path.Combine(dataFolder, SongStore.FileName));
        var (song, problem) = store.Find(name, key => key >= 0 && key < CharacterRoster.All.Count);
        if (song is null)
        {
            errors.WriteLine(problem is null
                ? $"JinglooBeat: no saved song called '{Engine.Core.TextExcerpt.Of(name)}' in {dataFolder}"
                : $"JinglooBeat: {problem} (in {dataFolder})");
            return ProgramRun.Failure;
        }
        if (SongFile.IsSongFile(options.ExportSongPath!))
            return WriteSongFile(song, options.ExportSongPath!, output, errors);
        var periods = options.ExportPeriods ?? CommandLineOptions.DefaultExportPeriods;
        var period = song.Theme == GameModeName.beat_normal ? NormalPeriod(song.LoopVariant) : HorrorPeriod;
        var library = GameAudioLibrary.Generate();
        var sounds = library.Sounds.ToDictionary(p => p.Key, p => p.Value);
        var names = song.Theme == GameModeName.beat_normal ? AudioNames.NormalLoops : AudioNames.HorrorLoops;
        var samples = SongRender.Render(song, key => sounds.TryGetValue(names[key], out var clips) ? clips : [], period, periods);
        try
        {
            SongFileWriter.WriteOne(options.ExportSongPath!, samples);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"JinglooBeat: song file '{ProgramRun.Quoted(options.ExportSongPath!)}' cannot be written: {ProgramRun.Quoted(e.Message)}");
            return ProgramRun.UsageError;
        }
        output.WriteLine($"Wrote '{song.Name}' ({periods} {(periods == 1 ? "period" : "periods")} of {period:0.###} s, {samples.Length / 2} frames) to {options.ExportSongPath}");
        return ProgramRun.Success;
    }

    /// <summary>The song itself, to drop onto another player's window.</summary>
    private static int WriteSongFile(SavedSong song, string path, TextWriter output, TextWriter errors)
    {
        try
        {
            File.WriteAllText(path, SongFile.ToJson(song));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"JinglooBeat: song file '{ProgramRun.Quoted(path)}' cannot be written: {ProgramRun.Quoted(e.Message)}");
            return ProgramRun.UsageError;
        }
        output.WriteLine($"Wrote '{song.Name}' as a song file to {path}");
        return ProgramRun.Success;
    }

    /// <summary>The shipped default period of a normal loop variant; 9.6 s when the defaults name none.</summary>
    private static float NormalPeriod(int variant)
    {
        var name = Quorel.FirebaseService.FirebaseRemote.DefaultsResource;
        try
        {
            using var document = JsonDocument.Parse(Resources.LoadText(name) ?? throw new IOException("there is no such resource"));
            var periods = document.RootElement.GetProperty(nameof(Quorel.FirebaseService.BeatNormalModeConfig))
                .GetProperty(nameof(Quorel.FirebaseService.BeatNormalModeConfig.TimeResetBeatFollowIndexAudio));
            if (variant < periods.GetArrayLength() && periods[variant].GetSingle() is > 0f and var seconds)
                return seconds;
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Warning($"The default beat periods cannot be read from the resource {name}: {e.Message}");
        }
        return JinglooBeatGameManager.DefaultTimeRestartBeatNormal;
    }
}
