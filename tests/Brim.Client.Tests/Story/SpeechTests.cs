/*
 * Tests the parts of a spoken line separately: the bubble that types it, the text printer, the
 * stage events and the animated figure. Much of it is timing, so the tests advance the game by
 * computed seconds and look at the state just before and after a change. The shared game starts on
 * a visit to girl 1, which supplies the talk window and her figure.
 */
using Brim.Backend;
using Brim.Client.Content.Catalogue;
using Brim.Client.Core.Model;
using Brim.Client.Story.Dialogs;
using Brim.Client.Story.Talk;
using Brim.Client.UI;
using Brim.Client.UI.Figure;
using Brim.Harness;
using Brim.Platform;
using Brim.Platform.Drawing;
using Brim.Platform.Text;
using Brim.Protocol;

namespace Brim.Client.Tests.Story;

/// <summary>The bubble, the text printer and the figure, each by itself.</summary>
public sealed class SpeechTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each one gets its own game.
    /// </summary>
    private readonly HeadlessGame game = HeadlessGame.Start(Saves.AfterTutorial).Visit(girl: 1);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_bubble_types_then_waits_and_completes_once_however_often_it_is_tapped()
    {
        var (bubble, completions) = (game.WaitFor<UIDialogWindow>().Field<UIReplicaElement>("dialogBubble"), 0);
        bubble.StartPrinting(new ReplicInfo { LocalizationKey = "flirt_tired" }, 0.2f, 0.2f,
            fullCompleteCallback: _ => completions++);

        // The opening delay of 0.2 seconds plus time for ten and a half characters. The half keeps
        // the moment away from a character's boundary, and the range of 9 to 11 absorbs the length
        // of a frame.
        game.Run(0.2f + 10.5f * UIReplicaElement.SecondsPerCharacter);
        Assert.InRange(bubble.Field<Label>("text").VisibleCharacters, 9, 11);
        game.Run(10);
        // Fully typed text does not complete by itself; it waits for a tap.
        Assert.Equal((PrintingState.FullText, 0), (bubble.State, completions));

        // Three quick presses complete nothing yet. After a second, another press and one more
        // second, the callback has run once for all four.
        game.Press(bubble).Press(bubble).Press(bubble);
        Assert.Equal(0, completions);
        game.Run(1).Press(bubble).Run(1);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Her_mouth_moves_while_her_line_is_heard_and_rests_afterwards()
    {
        DialogGameplayManager.Instance.StartDialog("girl_1_sd");
        var skeleton = game.WaitFor<UISpineGirl>().Graphics.Skeleton;

        Assert.True(game.TryRunUntil(() => skeleton.Playing()!.Animation.Name == "talk", seconds: 1));
        Assert.True(game.TryRunUntil(() => skeleton.Playing()!.Animation.Name == "idle", seconds: 5));
    }

    [Fact]
    public void A_random_goodbye_hides_by_itself_and_leads_to_the_map()
    {
        DialogGameplayManager.Instance.ShowRandomReplic(ReplicType.End);
        var length = game.WaitFor<UIReplicaElement>().Field<Label>("text").Text.Length;

        // For a line of 40 characters the window is still up at 3.5 seconds and gone at 3.8,
        // around 40 * 0.09 = 3.6.
        Assert.True(game.Run(length * 0.09f - 0.1f).Shows<UIDialogWindow>());
        Assert.False(game.Run(0.3f).Shows<UIDialogWindow>());
    }

    [Fact]
    public void The_printer_types_its_texts_in_turn_and_completes_after_the_last()
    {
        var completions = 0;
        Kit.Text(out var label).With(out UITextPrinter printer).SetParent(UIManager.Instance.Owner);
        printer.OnComplete += () => completions++;

        printer.StartPrinting(["First of all", "Second"]);
        // Skips the first text only: the second is in place with no character visible, and
        // completion is not reported until it too is typed.
        printer.ForceComplete();
        Assert.Equal(("Second", 0, 0), (label.Text, label.VisibleCharacters, completions));
        game.Run(0.2f);
        Assert.Equal((6, 1), (label.VisibleCharacters, completions));
    }

    [Fact]
    public void A_stage_of_the_scene_tells_of_its_start_and_its_end()
    {
        var stage = new DialogStage();
        List<(string, DialogStage)> told = [];
        stage.OnStartStage += sender => told.Add(("start", sender));
        stage.OnEndStage += sender => told.Add(("end", sender));

        stage.StartStage();
        stage.EndStage();

        Assert.Equal([("start", stage), ("end", stage)], told);
    }

    [Fact]
    public void A_queued_emotion_waits_for_the_round_to_end_and_a_hidden_figure_hears_nothing()
    {
        var figure = game.WaitFor<FigureSlot>()
            .Show(StaticData.Data.FindGirl(1)!, AnimationData.Idle with { Outfit = OutfitType.ADDITIONAL_1 })!;
        var skeleton = figure.Graphics.Skeleton;

        // Queued behind the running animation, so the next assertion still finds idle playing.
        figure.PlayAnimation(AnimationData.Loop(EmotionType.talk) with { PlayOnCompletePreviousEntry = true, Locked = true });
        Assert.Equal(("additional_1", "idle", Color.Black),
            (skeleton.Skin, skeleton.Playing()!.Animation.Name, figure.Graphics.Color));
        // Long enough for the idle round to end and the queued talk to begin.
        game.Run(1);
        figure.Hide();
        // Ignored because the figure is hidden: talk stays the current animation. Had it been
        // obeyed, idle would be playing.
        figure.PlayAnimation(AnimationData.Idle);
        Assert.Equal(("talk", Color.Black), (skeleton.Playing()!.Animation.Name, figure.Graphics.Color));
    }
}
