using Engine.Core;
using Platform.Ads.Consent;
using Quorel;
using Scenes;
using Scenes.Beat;
using Scenes.Quiz;
using Scenes.Startup;

namespace Desktop.Setup;

/// <summary>The composition root: names the product, registers every scene and opens the first.</summary>
public static class GameSetup
{
    public const string ProductName = "Jingloo Beat";

    public static string FirstScene => SceneNames.nameSceneSpl;

    /// <summary>Called once the host has its screen size, input and renderer in place.</summary>
    public static void Start()
    {
        ConsentFormLook.Build = ConsentPopupView.Build;
        SplScene.Register();
        HomeScene.Register();
        BeatScene.Register();
        QuizScenes.Register();
        SceneManager.LoadScene(FirstScene);
    }

    /// <summary>Before anything reads them: the data folder's name comes from the product name.</summary>
    public static void NameProduct()
    {
        Application.ProductName = ProductName;
        Application.Version = typeof(GameSetup).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";
    }
}
