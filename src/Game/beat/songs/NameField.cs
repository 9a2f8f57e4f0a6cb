using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace JinglooBeat;

/// <summary>
/// A one-line text entry: typed characters join the name while it stays a name's length and fits the box, Backspace
/// takes the last character away (held, it repeats), Enter submits.
/// </summary>
public sealed class NameField : MonoBehaviour
{
    public Text? valueTxt;

    private readonly KeyRepeat repeat = new();
    private float caret;

    public string Value { get; private set; } = string.Empty;

    /// <summary>Enter was pressed while the field had the keyboard.</summary>
    public event Action? Submitted;

    public void SetValue(string value)
    {
        Value = string.Empty;
        Append(value);
        Show();
    }

    protected override void Update()
    {
        Append(Input.InputString);
        for (var n = repeat.Count(Key.Backspace); n > 0 && Value.Length > 0; n--)
            Value = Value[..StringInfo.ParseCombiningCharacters(Value)[^1]];
        caret = (caret + Time.UnscaledDeltaTime) % 1f;
        Show();
        if (Input.GetKeyDown(Key.Enter))
            Submitted?.Invoke();
    }

    /// <summary>Adds the text a character at a time, stopping at the first that would make the name too long or too wide.</summary>
    private void Append(string text)
    {
        var characters = StringInfo.GetTextElementEnumerator(text);
        while (characters.MoveNext())
        {
            var character = characters.GetTextElement();
            if (character.Any(char.IsControl))
                continue;
            var longer = Value + character;
            if (!SongName.IsWithinLength(longer) || valueTxt is not null && !valueTxt.FitsOnOneLine(longer + "|"))
                break;
            Value = longer;
        }
    }

    private void Show()
    {
        if (valueTxt is not null)
            valueTxt.Value = Value + (caret < 0.5f ? "|" : " ");
    }
}
