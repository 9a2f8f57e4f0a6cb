using Desktop.StartScreen;
using Engine.Core;
using Quorel.Audio;

namespace Desktop.Setup;

/// <summary>The composition root: names the product, registers every scene and opens the first.</summary>
public static class GameSetup
{
    public const string ProductName = "Jingloo Beat";

    public static string FirstScene => StartScene.Name;

    /// <summary>Called once the host has its screen size, input and renderer in place.</summary>
    public static void Start()
    {
        SceneManager.Register(StartScene.Name, StartScene.Build);
        SceneManager.LoadScene(FirstScene);
        PersistentServices.Create();
        AudioManager.Instance?.PlayMusic(eMusicName.BGM, true);
    }

    /// <summary>Before anything reads them: the data folder's name comes from the product name.</summary>
    public static void NameProduct()
    {
        Application.ProductName = ProductName;
        Application.Version = typeof(GameSetup).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";
    }
}
