namespace Brim.Backend.World.Checks;

/// <summary>Everything that can be found wrong with a world without looking at other assets.</summary>
public static class WorldCheck
{
    public static IEnumerable<Flaw> Flaws(GameWorld world) =>
        world.Flaws.Concat(Expectations.Broken(world)).Concat(Playthrough.DeadEnds(world)).Distinct();
}
