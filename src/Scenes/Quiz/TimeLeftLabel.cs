/*
 * Reads the time left from the current quiz manager in LateUpdate and writes it as whole seconds
 * on the label that Build creates.
 */
using System.Globalization;
using System.Numerics;
using Assets.UI;
using Engine.Core;
using Engine.UI;
using Quorel.Quiz;

namespace Scenes.Quiz;

/// <summary>The whole seconds left to answer, under the answer ring.</summary>
public sealed class TimeLeftLabel : MonoBehaviour
{
    public Text? label;

    public static TimeLeftLabel Build(Transform parent, Vector2 position)
    {
        var text = UiFactory.Label(parent, "TimeLeft", string.Empty, UiType.Title, UiPalette.Text, new Vector2(200f, 70f), position);
        var component = text.GameObject.AddComponent<TimeLeftLabel>();
        component.label = text;
        return component;
    }

    protected override void LateUpdate()
    {
        // Without a running quiz the last text stays as it is.
        if (label is null || GuessGameManager.Instance is not { } quiz)
            return;
        // Rounds up, so 2.1 shows as 3s and 0s appears only when time is up; negative values are
        // held at 0.
        var seconds = (int)MathF.Ceiling(Math.Max(0f, quiz.TimeLeft));
        label.Value = seconds.ToString(CultureInfo.InvariantCulture) + "s";
    }
}
