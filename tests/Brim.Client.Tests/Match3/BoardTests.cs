using System.Numerics;
using Brim.Backend;
using Brim.Client.Core.Model;
using Brim.Client.Match3;
using Brim.Client.Match3.Board;
using Brim.Client.Match3.Effects;
using Brim.Client.Match3.Rules;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Client.Tests.Match3;

public sealed class BoardTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Start(Saves.AfterTutorial);

    /// <summary>Three colours, of which no two alike touch.</summary>
    private static string[] DeadBoard => ["rgrgrgr", "gbgbgbg", "brbrbrb", "rgrgrgr", "gbgbgbg", "brbrbrb", "rgrgrgr"];

    private string Chain => string.Concat(game.Board.LinkedGems.Select(gem => gem.Cell.Place.Row));

    private IEnumerable<GemType> Kinds => game.Board.Cells.Select(cell => cell.CurrentGem!.Info.Type);

    public void Dispose() => game.Dispose();

    [Fact]
    public void One_fast_stroke_links_every_gem_on_its_way_and_stepping_back_unlinks()
    {
        var moves = Start(firstColumn: "oooooho").Match.TurnsLeft;

        game.HoldChain(Left(0), Left(6));
        Assert.Equal("01234", Chain);

        game.PointerMove(game.PointOf(Left(1))).Step();
        Assert.Equal("01", Chain);

        game.LetGo().Run(0.5f);
        AssertAtRest();
        Assert.Equal((moves, 0), (game.Match.TurnsLeft, game.Match.Score));
    }

    [Fact]
    public void A_drag_between_two_gems_catches_neither()
    {
        Start().LayOut(".......", ".o.....", "ooo....", ".o.....");

        game.HoldChain(Left(2), new Place(2, 2));

        Assert.Equal("2", Chain);
    }

    [Fact]
    public void A_rainbow_gem_lets_a_chain_change_its_colour_and_rests_for_five_moves()
    {
        Start(firstColumn: "oowhhho", PowerUpType.RainbowGem).HoldChain(Left(1), Left(6));
        Assert.Equal("12345", Chain);

        game.PointerMove(game.PointOf(Left(1))).PointerMove(game.PointOf(Left(0))).Step();
        Assert.Equal("10", Chain);

        game.LetGo().PlayChain(Left(1), Left(2), Left(3));
        var movesWithout = 1;
        for (; !Kinds.Contains(GemType.PowerUpRainbowGem); movesWithout++)
            game.PlayMove();
        Assert.Equal(6, movesWithout);
    }

    [Fact]
    public void A_super_gem_that_another_sets_off_goes_off_once_and_spares_point_power_ups()
    {
        Start(firstColumn: "r|*hh2h");
        var quest = StaticData.Data.Quests.First(quest => quest.CompleteState == QuestCompleteState.InProgress);
        var goal = new QuestGoalInfo { Id = quest.Goals[0].Id, Type = QuestGoalType.ActivateSecondSuperGem, GoalValue = 9 };
        quest.Goals.Add(goal);

        game.PlayChain(Left(0), Left(1), Left(2));

        Assert.Equal(1, goal.CurrentProgress);
        Assert.Equal(GemType.PowerUp500Points, game.Board.GetCell(Left(6)).CurrentGem!.Info.Type);
    }

    [Theory]
    [InlineData("hhh+ooo", 0)]
    [InlineData("hh--ooo", -3)]
    [InlineData("h-hhooo", -1)]
    public void A_move_gem_counts_when_it_reaches_the_bottom(string column, int change)
    {
        var moves = Start(column).Match.TurnsLeft;

        game.PlayChain(Left(4), Left(5), Left(6)).Run(1);

        Assert.Equal(moves + change, game.Match.TurnsLeft);
        Assert.Equal($"{moves + change}", game.TextOf<UIMatch3Window>("turnsLeftText"));
    }

    [Fact]
    public void A_tap_that_leaves_a_dead_board_rebuilds_it_with_the_power_ups_that_were_on_it()
    {
        StaticData.Data.Gems.Find(gem => gem.Type == GemType.PowerUp250Points)!.Weight = 1_000_000;
        game.StartDate(powerUps: PowerUpType.PowerUp250Points | PowerUpType.Compliment | PowerUpType.RainbowGem);
        Assert.Equal(GemType.PowerUp250Points, Kinds.First());
        game.LayOut(DeadBoard.Select((row, index) => index == 0 ? ".grgrga" : row).ToArray());
        game.Match.Gems.RemoveAll(gem => gem.Type is GemType.Red or GemType.Green or GemType.Blue);
        var moves = game.Match.TurnsLeft;

        game.Tap(game.PointOf(new Place(6, 0))).WaitForBoard();

        Assert.DoesNotContain(GemType.Red, Kinds);
        Assert.Single(Kinds, GemType.PowerUp250Points);
        Assert.Single(Kinds, GemType.PowerUpRainbowGem);
        Assert.Single(game.Board.Cells, cell => cell.IsComplimentActive);
        Assert.Equal(moves, game.Match.TurnsLeft);
        Assert.True(game.Match.Score >= 100);
    }

    [Fact]
    public void Presses_during_a_turn_and_lost_focus_start_nothing_and_a_release_outside_still_counts()
    {
        var moves = Start(firstColumn: "ooohhhh").Match.TurnsLeft;
        game.HoldChain(Left(0), Left(2)).StayAway(TimeSpan.FromSeconds(5)).LetGo().Run(0.5f);
        AssertAtRest();

        game.HoldChain(Left(0), Left(2)).PointerUp(new Vector2(-3000, 3000));
        game.HoldChain(Left(3), Left(6)).LetGo().Escape();
        game.HoldChain(Left(3), Left(4)).WaitForBoard().PointerMove(game.PointOf(Left(6))).LetGo().Run(1);

        AssertAtRest();
        Assert.Equal(moves - 1, game.Match.TurnsLeft);
    }

    [Fact]
    public void A_turn_that_is_cut_short_never_touches_the_next_board()
    {
        Start(firstColumn: "rr|rr@r").HoldChain(Left(0), Left(6)).LetGo().Run(0.3f);

        Match3GameplayManager.Instance.ExitGame(LeaveReason.FromButton);
        Assert.Empty(game.Step().All<VisualEffect>());
        game.StartDate(girl: 2).Run(3);

        AssertAtRest();
        Assert.Equal((0, 0, 0), (game.Match.Score, game.Match.VisualScore, game.Match.TotalTurnsInGame));
        Assert.Equal(1, game.PlayMove().Match.TotalTurnsInGame);
    }

    [Fact]
    public void She_remarks_on_big_turns_with_one_line_after_another()
    {
        Start();
        List<string> lines = [];
        for (var turn = 0; turn < 2; turn++)
        {
            game.LayOut(DeadBoard).LayOut(".......", ".......", "...r...", "...r...", "...*...");
            game.PlayChain(new Place(3, 2), new Place(3, 3), new Place(3, 4));
            lines.Add(game.WaitFor<UIGirlImageBubble>().Owner.Text);
            game.WaitUntilGone<UIGirlImageBubble>();
        }

        Assert.NotEqual(lines[0], lines[1]);
    }

    private static Place Left(int row) => new(0, row);

    private HeadlessGame Start(string firstColumn = ".......", PowerUpType powerUps = PowerUpType.None)
    {
        game.StartDate(powerUps: powerUps).Match.GoalScore = 100_000;
        return game.LayOut(DeadBoard).LayOut(".....hh", "......h").LayOut([.. firstColumn.Select(gem => gem + "......")]);
    }

    private void AssertAtRest()
    {
        Assert.True(game.CanMove);
        Assert.Equal("", Chain);
        Assert.All(game.Board.Cells, cell => Assert.Equal(GemState.None, cell.CurrentGem!.CurrentState));
        Assert.Empty(game.All<VisualEffect>());
    }
}
