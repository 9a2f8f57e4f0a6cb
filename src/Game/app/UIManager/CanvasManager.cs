using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Quorel.UIManager;

/// <summary>
/// Shows the scene's screens by name in three layers (menus, popups, always-on-top) and hides them again,
/// keeping every instance for reuse. Set <see cref="Serializers"/> before the object is activated.
/// </summary>
public sealed class CanvasManager : SingletonMonoBehaviour<CanvasManager>
{
    public Canvas? canvas;
    public CanvasScaler? canvasScaler;

    public CanvasPrefAssets? Serializers;

    public readonly Dictionary<eUIName, Func<Transform, BaseUI>> DictUIPref = [];
    public readonly Dictionary<eUIName, eUIType> DictUIType = [];
    public readonly Dictionary<eUIName, List<BaseUI>> ListUI = [];
    public readonly Dictionary<eUIName, Stack<BaseUI>> DictUIDisabled = [];
    public readonly Dictionary<eUIType, Transform> DictMenu = [];

    /// <summary>Raised whenever a screen is shown, new or reused.</summary>
    public static event Action<BaseUI>? ScreenShown;

    /// <summary>Raised whenever a screen is hidden.</summary>
    public static event Action<BaseUI>? ScreenHidden;

    /// <summary>Screen width over height when the manager was created.</summary>
    public float aspect { get; private set; }

    /// <summary>The screens shown when the scene starts, in order.</summary>
    public List<eUIName> StartMenus { get; set; } = [];

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this)
            return;
        canvas ??= GetComponentInParent<Canvas>();
        canvasScaler ??= GetComponentInParent<CanvasScaler>();
        foreach (var item in Serializers?.uiAsset ?? [])
        {
            if (item.ui is not null && DictUIPref.TryAdd(item.key, item.ui))
                DictUIType[item.key] = item.type;
        }
        aspect = (float)Screen.Width / Screen.Height;
        foreach (var item in Serializers?.uiAsset ?? [])
        {
            DictUIDisabled[item.key] = new Stack<BaseUI>();
            ListUI[item.key] = [];
        }
        foreach (var type in Enum.GetValues<eUIType>())
            DictMenu[type] = CreateLayer(type);
    }

    protected override void Start()
    {
        foreach (var name in StartMenus)
        {
            if (name != eUIName.None)
                Push(name);
        }
        this.PostEvent(EventID.UpdateCanvas);
    }

    /// <summary>
    /// Shows a screen: a hidden instance of that name when one is left, otherwise a new one. A name already shown
    /// gets a second instance. Null, with an error logged, for a name neither catalogue knows.
    /// </summary>
    public BaseUI? Push(eUIName name, object?[]? args = null)
    {
        UpdateUIAsset(name);
        if (!DictUIPref.TryGetValue(name, out var template))
        {
            Log.Error("No screen template for " + name);
            return null;
        }
        var hidden = DictUIDisabled[name];
        while (hidden.Count > 0)
        {
            var reused = hidden.Pop();
            if (!EngineObject.Exists(reused))
                continue;
            reused.GameObject.SetActive(true);
            return Show(reused, args);
        }
        var ui = template(DictMenu[DictUIType[name]]);
        ListUI[name].Add(ui);
        ui.uiName = name;
        ui.uiType = DictUIType[name];
        return Show(ui, args);
    }

    /// <summary>Hides the instance and keeps it for the next push of its name.</summary>
    public void Pop(BaseUI ui)
    {
        if (!DictUIDisabled.TryGetValue(ui.uiName, out var hidden))
            DictUIDisabled[ui.uiName] = hidden = new Stack<BaseUI>();
        ui.GameObject.SetActive(false);
        // A second pop of the same instance must not hand it out twice.
        if (hidden.Contains(ui))
            return;
        hidden.Push(ui);
        ScreenHidden?.Invoke(ui);
    }

    /// <summary>Hides the first shown instance of the name, if any.</summary>
    public void Pop(eUIName name) => FindEnabling(name)?.Pop();

    /// <summary>For every name, hides its first shown instance in the given layer.</summary>
    public void Pop(eUIType type)
    {
        foreach (var instances in ListUI.Values.ToList())
            instances.FirstOrDefault(ui => IsShown(ui) && ui.uiType == type)?.Pop();
    }

    /// <summary>The first shown instance of the name, or null.</summary>
    public BaseUI? FindEnabling(eUIName name)
    {
        UpdateUIAsset(name);
        return ListUI.GetValueOrDefault(name)?.FirstOrDefault(IsShown);
    }

    public bool IsShowing(eUIName name) => FindEnabling(name) is not null;

    public bool IsHaveUIShowing(eUIType UIType) => ListUI.Values.Any(list => list.Any(ui => IsShown(ui) && ui.uiType == UIType));

    /// <summary>Moves the instance in front of the others of its layer.</summary>
    public void GotoTop(BaseUI baseUi) => baseUi.Transform.SetAsLastSibling();

    /// <summary>Stretches the object's rectangle over its whole parent.</summary>
    public static void SetFullRect(GameObject obj)
    {
        var rect = RectTransform.Of(obj);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }

    /// <summary>Registers a name from the <see cref="CanvasPrefTable"/> the first time it is used.</summary>
    private void UpdateUIAsset(eUIName name)
    {
        if (DictUIPref.ContainsKey(name))
            return;
        var serializer = CanvasResources.LoadTable()?.Serializers.FirstOrDefault(s => s.key == name.ToString());
        if (serializer is null)
            return;
        var template = CanvasResources.LoadTemplate(serializer.settingUI.resourcePath);
        if (template is null)
            return;
        DictUIPref[name] = template;
        DictUIType[name] = serializer.settingUI.UIType;
        DictUIDisabled[name] = new Stack<BaseUI>();
        ListUI[name] = [];
    }

    private BaseUI Show(BaseUI ui, object?[]? args)
    {
        GotoTop(ui);
        ui.Init(args);
        ScreenShown?.Invoke(ui);
        return ui;
    }

    private Transform CreateLayer(eUIType type)
    {
        var layer = new GameObject(type.ToString(), Transform);
        SetFullRect(layer);
        layer.Transform.Position = Transform.Position;
        layer.Transform.LocalScale = Vector3.One;
        return layer.Transform;
    }

    private static bool IsShown(BaseUI ui) => EngineObject.Exists(ui) && ui.GameObject.ActiveSelf;
}
