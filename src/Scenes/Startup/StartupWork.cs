using Assets.Characters;
using Assets.UI;
using Quorel;
using Quorel.SaveData;
using Scenes.Content;

namespace Scenes.Startup;

/// <summary>
/// What the start-up scene needs first, begun on worker threads by a host before it opens its window (which takes a
/// few hundred milliseconds): the loading screen's pictures, the character roster, the table of saved keys and the
/// reward overlay's icons. The scene takes the roster begun here, or begins its own when none was.
/// </summary>
public static class StartupWork
{
    private static Task<CharacterResourceData>? roster;

    public static void Begin()
    {
        _ = Task.Run(SplashMenuView.PaintPictures);
        roster = Task.Run(CharacterCatalogue.Build);
        _ = Task.Run(() => GameDataControl.Keys);
        _ = Task.Run(() => (UiSprites.Coin, UiSprites.Diamond));
    }

    /// <summary>The roster begun by <see cref="Begin"/>, handed out once; otherwise one begun now.</summary>
    public static Task<CharacterResourceData> TakeRoster() => Interlocked.Exchange(ref roster, null) ?? Task.Run(CharacterCatalogue.Build);
}
