using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Quorel.FirebaseService;
using RemoteMoreGameInPubScale = Quorel.FirebaseService.MoreGameInPubScale;

namespace Quorel.PubScale;

/// <summary>
/// The "more game" house banners shown beside the native units: built from the remote record of the same name,
/// each falling back to the built-in banner of its size when its picture cannot be downloaded.
/// </summary>
public sealed class MoreGameInPubScale : SingletonMonoBehaviour<MoreGameInPubScale>
{
    public string[] listImageLink = [];
    public string[] listSizeImage = [];
    public string[] listGameLink = [];
    public string[] listIdGame = [];

    /// <summary>The built-in banners, one per size.</summary>
    public MoreGamePubScale[] listDefaultMoreGamePubScale = [];

    public List<MoreGamePubScale> listMoreGamePubScale = [];

    /// <summary>The remote banner at <paramref name="index"/> when there is one, else the first built-in banner of that size, else null.</summary>
    public MoreGamePubScale? GetMoreGamePubScale(int index, TypeSizeImgMoreGamePubScale typeSizeImgMoreGamePubScale)
    {
        if (index >= 0 && index < listMoreGamePubScale.Count)
            return listMoreGamePubScale[index];
        return FirstDefault(typeSizeImgMoreGamePubScale);
    }

    protected override void Start()
    {
        if (ReferenceEquals(Instance, this))
            StartCoroutine(LoadFromRemote());
    }

    private IEnumerator LoadFromRemote()
    {
        yield return new WaitUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        var remote = FirebaseRemote.Instance?.GetMoreGameInPubScale() ?? new RemoteMoreGameInPubScale();
        listImageLink = remote.ListImageLink ?? [];
        listSizeImage = remote.ListSizeImage ?? [];
        listGameLink = remote.ListGameLink ?? [];
        listIdGame = remote.ListIdGame ?? [];
        if (listImageLink.Length == 0 || listSizeImage.Length == 0 || listGameLink.Length == 0 || listIdGame.Length == 0)
            yield break;
        var count = listImageLink.Length;
        if (listSizeImage.Length != count || listGameLink.Length != count || listIdGame.Length != count)
        {
            Log.Info("Missing Link In More Game PubScale");
            yield break;
        }
        listMoreGamePubScale.Clear();
        for (var i = 0; i < count; i++)
        {
            var entry = new MoreGamePubScale();
            listMoreGamePubScale.Add(entry);
            Load(entry, i);
        }
    }

    private void Load(MoreGamePubScale entry, int i)
    {
        if (!TryParseSize(listSizeImage[i], out var size))
            return;
        entry.type = size;
        var link = listGameLink[i];
        var id = listIdGame[i];
        StartCoroutine(APICallWebController.GetTexture(listImageLink[i], (ok, texture) =>
        {
            if (ok && texture is not null)
            {
                entry.spriteGame = new Sprite(texture, pivot: Vector2.Zero) { Name = "MoreGamePubScale " + id };
                entry.linkGame = link;
                entry.idGame = id;
            }
            else if (FirstDefault(size) is { } fallback)
            {
                entry.spriteGame = fallback.spriteGame;
                entry.linkGame = fallback.linkGame;
                entry.idGame = fallback.idGame;
            }
        }));
    }

    private MoreGamePubScale? FirstDefault(TypeSizeImgMoreGamePubScale size) =>
        listDefaultMoreGamePubScale.FirstOrDefault(b => b is not null && b.type == size);

    /// <summary>A size by value name or number; a number outside the three sizes does not parse.</summary>
    internal static bool TryParseSize(string? text, out TypeSizeImgMoreGamePubScale size) =>
        Enum.TryParse(text, ignoreCase: false, out size) && Enum.IsDefined(size);
}
