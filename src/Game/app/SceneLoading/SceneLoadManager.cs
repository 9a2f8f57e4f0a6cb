using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Tweening;
using Quorel.SpineAnimation;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel;

/// <summary>
/// The one place that switches scenes. A scene loads in the background and is held back at 0.9 until its record
/// allows activation; the routine that loads it lives on this persistent object, so it outlives the scene it replaces.
/// Records are found by substring: the first record whose name contains the name asked for.
/// </summary>
public sealed class SceneLoadManager : SingletonMonoBehaviour<SceneLoadManager>
{
    /// <summary>The point at which the engine has loaded a scene and waits for permission to activate it.</summary>
    private const float ProgressReadyToActivate = 0.9f;

    /// <summary>Nothing follows an activation in this game; the end action of an allowed scene is empty.</summary>
    private static readonly Action AfterActiveScene = static () => { };

    /// <summary>Scenes currently loading, in creation order.</summary>
    public readonly List<SceneInfo> listSceneInfo = [];

    /// <summary>A scene asked for could not be loaded (no scene of that name); its name is passed.</summary>
    public event Action<string>? SceneLoadFailed;

    public void LoadSceneWithName(string name, bool conditionActiveScene = true, LoadSceneMode loadSceneMode = LoadSceneMode.Single,
        bool useTransitionFX = false, float delayTimeCallbackEndLoadScene = 0f)
    {
        if (useTransitionFX)
        {
            ActiveTransitionLoadScene(() =>
            {
                SetConditionActiveScene(name, true);
                StartLoadIfIdle(name, loadSceneMode, delayTimeCallbackEndLoadScene);
            });
            return;
        }
        SetConditionActiveScene(name, conditionActiveScene);
        StartLoadIfIdle(name, loadSceneMode, delayTimeCallbackEndLoadScene);
    }

    public void LoadSceneHome(bool conditionActiveScene = true, LoadSceneMode loadSceneMode = LoadSceneMode.Single,
        bool useTransitionFX = false, float delayTimeCallbackEndLoadScene = 0f) =>
        LoadSceneWithName(SceneNames.nameSceneHome, conditionActiveScene, loadSceneMode, useTransitionFX, delayTimeCallbackEndLoadScene);

    public void LoadSceneGamePlay(bool conditionActiveScene = true, LoadSceneMode loadSceneMode = LoadSceneMode.Single,
        bool useTransitionFX = false, float delayTimeCallbackEndLoadScene = 0f) =>
        LoadSceneWithName(SceneNames.nameSceneGamePlay, conditionActiveScene, loadSceneMode, useTransitionFX, delayTimeCallbackEndLoadScene);

    public void LoadSceneGameBeat(bool conditionActiveScene = true, LoadSceneMode loadSceneMode = LoadSceneMode.Single,
        bool useTransitionFX = false, float delayTimeCallbackEndLoadScene = 0f) =>
        LoadSceneWithName(SceneNames.nameSceneGameBeat, conditionActiveScene, loadSceneMode, useTransitionFX, delayTimeCallbackEndLoadScene);

    public void LoadSceneGameGuessEmoji(bool conditionActiveScene = true, LoadSceneMode loadSceneMode = LoadSceneMode.Single,
        bool useTransitionFX = false, float delayTimeCallbackEndLoadScene = 0f) =>
        LoadSceneWithName(SceneNames.nameSceneGameGuessEmoji, conditionActiveScene, loadSceneMode, useTransitionFX, delayTimeCallbackEndLoadScene);

    public void LoadSceneGameGuessVoice(bool conditionActiveScene = true, LoadSceneMode loadSceneMode = LoadSceneMode.Single,
        bool useTransitionFX = false, float delayTimeCallbackEndLoadScene = 0f) =>
        LoadSceneWithName(SceneNames.nameSceneGameGuessVoice, conditionActiveScene, loadSceneMode, useTransitionFX, delayTimeCallbackEndLoadScene);

    public void LoadSceneLevel(int level, bool conditionActiveScene = true, LoadSceneMode loadSceneMode = LoadSceneMode.Single,
        bool useTransitionFX = false, float delayTimeCallbackEndLoadScene = 0f) =>
        LoadSceneWithName(SceneNames.nameSceneLevel + level.ToString(CultureInfo.InvariantCulture), conditionActiveScene, loadSceneMode,
            useTransitionFX, delayTimeCallbackEndLoadScene);

    /// <summary>Reloads the active scene; the general load sets its record's activation condition first.</summary>
    public void LoadCurrentScene(bool conditionActiveScene = true, LoadSceneMode loadSceneMode = LoadSceneMode.Single,
        bool useTransitionFX = false, float delayTimeCallbackEndLoadScene = 0f) =>
        LoadSceneWithName(SceneManager.GetActiveScene().Name, conditionActiveScene, loadSceneMode, useTransitionFX, delayTimeCallbackEndLoadScene);

