/*
 * Start requests the JSON file, OnFile parses it, and Fill then runs once per slot. Labels and
 * click handlers are set at once, while each icon arrives later from its own download, in no fixed
 * order. A failed download or parse is only logged and leaves what it would have filled unchanged.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Json;
using Engine.Net;
using Engine.UI;

namespace Quorel.Moregame;

/// <summary>
/// The older three-button widget, filled from a JSON file at <see cref="urlJson"/>: the featured app first, then
/// two apps drawn at random (possibly the same one) from the file's list.
/// </summary>
public sealed class MoreGameButton : MonoBehaviour
{
    /// <summary>
    /// The three arrays run parallel by slot: 0 is the featured app, 1 and 2 the drawn ones.
    /// Entries may be null.
    /// </summary>
    public Image?[] icons = new Image?[3];
    public Text?[] names = new Text?[3];
    public Button?[] buttons = new Button?[3];
    public string urlJson = string.Empty;

    protected override void Start() => StartCoroutine(APICallWebController.GetRequest(urlJson, OnFile));

    private void OnFile(bool ok, WebRequest request)
    {
        if (!ok)
        {
            Log.Info("Get URL MoreGame is FAIL");
            return;
        }
        var body = request.Text;
        if (string.IsNullOrEmpty(body))
        {
            Log.Info("URL MoreGame is NULL");
            return;
        }
        ConfigData data;
        try
        {
            data = JsonUtility.FromJson<ConfigData>(body);
        }
        catch (Exception e)
        {
            Log.Error(TextExcerpt.Of(e.Message, TextExcerpt.ErrorLength));
            return;
        }
        Fill(0, data.featured);
        if (data.moreGames.Length == 0)
            return;
        // The upper bound is exclusive: with 4 apps the index is 0 to 3.
        Fill(1, data.moreGames[Rng.Range(0, data.moreGames.Length)]);
        Fill(2, data.moreGames[Rng.Range(0, data.moreGames.Length)]);
    }

    private void Fill(int slot, MoreGameInfo? info)
    {
        // A slot beyond icons is skipped whole, label and button included; a short names or
        // buttons array loses only that part.
        if (info is null || slot >= icons.Length)
            return;
        var icon = icons[slot];
        StartCoroutine(APICallWebController.GetTexture(info.icon, (ok, texture) =>
        {
            if (!ok)
                Log.Info("Get MoreGame icon is FAIL");
            else if (texture is null)
                Log.Info("MoreGame icon is NULL");
            else if (icon is not null)
            {
                icon.Sprite = new Sprite(texture) { Name = info.name };
                icon.GameObject.SetActive(true);
            }
        }));
        if (slot < names.Length && names[slot] is { } label)
            label.Value = info.name;
        if (slot < buttons.Length && buttons[slot] is { } button)
        {
            // Clears listeners added earlier in code, so a press opens just this app.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() =>
            {
                Log.Info(info.bundleID);
                MoregameLinks.Open(MoregameLinks.StoreDeepLink(info.bundleID));
            });
        }
    }
}
