using Brim.Client.Match3.Board;

namespace Brim.Client.Tests.Match3;

public sealed class ChainSoundTests
{
    [Theory]
    [InlineData(3, "1 2 7")]
    [InlineData(7, "1 2 3 4 5 6 7")]
    [InlineData(14, "1 2 3 4 5 6 3 4 5 6 3 4 5 7")]
    public void A_chain_climbs_ends_on_its_highest_note_and_never_plays_one_twice_running(int count, string notes)
    {
        var played = Enumerable.Range(0, count).Select(index => GemLooks.ChainNote(index, count)).ToList();

        Assert.Equal(notes, string.Join(' ', played.Select(note => note.Note)));
        Assert.All(played.Zip(played.Skip(1)), pair => Assert.NotEqual(pair.First.Note, pair.Second.Note));
        Assert.All(played.Zip(played.Skip(1)), pair => Assert.InRange(pair.Second.Loudness, 0.2f, pair.First.Loudness));
    }
}
