using System.Reflection;
using System.Text.Json;
using Engine.Core;
using Engine.Json;
using Platform.Backend;

namespace Quorel.FirebaseService;

/// <summary>
/// The nineteen remote records of <see cref="FirebaseRemote"/>, in the order their defaults are registered and
/// their values read. Each travels under its class name as the record's JSON object.
/// </summary>
public static class RemoteRecordCatalogue
{
    private static readonly RemoteRecordSlot[] Slots =
    [
        RemoteRecordSlot.Of<ApiInfor>(r => r.apiInforDF, (r, v) => r.apiInforDF = v, (r, v) => r.apiInfor = v),
        RemoteRecordSlot.Of<FirebaseConfig>(r => r.firebaseConfigDF, (r, v) => r.firebaseConfigDF = v, (r, v) => r.firebaseConfig = v),
        RemoteRecordSlot.Of<StoreConfig>(r => r.storeConfigDF, (r, v) => r.storeConfigDF = v, (r, v) => r.storeConfig = v),
        RemoteRecordSlot.Of<GameRemote>(r => r.gameRemoteDF, (r, v) => r.gameRemoteDF = v, (r, v) => r.gameRemote = v),
        RemoteRecordSlot.Of<SpinConfig>(r => r.spinConfigDF, (r, v) => r.spinConfigDF = v, (r, v) => r.spinConfig = v),
        RemoteRecordSlot.Of<DailyRewardConfig>(r => r.dailyRewardConfigDF, (r, v) => r.dailyRewardConfigDF = v, (r, v) => r.dailyRewardConfig = v),
        RemoteRecordSlot.Of<SkinConfig>(r => r.skinConfigDF, (r, v) => r.skinConfigDF = v, (r, v) => r.skinConfig = v),
        RemoteRecordSlot.Of<IAPConfig>(r => r.iAPConfigDF, (r, v) => r.iAPConfigDF = v, (r, v) => r.iAPConfig = v),
        RemoteRecordSlot.Of<IAPId>(r => r.iAPidDF, (r, v) => r.iAPidDF = v, (r, v) => r.iAPid = v),
        RemoteRecordSlot.Of<BannerConfig>(r => r.bannerConfigDF, (r, v) => r.bannerConfigDF = v, (r, v) => r.bannerConfig = v),
        RemoteRecordSlot.Of<AudioAdsConfig>(r => r.audioadsConfigDF, (r, v) => r.audioadsConfigDF = v, (r, v) => r.audioadsConfig = v),
        RemoteRecordSlot.Of<ItemBeatCharacterConfig>(r => r.itemBeatCharacterConfigDF, (r, v) => r.itemBeatCharacterConfigDF = v, (r, v) => r.itemBeatCharacterConfig = v),
        RemoteRecordSlot.Of<ItemBeatHorrorCharacterConfig>(r => r.itemBeatHorrorCharacterConfigDF, (r, v) => r.itemBeatHorrorCharacterConfigDF = v, (r, v) => r.itemBeatHorrorCharacterConfig = v),
        RemoteRecordSlot.Of<ShowAdConfig>(r => r.showAdConfigDF, (r, v) => r.showAdConfigDF = v, (r, v) => r.showAdConfig = v),
        RemoteRecordSlot.Of<MoreGameInPubScale>(r => r.moreGameInPubScaleDF, (r, v) => r.moreGameInPubScaleDF = v, (r, v) => r.moreGameInPubScale = v),
        RemoteRecordSlot.Of<RateConfig>(r => r.rateConfigDF, (r, v) => r.rateConfigDF = v, (r, v) => r.rateConfig = v),
        RemoteRecordSlot.Of<NativeAdFullConfig>(r => r.nativeAdFullConfigDF, (r, v) => r.nativeAdFullConfigDF = v, (r, v) => r.nativeAdFullConfig = v),
        RemoteRecordSlot.Of<NativeBannerConfig>(r => r.nativeBannerConfigDF, (r, v) => r.nativeBannerConfigDF = v, (r, v) => r.nativeBannerConfig = v),
        RemoteRecordSlot.Of<BeatNormalModeConfig>(r => r.beatNormalModeConfigDF, (r, v) => r.beatNormalModeConfigDF = v, (r, v) => r.beatNormalModeConfig = v),
    ];

    /// <summary>The remote keys in catalogue order.</summary>
    public static IReadOnlyList<string> Keys { get; } = Array.ConvertAll(Slots, s => s.Key);