    /// <summary>Preloads the home scene and holds it back until <see cref="ActiveSceneStart"/>.</summary>
    public void LoadSceneStart() => LoadSceneWithName(SceneNames.nameSceneHome, false, LoadSceneMode.Single, false, 0f);

    public void ActiveSceneStart()
    {
        SetActiveScene(SceneNames.nameSceneHome);
        TrackingGameScreenAutoOpen(ScreenName.MenuHome);
    }

    public void SetActiveScene(string nameScene)
    {
        if (GetSceneInfo(nameScene) is not null)
            SetConditionActiveScene(nameScene, true);
    }

    public void SetConditionActiveScene(string nameScene, bool conditionActiveScene)
    {
        // A scene that cannot load replaces nothing, so nothing of the current one is stopped for it.
        if (conditionActiveScene && SceneManager.IsRegistered(nameScene))
            BeforeActiveScene();
        var info = GetSceneInfo(nameScene);
        if (info is not null)
        {
            if (conditionActiveScene)
                info.callbackEndLoadScene = AfterActiveScene;
            info.conditionActiveScene = conditionActiveScene;
            return;
        }
        listSceneInfo.Add(new SceneInfo
        {
            sceneName = nameScene,
            conditionActiveScene = conditionActiveScene,
            callbackEndLoadScene = conditionActiveScene ? AfterActiveScene : null,
        });
    }

    public SceneInfo? GetSceneInfo(string nameScene) =>
        listSceneInfo.FirstOrDefault(info => info.sceneName.Contains(nameScene, StringComparison.Ordinal));

    public void RemoveSceneInfo(string nameScene)
    {
        var index = listSceneInfo.FindLastIndex(info => info.sceneName.Contains(nameScene, StringComparison.Ordinal));
        if (index >= 0)
            listSceneInfo.RemoveAt(index);
    }

    public void UnloadSceneWithName(string name, Action? callBack = null)
    {
        var scene = SceneManager.GetSceneByName(name);
        if (scene is null || scene.IsDirty)
        {
            Log.Error("Scene " + name + " does not exist or has been activated");
            return;
        }
        StartCoroutine(UnloadScene(name, callBack));
    }

    /// <summary>No transition screen is shown; the load goes on at once.</summary>
    public void ActiveTransitionLoadScene(Action callBack) => callBack();

    public void DisableTransitionLoadScene(Action callBack) => callBack();

    /// <summary>Stops what would carry a half-finished effect into the next scene.</summary>
    private static void BeforeActiveScene()
    {
        Tweens.KillAll();
        if (MixSkinManager.IsInstanceValid())
            MixSkinManager.Instance!.StopCoroutine();
        if (GameData.IsInstanceValid())
            GameData.Instance!.SetDataFake();
    }

    /// <summary>A second request while the scene loads only updates its record.</summary>
    private void StartLoadIfIdle(string name, LoadSceneMode mode, float delayTimeCallbackEndLoadScene)
    {
        if (GetSceneInfo(name) is { loadingOperation: null })
            StartCoroutine(LoadScene(name, mode, delayTimeCallbackEndLoadScene));
    }

    private IEnumerator LoadScene(string name, LoadSceneMode mode, float delayTimeCallbackEndLoadScene)
    {
        var info = GetSceneInfo(name)!;
        Log.Info("Scene " + name + " is loading...");
        var operation = SceneManager.LoadSceneAsync(name, mode);
        if (operation is null)
        {
            Log.Error("Scene " + name + " is Null");
            SceneLoadFailed?.Invoke(name);
            yield break;
        }
        info.loadingOperation = operation;
        operation.AllowSceneActivation = false;
        info.callbackStartLoadScene?.Invoke();
        while (!operation.IsDone)
        {
            if (operation.Progress >= ProgressReadyToActivate && info.conditionActiveScene)
                operation.AllowSceneActivation = true;
            yield return null;
        }
        if (delayTimeCallbackEndLoadScene > 0f)
            yield return new WaitForSecondsRealtime(delayTimeCallbackEndLoadScene);
        info.callbackEndLoadScene?.Invoke();
        listSceneInfo.Remove(info);
    }

    private IEnumerator UnloadScene(string name, Action? callBack)
    {
        RemoveSceneInfo(name);
        var operation = SceneManager.UnloadSceneAsync(name);
        if (operation is null)
        {
            Log.Error("Scene " + name + " is Null");
            yield break;
        }
        while (!operation.IsDone)
            yield return null;
        callBack?.Invoke();
        Log.Info("Scene " + name + " is unloaded!!!");
    }
}
