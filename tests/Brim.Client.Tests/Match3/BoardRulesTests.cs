using Brim.Client.Core.Model;
using Brim.Client.Match3.Rules;
using Brim.Protocol;

namespace Brim.Client.Tests.Match3;

public sealed class BoardRulesTests
{
    private static readonly HexGrid Grid = new(7, 7);

    [Theory]
    [InlineData(0, 0, "1,0 1,1 0,1")]
    [InlineData(1, 0, "2,0 1,1 0,0")]
    [InlineData(2, 3, "2,2 3,3 3,4 2,4 1,4 1,3")]
    [InlineData(3, 3, "3,2 4,2 4,3 3,4 2,3 2,2")]
    public void Odd_columns_sit_half_a_cell_higher(int column, int row, string clockwise) =>
        Assert.Equal(clockwise, Written(Grid.Neighbours(new Place(column, row))));

    [Theory]
    [InlineData(1, 3, 3, "3,2 2,2 2,3 3,4 4,3 4,2")]
    [InlineData(2, 3, 3, "3,2 2,2 2,3 3,4 4,3 4,2 4,1 3,1 2,1 1,2 1,3 1,4 2,4 3,5 4,4 5,4 5,3 5,2")]
    [InlineData(1, 0, 6, "0,5 1,6")]
    public void A_block_gem_clears_ring_by_ring_counter_clockwise(int radius, int column, int row, string places) =>
        Assert.Equal(places, Written(Grid.Rings(new Place(column, row), radius)));

    [Theory]
    [InlineData("rrrrr", 1, null, null)]
    [InlineData("rrrrrr", 0, null, null)]
    [InlineData("rrwhhh", 1, null, null)]
    [InlineData("hhhhhw", 1, null, null)]
    [InlineData("rrrwgg", 1, GemType.RemoveColumn, GemColor.Green)]
    [InlineData("rrrrrrrw", 1, GemType.RemoveColumn, GemColor.Red)]
    [InlineData("bbbbbbbbb", 1, GemType.RemoveCross, GemColor.Blue)]
    [InlineData("oooooooooooo", 1, GemType.RemoveBlock, GemColor.Orange)]
    public void A_long_chain_leaves_a_super_gem(string chain, int datesPlayed, GemType? kind, GemColor? color)
    {
        var left = SuperGems.LeftBy([.. chain.Select(letter => (GemColor)".rgbohw".IndexOf(letter))], datesPlayed);

        Assert.Equal((kind, color), (left?.Kind, left?.Color));
    }

    [Fact]
    public void Gems_fall_past_every_hole_below_them() =>
        Assert.Equal([(3, 4), (1, 3), (0, 2)],
            new HexGrid(1, 6).Falls(place => place.Row is not (2 or 4)).Select(fall => (fall.From.Row, fall.To.Row)));

    [Theory]
    [InlineData("rrrgb", true)]
    [InlineData("rrbrr", false)]
    [InlineData("rr|gb", false)]
    [InlineData("gwwwb", true)]
    [InlineData("r+++b", false)]
    public void A_board_lives_on_three_linkable_gems_of_one_kind(string column, bool isAlive)
    {
        var groups = Chains.Groups(new HexGrid(1, column.Length),
            place => new Gem { Type = (GemType)column[place.Row], IsInteractable = column[place.Row] != '+' });

        Assert.Equal(isAlive, groups.Any());
    }

    [Theory]
    [InlineData(0, GemType.Red)]
    [InlineData(10, GemType.Red)]
    [InlineData(11, GemType.Green)]
    [InlineData(20, GemType.Green)]
    [InlineData(21, GemType.Blue)]
    public void A_draw_on_the_line_goes_to_the_earlier_gem(int roll, GemType drawn)
    {
        var draw = new GemDraw([Kind(GemType.Red, 10), Kind(GemType.Green, 10), Kind(GemType.Blue, 10)], flirt: null, _ => roll);

        Assert.Equal(drawn, draw.GetRandomGemInfo(canSpawnPowerUps: true, withTurnGems: true)!.Type);
    }

    [Fact]
    public void A_point_power_up_is_drawn_only_for_the_upper_half_and_only_while_none_is_out()
    {
        List<int> totals = [];
        List<Gem> pool = [Kind(GemType.Red, 100), Kind(GemType.AdditionalTurn, 20), Kind(GemType.PowerUp250Points, 5)];
        var draw = new GemDraw(pool, new UserSkillUpgrade { ScoreMultiplyer = 40 }, total =>
        {
            totals.Add(total);
            return total - 1;
        });

        draw.GetRandomGemInfo(canSpawnPowerUps: false, withTurnGems: true);
        draw.GetRandomGemInfo(canSpawnPowerUps: true, withTurnGems: false);
        draw.GetRandomGemInfo(canSpawnPowerUps: true, withTurnGems: false);
        draw.Release(GemType.PowerUp250Points);
        draw.GetRandomGemInfo(canSpawnPowerUps: true, withTurnGems: true);

        Assert.Equal([120, 107, 100, 127], totals);
    }

    private static Gem Kind(GemType type, int weight) => new() { Type = type, Weight = weight };

    private static string Written(IEnumerable<Place> places) =>
        string.Join(' ', places.Select(place => $"{place.Column},{place.Row}"));
}
