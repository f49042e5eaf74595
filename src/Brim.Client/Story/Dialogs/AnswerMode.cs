namespace Brim.Client.Story.Dialogs;

/// <summary>What the answers on the talk screen are answers to.</summary>
public enum AnswerMode
{
    GirlQuestions = 0,
    UserQuestion = 1,
    FirstDialogQuestion = 2,
}
