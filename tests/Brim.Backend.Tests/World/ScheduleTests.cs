/*
 * Checks that Schedule numbers its runs from 1 and leaves out their last moment: starting after 2
 * days, lasting 1 and repeating every 8, run 1 covers day 2 up to day 3, and run 2 starts on day
 * 10.
 */
using Brim.Backend.World;

namespace Brim.Backend.Tests.World;

public sealed class ScheduleTests
{
    [Theory]
    [InlineData(1.9, null, null)]
    [InlineData(2, 1, 1)]
    [InlineData(3, null, 1)]
    [InlineData(9.9, null, 1)]
    [InlineData(10.5, 2, 2)]
    public void Runs_are_counted_from_the_first_day(double day, int? current, int? latest)
    {
        var schedule = new Schedule(After: 2, Lasts: 1, Every: 8);
        var firstDay = new DateTimeOffset(2031, 5, 17, 14, 30, 0, TimeSpan.Zero);

        Assert.Equal(current, schedule.Current(firstDay, firstDay.AddDays(day))?.Number);
        Assert.Equal(latest, schedule.Latest(firstDay, firstDay.AddDays(day))?.Number);
    }
}