    /// <summary>
    /// Replaces each live record of <paramref name="remote"/> with the one parsed from the service's value for its key.
    /// Carriage returns are removed first. An empty value leaves that record as it was; so does one that is not a JSON
    /// object, with a warning. A member the record does not know is ignored with a warning; one whose value cannot be
    /// read, or a duration or count outside its sane range, takes the default's value, with a warning.
    /// </summary>
    public static void ReadAll(FirebaseRemote remote, IRemoteConfigService service)
    {
        ArgumentNullException.ThrowIfNull(remote);
        ArgumentNullException.ThrowIfNull(service);
        foreach (var slot in Slots)
        {
            try
            {
                var value = service.GetValue(slot.Key).StringValue.Replace("\r", string.Empty, StringComparison.Ordinal);
                FirebaseRemote.ApiDebug(" FirebaseRemote - key " + slot.Key + ":" + TextExcerpt.Of(value, TextExcerpt.ErrorLength));
                if (value.Length == 0)
                    continue;
                var defaults = slot.GetDefault(remote);
                var unreadable = new List<(string Member, JsonException Error)>();
                var record = JsonUtility.FromJson(value, slot.RecordType, (member, error) => unreadable.Add((member, error)));
                foreach (var (member, error) in unreadable)
                    UseDefaultMember(slot, record, defaults, member, error);
                WarnUnknownMembers(slot, value);
                RemoteValueRanges.Apply(record, defaults);
                slot.SetLive(remote, record);
            }
            catch (Exception e)
            {
                // A value that is not a record costs only its own key.
                Log.Warning($"Remote config {slot.Key} cannot be read ({TextExcerpt.Of(e.Message, TextExcerpt.ErrorLength)}); the record stays as it was");
            }
        }
    }

    /// <summary>A member whose value cannot be read takes the default's value, with one warning; the rest of the record stands.</summary>
    private static void UseDefaultMember(RemoteRecordSlot slot, object record, object defaults, string member, JsonException error)
    {
        var field = slot.RecordType.GetField(member, BindingFlags.Public | BindingFlags.Instance);
        var fallback = field?.GetValue(defaults);
        field?.SetValue(record, fallback is Array array ? array.Clone() : fallback);
        Log.Warning($"Remote config {slot.Key}.{member} cannot be read ({TextExcerpt.Of(error.Message, TextExcerpt.ErrorLength)}); " +
            $"the default {TextExcerpt.Of(RemoteValueRange.Describe(fallback))} serves");
    }

    private static void WarnUnknownMembers(RemoteRecordSlot slot, string value)
    {
        using var document = JsonDocument.Parse(value);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            return;
        var known = slot.RecordType.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var member in document.RootElement.EnumerateObject())
        {
            string name;
            try
            {
                name = member.Name;
            }
            catch (InvalidOperationException)
            {
                Log.Warning($"Remote config {slot.Key} has a member whose name is not valid text; it is ignored");
                continue;
            }
            if (!known.Contains(name))
                Log.Warning($"Remote config {slot.Key} has no member \"{TextExcerpt.Of(name)}\"; it is ignored");
        }
    }

    /// <summary>Fills the default records from the shipped defaults document (key to record object).</summary>
    internal static void LoadDefaultRecords(FirebaseRemote remote, string resourceName, string? document)
    {
        if (document is null)
        {
            Log.Error($"Remote config defaults \"{resourceName}\" are missing; the records start empty");
            return;
        }
        JsonDocument parsed;
        try
        {
            parsed = JsonDocument.Parse(document);
        }
        catch (JsonException e)
        {
            Log.Error($"Remote config defaults \"{resourceName}\" are not JSON ({e.Message}); the records start empty");
            return;
        }
        using (parsed)
        {
            if (parsed.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"Remote config defaults \"{resourceName}\" are not a JSON object; the records start empty");
                return;
            }
            foreach (var slot in Slots)
                LoadDefaultRecord(remote, resourceName, parsed.RootElement, slot);
        }
    }

    /// <summary>Points every live record at its default twin.</summary>
    internal static void UseDefaults(FirebaseRemote remote)
    {
        foreach (var slot in Slots)
            slot.SetLive(remote, slot.GetDefault(remote));
    }

    /// <summary>Key to the compact JSON of the default record, in catalogue order.</summary>
    internal static Dictionary<string, object> DefaultValues(FirebaseRemote remote)
    {
        var defaults = new Dictionary<string, object>(Slots.Length + 1, StringComparer.Ordinal);
        foreach (var slot in Slots)
            defaults[slot.Key] = JsonUtility.ToJson(slot.GetDefault(remote));
        return defaults;
    }

    private static void LoadDefaultRecord(FirebaseRemote remote, string resourceName, JsonElement root, RemoteRecordSlot slot)
    {
        if (!root.TryGetProperty(slot.Key, out var member))
        {
            Log.Error($"Remote config defaults \"{resourceName}\" have no {slot.Key}; it starts empty");
            return;
        }
        try
        {
            slot.SetDefault(remote, JsonUtility.FromJson(member.GetRawText(), slot.RecordType));
        }
        catch (JsonException e)
        {
            Log.Error($"Remote config defaults \"{resourceName}\" hold a bad {slot.Key} ({e.Message}); it starts empty");
        }
    }
}
