/*
 * Shows one answer as a card that fades in and out and reports its click. UIAnswerGroup reuses the
 * same elements for each question, so Init resets the look and replaces the click handler. A click
 * marks the card, updates the selected girl's progress through Note, and then calls back.
 */
using Brim.Client.Story.Dialogs;
using Brim.Client.UI;

namespace Brim.Client.Story.Talk;

/// <summary>One answer that the player can give.</summary>
public sealed class UIAnswerElement : View
{
    private Button button = null!;
    private Label text = null!;
    private Group look = null!;
    private SceneObject selectedAnswer = null!;
    /// <summary>
    /// The running fade, kept so that a new one can stop it and the two do not both write the
    /// alpha.
    /// </summary>
    private Tween? fade;

    public ChosenAnswer? Answer { get; private set; }

    public void Init(AnswerMode mode, string answerText, ChosenAnswer answer, Action<ChosenAnswer> callback)
    {
        Answer = answer;
        (text.Text, text.BestFit) = (Locale.Get(answerText), Locale.Current == LocalizationLanguage.Russian);
        selectedAnswer.SetActive(false);
        Owner.SetSurface(Surface.Card);
        // The old fade must end before the alpha is set, or it would go on changing it.
        fade?.Kill();
        look.Alpha = 0;
        button.SetClick(() =>
        {
            selectedAnswer.SetActive(true);
            Owner.SetSurface(Surface.CardGold);
            // Without a selected girl no progress is noted, but the callback still runs.
            if (MainInterface.Instance.PlayerData.MainData.SelectedGirl is { } girl)
                Note(girl, mode, answerText, answer.IsCorrect);
            callback(answer);
        });
    }

    public void SetInteractable(bool isInteractable) => button.IsInteractable = isInteractable;

    public void ShowFade(bool isAppear, float time)
    {
        fade?.Kill();
        fade = look.FadeTo(isAppear ? 1 : 0, time);
    }

    /// <summary>
    /// Greying is off because the group disables its answers after a choice, while they are still
    /// in view.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Card(
            Kit.Stack(
                Kit.Icon("heart_empty", 56),
                Kit.Icon("heart", 56).With(new Entrance()).As(out selectedAnswer)).Margin(new Insets(Left: 8)),
            Kit.Text(out text, TextStyle.Strong with { Size = 42 }, Align.Start).Flex())
        .AtLeast(height: 136).Pressable(out button).Also(() => button.GreysWhenDisabled = false).With(out look);

    /// <summary>
    /// In GirlQuestions the count is a streak: a right answer takes 2 to 3, a wrong one takes it to
    /// 0. In UserQuestion the fact is found by its untranslated key, opened on the server, and the
    /// streak starts again. Other modes change nothing.
    /// </summary>
    private static void Note(GirlStaticData girl, AnswerMode mode, string answerText, bool isCorrect)
    {
        if (mode == AnswerMode.GirlQuestions)
        {
            girl.CorrectQuestionAnswersCount = isCorrect ? girl.CorrectQuestionAnswersCount + 1 : 0;
        }
        else if (mode == AnswerMode.UserQuestion && girl.Facts.Find(each => each.AnswerToOpenFactKey == answerText) is { } fact)
        {
            NewServerManager.Instance.OpenGirlFact(girl.Id, fact.id);
            girl.CorrectQuestionAnswersCount = 0;
        }
    }
}
