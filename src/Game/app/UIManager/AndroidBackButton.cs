using Engine.Core;
using Engine.UI;

namespace Quorel.UIManager;

/// <summary>
/// Clicks its button when the device back key (Escape) goes down. One press is one step back: of all the back
/// buttons on screen, only the one in front that a click could reach right now reacts, so a press closes the top
/// popup and never the screen under it as well. A back button hidden, disabled, covered by a popup or blocked
/// while its popup animates does not react.
/// </summary>
public sealed class AndroidBackButton : MonoBehaviour
{
    private static readonly List<AndroidBackButton> live = [];
    private static InputFrame? chosenFor;
    private static AndroidBackButton? chosen;

    /// <summary>Logged, followed by the button's name, when the back key clicks a button.</summary>
    public const string PressLog = "Back key: ";

    public Button? button;

    /// <summary>The back button that takes this frame's press, or null when none can.</summary>
    public static AndroidBackButton? Current
    {
        get
        {
            // Chosen once per frame of input, before any click of the frame can change what is on screen.
            if (chosenFor != Input.Current)
            {
                chosenFor = Input.Current;
                chosen = Choose();
            }
            return chosen;
        }
    }

    protected override void Awake() => button ??= GetComponent<Button>();

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) || Current != this)
            return;
        Log.Info(PressLog + button!.Name);
        button.OnClick.Invoke();
    }

    private static AndroidBackButton? Choose()
    {
        AndroidBackButton? front = null;
        var frontIndex = -1;
        foreach (var candidate in live.ToArray())
        {
            if (!EngineObject.Exists(candidate) || candidate.button is not { } target || !target.IsActiveAndEnabled || !target.IsInteractable()
                || !DrawOrder.IsClickable(target.GameObject))
                continue;
            var index = DrawOrder.IndexOf(target.GameObject);
            if (index > frontIndex)
                (front, frontIndex) = (candidate, index);
        }
        return front;
    }
}
