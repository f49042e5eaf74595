using Brim.Client.Story.Dialogs;
using Brim.Client.UI;

namespace Brim.Client.Story.Talk;

/// <summary>What choosing an answer means.</summary>
/// <param name="NextStageId">The stage that follows it.</param>
/// <param name="IsCorrect">Whether it pleases her.</param>
/// <param name="IsFact">Whether it is a question about her.</param>
/// <param name="QuestionId">The id of her question, or of the fact that the player asks about.</param>
public sealed record ChosenAnswer(int NextStageId, bool IsCorrect, bool IsFact, int? QuestionId)
{
    /// <summary>Where the chosen answer's button was, which what it earns flies from.</summary>
    public Vector2 From { get; init; }
}

/// <summary>The answers to one question. It reports the chosen one once, a moment after the click.</summary>
public sealed class UIAnswerGroup : View
{
    private const int Buttons = 5;
    private const float FadeSeconds = 0.3f;
    private const float SecondsToReport = 1;

    private UIAnswerElement[] answers = null!;
    private Action<ChosenAnswer>? callback;
    private Tween? report;

    public void Init(AnswerMode mode, QuestionInfo? info, Action<ChosenAnswer> onChosen)
    {
        callback = onChosen;
        var offers = Offers(mode, info).ToList();
        if (offers is [])
            return;

        report?.Kill();
        foreach (var (index, element) in answers.Index())
        {
            element.SetActive(index < offers.Count);
            if (index >= offers.Count)
                continue;

            element.Init(mode, offers[index].Key, offers[index].Answer,
                chosen => OnAnswerButtonClick(chosen with { From = element.Owner.WorldRect.Center }));
            element.SetInteractable(true);
            element.ShowFade(isAppear: true, FadeSeconds);
        }
    }

    protected override SceneObject Layout() =>
        Kit.Column([.. Enumerable.Range(0, Buttons).Select(_ => Kit.View(out UIAnswerElement _).Hidden())]).Gap(Sizes.HalfGap);

    protected override void OnAttach() => answers = [.. Owner.GetAllInChildren<UIAnswerElement>()];

    private static IEnumerable<(string Key, ChosenAnswer Answer)> Offers(AnswerMode mode, QuestionInfo? info) => mode switch
    {
        AnswerMode.UserQuestion =>
            from fact in MainInterface.Instance.PlayerData.MainData.SelectedGirl?.Facts ?? []
            where !fact.IsOpen
            select (fact.AnswerToOpenFactKey, new ChosenAnswer(fact.NextDialogId, IsCorrect: true, IsFact: true, fact.id)),
        AnswerMode.GirlQuestions or AnswerMode.FirstDialogQuestion when info is not null =>
            info.AnswersKeys.Select((answer, index) => (answer.AnswerKey, new ChosenAnswer(
                answer.NextDialogId, mode == AnswerMode.FirstDialogQuestion || index == info.CorrectAnswer,
                    IsFact: false, info.Id))),
        _ => [],
    };

    private void OnAnswerButtonClick(ChosenAnswer chosen)
    {
        foreach (var element in answers)
            element.SetInteractable(false);

        report = Tween.Delay(SecondsToReport, () =>
        {
            foreach (var element in answers)
                element.ShowFade(isAppear: false, FadeSeconds);
            callback?.Invoke(chosen);
        }).BoundTo(Owner);
    }
}
