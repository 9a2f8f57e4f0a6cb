/*
 * Watches the popup's character id in LateUpdate and rewrites the label when that id changes.
 */
using Engine.Core;
using Engine.UI;
using Quorel;
using Quorel.Quiz;

namespace Scenes.Quiz;

/// <summary>Names the character of a right answer, in capitals, under its portrait.</summary>
public sealed class AnsweredCharacterName : MonoBehaviour
{
    public GuessCorrectPopup? popup;
    public Text? label;

    /// <summary>
    /// Starts at a value no ordinary id has, so the first pass fills the label.
    /// </summary>
    private int shownId = int.MinValue;

    protected override void LateUpdate()
    {
        if (popup is null || popup.idCharacter == shownId)
            return;
        // Stored before the lookup, so an id without a name blanks the label once and is not
        // looked up again each frame.
        shownId = popup.idCharacter;
        var name = GameConfig.Instance?.CharacterResourceData.GetCharacterResourceInfo(shownId)?.Name.ToUpperInvariant() ?? string.Empty;
        if (label is not null)
            label.Value = name.Length > 0 ? "IT'S " + name + "!" : string.Empty;
    }
}
