using System.Collections;
using Engine.Core;
using Engine.Graphics;
using Engine.Json;
using Engine.Storage;
using Quorel.Analytics;
using Quorel.FirebaseService;
using Quorel.Services;

namespace Quorel.Moregame;

/// <summary>
/// The maker's other apps, promoted from the remote entry "moregameInfor": installed apps dropped, icons
/// downloaded, the rest shuffled; one featured app may be shown full screen once a run, never in the first run.
/// </summary>
public sealed class MoregameManager : SingletonMonoBehaviour<MoregameManager>
{
    public const string FirstOpenKey = "FirstOpenMoreGame";

    /// <summary>Apps past this many in the remote list are ignored, so a runaway list cannot start thousands of downloads.</summary>
    public const int MaxMoregames = 100;

    public List<MoregameInfor> moregameCanUse = [];
    public Dictionary<string, Texture2D> MoregameLoaded = new(StringComparer.Ordinal);
    public MoregameInfor? featureItem;
    public Texture2D? featureImage;
    public MoregameInfors MoregameInfors = new();
    public MoregameInfors MoregameInforsDF = new();

    /// <summary>The full-screen promotion's template.</summary>
    public Func<Transform, MoreGameFullManager>? moreGameFullPrefab;

    /// <summary>The list item's template.</summary>
    public Func<Transform, MoregameItemUi>? moregameItemPrefab;

    public bool FullMoregameShowed;
    public bool openFirstTime;

    public static bool IsMoregameLoaded { get; private set; }

    public static string GetKey() => "moregameInfor";

    /// <summary>Clears the run's flag, for tests and restarts.</summary>
    public static void Reset() => IsMoregameLoaded = false;

    /// <summary>The downloaded icon of that app's package id, or null.</summary>
    public Texture2D? GetTextureWithMoreGameInfor(MoregameInfor info) =>
        MoregameLoaded.GetValueOrDefault(MoregameLinks.GetPackage(info.GameLink));

    /// <summary>The promotion's download button: its tracking link when it has one, else its store link.</summary>
    public void OnClick(MoreGameFullManager fullManager)
    {
        if (fullManager.Infor is not { } info)
            return;
        OpenPromoted(info);
        Track("Moregame_Click", info);
    }

    /// <summary>A list item: always its store link.</summary>
    public void OnClick(MoregameItemUi item)
    {
        if (item.Infor is not { } info)
            return;
        MoregameLinks.Open(MoregameLinks.StoreLinkOf(info));
        Track("Moregame_Click", info);
    }

    /// <summary>Opens the tracking link of an app when it has one, else its store link.</summary>
    public static void OpenPromoted(MoregameInfor info) =>
        MoregameLinks.Open(info.AdjustLink.Length > 0 ? info.AdjustLink : MoregameLinks.StoreLinkOf(info));

    public void ShowMoregameFull(Action<bool> callback, bool forceFirstTime)
    {
        if (!forceFirstTime && (FullMoregameShowed || openFirstTime))
            return;
        if (featureImage is null || featureItem is null || moreGameFullPrefab is null)
        {
            callback(false);
            return;
        }
        var full = moreGameFullPrefab(Transform);
        full.Infor = featureItem;
        full.ShowMoregame(featureImage, callback, forceFirstTime, featureItem.Portrait);
        FullMoregameShowed = true;
        Track("Moregame_Impression", featureItem);
    }

    /// <summary>Fills <paramref name="content"/> with one list item per app, 135 units wide each and 150 high.</summary>
    public void LoadMoreGameItem(Engine.UI.RectTransform content)
    {
        if (moregameItemPrefab is null)
            return;
        foreach (var info in moregameCanUse)
            moregameItemPrefab(content).Load(info);
        content.SizeDelta = new System.Numerics.Vector2(135f * moregameCanUse.Count, 150f);
    }

