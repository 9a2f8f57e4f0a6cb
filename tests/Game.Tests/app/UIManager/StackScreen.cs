using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Quorel.UIManager;

namespace Game.Tests.App.UIManager;

/// <summary>A full-screen screen of one colour that records the arguments of every <see cref="Init"/>.</summary>
public sealed class StackScreen : BaseUI
{
    public List<object?[]?> Inits { get; } = [];

    public override void Init(object?[]? args) => Inits.Add(args);

    public static Func<Transform, BaseUI> Template(Color color) => parent =>
    {
        var go = new GameObject("screen", parent);
        CanvasManager.SetFullRect(go);
        go.AddComponent<Image>().Color = color;
        return go.AddComponent<StackScreen>();
    };
}
