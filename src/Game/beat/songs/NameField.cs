using Engine.Core;
using Engine.UI;

namespace JinglooBeat;

/// <summary>A one-line text entry: typed characters join the name, Backspace takes the last away, Enter submits.</summary>
public sealed class NameField : MonoBehaviour
{
    public Text? valueTxt;
    public int maxLength = SongName.MaxLength;

    private float caret;

    public string Value { get; private set; } = string.Empty;

    /// <summary>Enter was pressed while the field had the keyboard.</summary>
    public event Action? Submitted;

    public void SetValue(string value)
    {
        Value = value.Length > maxLength ? value[..maxLength] : value;
        Show();
    }

    protected override void Update()
    {
        foreach (var c in Input.InputString)
        {
            if (!char.IsControl(c) && Value.Length < maxLength)
                Value += c;
        }
        if (Input.GetKeyDown(Key.Backspace) && Value.Length > 0)
            Value = Value[..^1];
        caret = (caret + Time.UnscaledDeltaTime) % 1f;
        Show();
        if (Input.GetKeyDown(Key.Enter))
            Submitted?.Invoke();
    }

    private void Show()
    {
        if (valueTxt is not null)
            valueTxt.Value = Value + (caret < 0.5f ? "|" : " ");
    }
}