    public static void Track(string eventName, MoregameInfor info) =>
        TrackingManager.Instance?.TrackEvent(eventName, new Dictionary<string, object?> { ["GameName"] = info.GameName });

    protected override void Awake()
    {
        openFirstTime = PlayerPrefs.GetInt(FirstOpenKey, 0) == 0;
        if (openFirstTime)
            PlayerPrefs.SetInt(FirstOpenKey, 1);
        base.Awake();
        if (!ReferenceEquals(Instance, this))
            return;
        FirebaseRemote.OnSetDefault += AddDefault;
        StartCoroutine(WaitRemoteThenLoad());
    }

    protected override void OnDestroy()
    {
        FirebaseRemote.OnSetDefault -= AddDefault;
    }

    private void AddDefault(Dictionary<string, object> defaults) => defaults[GetKey()] = JsonUtility.ToJson(MoregameInforsDF);

    private IEnumerator WaitRemoteThenLoad()
    {
        yield return new WaitUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        LoadList();
    }

    private void LoadList()
    {
        try
        {
            var value = (PlatformServices.RemoteConfig?.GetValue(GetKey()).StringValue ?? string.Empty).Replace("\r", string.Empty, StringComparison.Ordinal);
            API.ApiDebug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "FirebaseRemote - key {0}\n{1}", GetKey(), value));
            MoregameInfors = JsonUtility.FromJson<MoregameInfors>(value);
            var listed = MoregameInfors.Moregames.Where(m => m is not null).ToList();
            if (listed.Count > MaxMoregames)
            {
                Log.Warning($"More games: the list names {listed.Count} apps; only the first {MaxMoregames} are promoted");
                listed = listed.GetRange(0, MaxMoregames);
            }
            moregameCanUse.Clear();
            foreach (var info in listed)
            {
                if (API.Instance?.IsAppInstalled(MoregameLinks.GetPackage(info.GameLink)) == true)
                    continue;
                moregameCanUse.Add(info);
                StartCoroutine(APICallWebController.GetTexture(info.IconLink, (ok, texture) => OnIcon(info, ok, texture)));
            }
            if (moregameCanUse.Count == 0)
                moregameCanUse.AddRange(listed);
            if (moregameCanUse.Count == 0)
                return;
            featureItem = moregameCanUse.FirstOrDefault(m => m.Feature) ?? moregameCanUse.FirstOrDefault(m => m.FullLink.Length > 0);
            Shuffle(moregameCanUse);
            IsMoregameLoaded = true;
            LoadFull();
        }
        catch (Exception e)
        {
            Log.Error(TextExcerpt.Of(e.Message, TextExcerpt.ErrorLength));
        }
    }

    /// <summary>Every app leaves its place: each index swaps with one strictly below it.</summary>
    public static void Shuffle(List<MoregameInfor> apps)
    {
        for (var i = apps.Count - 1; i > 0; i--)
        {
            var k = Rng.Range(0, i);
            (apps[k], apps[i]) = (apps[i], apps[k]);
        }
    }

    private void OnIcon(MoregameInfor info, bool ok, Texture2D? texture)
    {
        if (!ok)
        {
            Log.Info("Get MoreGame icon is FAIL");
            return;
        }
        if (texture is null)
        {
            Log.Info("MoreGame icon is NULL");
            return;
        }
        MoregameLoaded.TryAdd(MoregameLinks.GetPackage(info.GameLink), texture);
    }

    private void LoadFull()
    {
        FullMoregameShowed = false;
        if (featureItem is not { FullLink.Length: > 0 } feature)
            return;
        var link = feature.Portrait ? feature.FullPortraitLink : feature.FullLink;
        StartCoroutine(APICallWebController.GetTexture(link, (ok, texture) =>
        {
            if (!ok)
            {
                Log.Info("Get MoreGame Full is FAIL");
                return;
            }
            if (texture is null)
                return;
            featureImage = texture;
            ShowMoregameFull(_ => { }, false);
        }));
    }
}
