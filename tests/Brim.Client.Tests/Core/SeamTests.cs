/*
 * Checks that a seam's Existing never runs the factory that Instance uses. One interface is
 * registered with a factory alone, the other also with a lookup.
 */
using Brim.Client.Core.Seams;

namespace Brim.Client.Tests.Core;

public sealed class SeamTests
{
    private interface IMadeOnUse;

    private interface IFoundUnmade;

    private sealed class Answer : IMadeOnUse, IFoundUnmade;

    [Fact]
    public void Asking_for_an_existing_answer_never_makes_it()
    {
        var made = 0;
        Seam<IMadeOnUse>.Register(() => { made++; return new Answer(); });
        Answer? found = null;
        Seam<IFoundUnmade>.Register(() => found ??= new Answer(), () => found);

        // Without a lookup Existing throws; with one it returns null until Instance has made the
        // answer.
        Assert.Throws<InvalidOperationException>(() => Seam<IMadeOnUse>.Existing);
        Assert.Null(Seam<IFoundUnmade>.Existing);
        Assert.Equal(0, made);

        var answer = Seam<IFoundUnmade>.Instance;
        Assert.Same(answer, Seam<IFoundUnmade>.Existing);
        Assert.NotNull(Seam<IMadeOnUse>.Instance);
        Assert.Equal(1, made);
    }
}
