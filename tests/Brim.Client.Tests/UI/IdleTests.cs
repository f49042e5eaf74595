/*
 * Checks that the map's Idle elements settle into a neutral pose when the game is left alone, and
 * move again once the pointer does.
 */
using System.Numerics;
using Brim.Backend;
using Brim.Client.Story.Map;
using Brim.Client.UI;
using Brim.Harness;

namespace Brim.Client.Tests.UI;

public sealed class IdleTests
{
    [Fact]
    public void The_map_left_alone_comes_to_rest_in_the_middle_of_its_motions_and_moves_again_at_a_touch()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        game.WaitFor<UIMapWindow>();
        var alive = game.All<Idle>().ToList();
        Assert.NotEmpty(alive);

        game.Run(25);
        var rested = Poses();
        // Hardly any vertical offset and a scale near 1 mean a stop in mid-motion, not a freeze at
        // some random point.
        Assert.All(rested, pose => Assert.True(
            Math.Abs(pose.Offset.Y) < 0.01f && Math.Abs(pose.Scale.X - 1) < 0.001f, $"Rests at {pose}"));
        game.Run(3);
        Assert.Equal(rested, Poses());

        game.PointerMove(new Vector2(0, -500)).Run(0.3f);
        Assert.NotEqual(rested, Poses());

        List<(Vector2 Offset, Vector2 Scale)> Poses() =>
            alive.ConvertAll(idle => (idle.Owner.Offset, idle.Owner.Scale));
    }
}
