using System.Numerics;
using Assets.UI;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Quorel.Quiz;

namespace Scenes.Quiz;

/// <summary>
/// Eight dots under the title, one per question of the series: answered ones green, the current one large and
/// bright, the rest faint, so a player always sees how far the series has come.
/// </summary>
public sealed class QuestionProgress : MonoBehaviour
{
    private const float DotSize = 26f;
    private const float Spacing = 46f;

    private static readonly Color Answered = UiPalette.Success;
    private static readonly Color Current = UiPalette.Title;
    private static readonly Color Coming = Color.White.WithAlpha(0.35f);

    public List<Image> dots = [];

    public static QuestionProgress Build(Transform parent, Vector2 position)
    {
        var row = UiFactory.Node(parent, "QuestionProgress", new Vector2(Spacing * GuessGameManager.SeriesSize, DotSize * 1.6f), position);
        var progress = row.GameObject.AddComponent<QuestionProgress>();
        for (var i = 0; i < GuessGameManager.SeriesSize; i++)
        {
            var x = (i - (GuessGameManager.SeriesSize - 1) / 2f) * Spacing;
            progress.dots.Add(UiFactory.Picture(row, "Dot" + i, UiSprites.Circle, new Vector2(DotSize), new Vector2(x, 0f), Coming));
        }
        return progress;
    }

    protected override void LateUpdate()
    {
        if (GuessGameManager.Instance is not { } quiz)
            return;
        for (var i = 0; i < dots.Count; i++)
        {
            var id = i < quiz.listIdQuestionCurrent.Count ? quiz.listIdQuestionCurrent[i] : -1;
            var current = i == quiz.currentQuestionCount;
            dots[i].Color = quiz.IsIdQuestionAnswered(id) ? Answered : current ? Current : Coming;
            RectTransform.Of(dots[i].GameObject).SizeDelta = new Vector2(current ? DotSize * 1.5f : DotSize);
        }
    }
}
