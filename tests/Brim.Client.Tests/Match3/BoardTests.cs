using System.Numerics;
using Brim.Backend;
using Brim.Client.Content.Sound;
using Brim.Client.Core.Model;
using Brim.Client.Match3;
using Brim.Client.Match3.Board;
using Brim.Client.Match3.Effects;
using Brim.Client.Match3.Rules;
using Brim.Client.Match3.Popups;
using Brim.Client.UI;
using Brim.Harness;
using Brim.Platform.Audio;
using Brim.Platform.Drawing;
using Brim.Platform.Scenes;
using Brim.Platform.Text;
using Brim.Protocol;
using static System.FormattableString;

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

    // In one frame from the first gem: along a line of the grid, and at 45 degrees, which passes one gem a little too far off.
    [Theory]
    [InlineData(4, 2, 0, 0, "0,0 1,1 2,1 3,2 4,2")]
    [InlineData(0, 0, 300, -300, "0,0 1,1")]
    public void A_diagonal_stroke_links_the_gems_under_it_and_none_that_it_grazes(
        int column, int row, float shiftX, float shiftY, string chain)
    {
        Start().LayOut([.. Enumerable.Repeat("ooooooo", 7)]);

        game.PointerDown(game.PointOf(new Place(0, 0)))
            .PointerMove(game.PointOf(new Place(column, row)) + new Vector2(shiftX, shiftY)).Step();

        Assert.Equal(chain, string.Join(' ', game.Board.LinkedGems.Select(gem => $"{gem.Column},{gem.Row}")));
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
    public void A_point_power_up_neither_starts_a_chain_nor_joins_one_after_a_rainbow_gem()
    {
        Start(firstColumn: "ow123ao");

        Assert.Empty(game.HoldChain(Left(2), Left(5)).Board.LinkedGems);
        game.LetGo().HoldChain(Left(0), Left(2));
        Assert.Equal("01", Chain);
    }

    [Fact]
    public void A_turn_keeps_its_beat()
    {
        Start(firstColumn: "oooohhh").HoldChain(Left(0), Left(3)).FrameSeconds = 0.01f;
        List<string> heard = [];
        foreach (var source in SoundManager.Instance.Owner.GetAllInChildren<SoundSource>())
            source.OnStartPlay.Add(() => heard.Add(source.Owner.Require<AudioPlayer>().Clip!.Name));
        List<double> times = [];
        var (match, shown) = (game.Match, 0);
        Match3GameplayManager.Instance.OnGemDestroyed.Add((_, _, _) => Mark());
        match.OnLinkedGemsStartDestroy.Add(Mark);
        game.FrameEnded += () =>
        {
            if (shown != (shown = match.VisualScore))
                Mark();
        };

        game.LetGo().RunUntil(() => match.Interactable);
        Mark();

        // Four bursts, the signal, four landings; the turn ends after the stagger, the fall, four new gems and their growing.
        double[] beat = [0, 0.07, 0.14, 0.21, 0.35, 0.85, 0.9, 0.95, 1, 0.35 + 0.2 + 0.3 + 0.04 + 0.2];
        Assert.Equal(beat, times.Select(time => time - times[0]), (due, actual) => Math.Abs(due - actual) < 0.025);
        var notes = heard.Where(name => name.Contains("crystal_destroy")).SelectMany(name => name.Where(char.IsDigit));
        Assert.Equal("1237", string.Concat(notes));

        void Mark() => times.Add(game.Engine.Time.Elapsed);
    }

    // The numbers of a chain become those of the next ones once they have landed: each must look as a new one would.
    [Fact]
    public void A_number_that_flies_again_shows_its_new_gem_as_a_new_number_would()
    {
        Start();
        Dictionary<GemColor, (string, Color, Outline, Vector2)> firstLooks = [];
        List<string> unlike = [];
        Match3GameplayManager.Instance.OnGemDestroyed.Add((value, gem, _) =>
        {
            var newest = game.All<UIGemRewardText>().Last();
            var label = newest.Owner.Require<Label>();
            var look = (label.Text, label.Color, label.Outline, newest.Owner.Scale);
            if (label.Text != value.ToString(System.Globalization.CultureInfo.InvariantCulture)
                || firstLooks.TryAdd(gem.Color, look) is false && firstLooks[gem.Color] != look)
                unlike.Add($"{gem.Color} {value}: {look}");
        });
        int NumbersMade() => game.Engine.Scene.Root.GetAllInChildren<UIGemRewardText>().Count();

        var made = 0;
        foreach (var column in new[] { "ooooooo", "rrrrrrr", "ooooooo", "rrrrrrr" })
        {
            game.LayOut([.. column.Select(gem => gem + "......")]).PlayChain([.. Enumerable.Range(0, 7).Select(Left)]);
            made = made == 0 ? NumbersMade() : made;
        }

        Assert.Empty(unlike);
        Assert.Equal(made, NumbersMade());
        Assert.Empty(game.All<UIGemRewardText>());
        Assert.Equal((game.Match.Score, game.Match.TurnsLeft), (game.Match.VisualScore, game.Match.VisualTurnsLeft));
    }

    [Fact]
    public void A_compliment_doubles_a_chain_and_is_back_after_five_more_moves()
    {
        Start(powerUps: PowerUpType.Compliment);
        var marked = game.Board.Cells.Single(cell => cell.IsComplimentActive).Place;
        var chain = game.Board.Grid.Column(marked.Column).Skip(Math.Min(marked.Row, 4)).Take(3).ToArray();
        int ScoreOfChain()
        {
            var before = game.Match.Score;
            game.LayOut([.. Enumerable.Repeat("ooooooo", 7)]).PlayChain(chain);
            return game.Match.Score - before;
        }

        var (doubled, movesWithout) = (ScoreOfChain(), 0);
        for (; !game.Board.Cells.Any(cell => cell.IsComplimentActive); movesWithout++)
            Assert.Equal(doubled / 2, ScoreOfChain());

        Assert.Equal(5, movesWithout);
    }

    [Fact]
    public void A_tap_that_wins_while_a_move_gem_falls_to_the_bottom_ends_the_date_once()
    {
        Start(firstColumn: "ohoho+3").Match.GoalScore = 750;

        game.Tap(game.PointOf(Left(6))).WaitFor<UIMatch3ResultPopup>();

        Assert.Empty(game.Run(2).Board.Cells);
        Assert.Single(game.Network.Actions, "complete_game");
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
    [InlineData("....r|r", "456", "0,4 0,6 0,5 0,0 0,1 0,2 0,3")]
    [InlineData("*rr....", "210", "0,2 0,1 0,0 6,3 5,3 4,2 3,2 2,1 1,1 1,0 0,6 0,5 0,4 0,3")]
    public void A_line_or_cross_gem_goes_off_after_its_chain_and_sweeps_each_ray_from_the_edge(
        string firstColumn, string chain, string bursts)
    {
        Start(firstColumn);
        SortedDictionary<int, Vector2> seen = [];
        game.FrameEnded += () =>
        {
            foreach (var effect in game.All<VisualEffect>().Where(effect => effect.Data.Id == EffectTemplates.Burst))
                seen.TryAdd(effect.Uid, effect.Owner.WorldPosition);
        };

        game.PlayChain([.. chain.Select(row => Left(row - '0'))]);

        var places = seen.Values.Take(bursts.Split(' ').Length)
            .Select(point => game.Board.Cells.MinBy(cell => Vector2.Distance(cell.Owner.WorldPosition, point))!.Place);
        Assert.Equal(bursts, string.Join(' ', places.Select(place => $"{place.Column},{place.Row}")));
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

        // The back key was kept for when the board comes to rest; staying goes on with the match.
        game.WaitFor<UILeaveMatchPopup>();
        game.Escape().WaitUntilGone<UILeaveMatchPopup>();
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

    [Fact]
    public void Effects_end_by_name_or_by_time_and_an_unknown_one_is_only_logged()
    {
        game.Log.Allow("Can't find effect with id nothing");
        var effects = VisualEffectManager.Instance;
        var lines = Enumerable.Range(0, 2).Select(_ => effects.SpawnFX("link_gem_white", Palette.Gold)).ToList();
        var boom = effects.SpawnFX("gem_boom", Palette.Gold)!;
        Assert.Null(effects.SpawnFX("nothing", Palette.Gold));

        effects.RemoveEffectByResId("link_gem_white");
        game.Step(2);

        Assert.All(lines, line => Assert.False(line!.IsRunning));
        Assert.True(boom.IsRunning);
        game.Run(1).Step(2);
        Assert.False(boom.IsRunning);
    }

    // An effect that ends is kept and shown again: whatever its last showing did to it (another angle and colour, the
    // tutorial's layer, a fade or a swelling cut short), it must look and move as it did when it was new.
    [Theory]
    [InlineData(EffectTemplates.Burst)]
    [InlineData(EffectTemplates.Link)]
    [InlineData(EffectTemplates.Beam)]
    [InlineData(EffectTemplates.Blast)]
    [InlineData(EffectTemplates.Sparkles)]
    public void An_effect_shown_again_looks_and_moves_as_it_did_when_new(string key)
    {
        var effects = VisualEffectManager.Instance;
        var first = Show(new Vector2(300, 400), 30, Palette.Gold);
        var looks = Watch(first);
        End(first);

        var other = Show(new Vector2(-200, 100), -120, Palette.Ink);
        other.Owner.Get<LinkElement>()?.Owner.Layered(BoardLayers.TutorialLinks);
        game.Step(4);
        other.Owner.Get<LinkElement>()?.Hide();
        game.Step(12);
        End(other);

        var neighbourKey = key == EffectTemplates.Burst ? EffectTemplates.Blast : EffectTemplates.Burst;
        var neighbour = effects.SpawnFX(neighbourKey, Palette.Gold)!;
        var again = Show(new Vector2(300, 400), 30, Palette.Gold);

        Assert.Same(first, other);
        Assert.Same(first, again);
        Assert.Same(again.Owner, again.Owner.Parent!.Children[^1]);
        Assert.Equal(looks, Watch(again));
        Assert.True(neighbour.IsRunning);

        VisualEffect Show(Vector2 at, float angle, Color color)
        {
            if (key != EffectTemplates.Link)
                return effects.SpawnFX(key, at, angle, color)!;

            var towards = at + Vector2.Transform(Vector2.UnitY, Matrix3x2.CreateRotation(float.DegreesToRadians(angle)));
            return LinkElement.Between(at, towards, color)!.Owner.Require<VisualEffect>();
        }

        // It is put away on the next frame, and free to be shown again from the one after.
        void End(VisualEffect effect)
        {
            effects.RemoveEffectByUid(effect.Uid);
            game.Step(2);
        }

        // Frame by frame, every part: where it lies, how it is turned and sized, its layer, its fade and its colours.
        List<string> Watch(VisualEffect effect)
        {
            List<string> looks = [];
            for (var frame = 0; frame < 30; frame++)
            {
                game.Step();
                looks.Add(string.Join(" | ", effect.Owner.Subtree().Select(Look)));
            }

            return looks;
        }

        static string Look(SceneObject part) =>
            Invariant($"{part.Name} {part.IsActiveInScene} {part.WorldPosition} {part.Scale} {part.Rotation} {part.Size} ")
            + Invariant($"{part.Get<Canvas>()?.SortingOrder} {part.Get<Group>()?.Alpha ?? 1} ")
            + string.Join(' ', part.Components.OfType<Graphic>().Select(graphic => Invariant($"{graphic.Color}")));
    }
}
