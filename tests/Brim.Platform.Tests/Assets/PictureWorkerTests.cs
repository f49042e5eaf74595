/*
 * Exercises the exchange between the game and the processes that draw pictures for it, from both
 * ends. One test feeds requests to PictureWorker.Serve through memory streams and compares the
 * pixels that come back with those DrawnHere makes in this process. The others give
 * PictureWorkerPool a shell script for a worker, whose printf writes the bytes of an answer by
 * hand, so they need sh, head and cat on the machine. Time comes from a FakeTimeProvider, so a
 * limit on waiting runs out only where a test advances the clock.
 */
using System.Numerics;
using System.Text;
using Brim.Platform.Assets;
using Brim.Platform.Assets.Pictures;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Brim.Platform.Tests.Assets;

public sealed class PictureWorkerTests
{
    private const string Body = """
        <defs>
          <linearGradient id="g"><stop offset="0" stop-color="gold"/><stop offset="1" stop-color="teal"/></linearGradient>
        </defs>
        <style>.line { stroke: crimson; stroke-width: 4px; opacity: 0.6 }</style>
        <circle cx="50" cy="50" r="40" fill="url(#g)" stroke="navy" stroke-width="3"/>
        <path class="line" d="M10 90 C 30 10, 70 10, 90 90" fill="none"/>
        <use href="stamp.svg" x="60" y="5" width="30" height="30"/>
        """;

    private const string Stamp = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" rx="2" fill="#f4a"/></svg>
        """;

    /// <summary>
    /// Scales first and shifts after: the corner (100, 100) becomes (64, 48) and then (67, 46). The
    /// uneven scale and the shift would show if a worker lost or swapped part of the matrix.
    /// </summary>
    private static readonly SKMatrix ToPixels = SKMatrix.CreateScale(0.64f, 0.48f).PostConcat(SKMatrix.CreateTranslation(3, -2));

    private static readonly SvgArtwork Picture = Artwork(Body);

    // Two frames of an atlas, and a sheet whose second part has two variants of a mouth and a borrowed stamp.
    private const string Sheet = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
          <svg id="left" viewBox="0 0 50 50"><rect width="50" height="50" fill="olive"/></svg>
          <svg id="right" viewBox="0 0 50 50"><circle cx="25" cy="25" r="20" fill="purple"/></svg>
          <g id="mouth">
            <path data-variant="default" d="M20 60 Q50 90 80 60" stroke="red" stroke-width="6" fill="none"/>
            <path data-variant="frown" d="M20 80 Q50 50 80 80" stroke="blue" stroke-width="6" fill="none"/>
            <use href="stamp.svg" x="5" y="5" width="20" height="20"/>
          </g>
        </svg>
        """;

    [Fact]
    public void A_worker_draws_each_cut_of_a_picture_as_the_game_would_and_says_why_it_cannot_draw_one()
    {
        var sheet = FileOf("sheet.svg", Sheet);
        // The last two differ in the variant of the mouth alone, frown or default, so a worker
        // that ignored the choice would draw the same picture twice.
        SvgArtwork[] artworks =
        [
            Picture,
            new(sheet, new Vector2(50, 50), "right", new SvgCut.Frame("right")),
            new(sheet, new Vector2(100, 100), "mouth main frown", new SvgCut.Part(2, "mouth", "main", "frown")),
            new(sheet, new Vector2(100, 100), "mouth main default", new SvgCut.Part(2, "mouth", "main", "default")),
        ];
        var info = Raster.Format(64, 48);
        var input = new MemoryStream();
        // Left open, because Serve reads the same stream from its start once the writer is done
        // with it.
        using (var writer = new BinaryWriter(input, Encoding.UTF8, leaveOpen: true))
        {
            foreach (var artwork in artworks)
                PictureWorker.WriteRequest(writer, Order(artwork), info, ToPixels);
            // Three requests that must be refused: a tag that never closes, bytes that are no
            // order, and a frame that the sheet does not have. The good one after them shows that
            // a refusal neither ends the worker nor puts it out of step with its input.
            PictureWorker.WriteRequest(writer, Order(Artwork("""<rect width="10" """)), info, ToPixels);
            PictureWorker.WriteRequest(writer, "nonsense"u8, info, ToPixels);
            PictureWorker.WriteRequest(writer, Order(new SvgArtwork(sheet, new(50, 50), "up", new SvgCut.Frame("up"))), info,
                ToPixels);
            PictureWorker.WriteRequest(writer, Order(Picture), info, ToPixels);
        }

        var output = new MemoryStream();
        input.Position = 0;
        PictureWorker.Serve(input, output, new FakeTimeProvider());

        output.Position = 0;
        using var answers = new BinaryReader(output);
        using var bitmap = new SKBitmap(info);
        Assert.Equal(PictureWorker.Ready, answers.ReadByte());
        // Each answer is read as the sequence is walked, so ToList is needed: it reads all four
        // once and in order, before the refusals that follow them in the stream.
        var drawn = artworks.Select(artwork =>
        {
            Assert.Null(PictureWorker.ReadAnswer(answers, bitmap));
            Assert.Equal(DrawnHere(artwork), bitmap.Bytes);
            return bitmap.Bytes;
        }).ToList();
        // The stamp's #f4a is ff44aa, which lies in memory as blue, green, red and alpha. Finding
        // it proves that the borrowed file was drawn, which comparing with DrawnHere alone would
        // not if both left it out.
        Assert.Contains(drawn[0].Chunk(4), pixel => pixel is [0xaa, 0x44, 0xff, 0xff]);
        Assert.Equal(artworks.Length, drawn.Select(Convert.ToHexString).Distinct().Count());
        for (var refused = 0; refused < 3; refused++)
            Assert.NotEmpty(PictureWorker.ReadAnswer(answers, bitmap)!);
        Assert.Null(PictureWorker.ReadAnswer(answers, bitmap));
        Assert.Equal(DrawnHere(Picture), bitmap.Bytes);
        // Nothing may follow the last answer, or the next reader would start in the middle of one.
        Assert.Equal(output.Length, output.Position);
    }

    /// <summary>
    /// In turn, the worker ends without a word, ends after saying that it is ready, breaks off
    /// after the first byte of an answer, breaks off a few bytes later, and opens with a byte that
    /// is not the ready one while staying alive.
    /// </summary>
    [Theory]
    [InlineData("exit 0")]
    [InlineData("printf '\\001'")]
    [InlineData("printf '\\001'; head -c 20 > /dev/null; printf '\\002'")]
    [InlineData("printf '\\001'; head -c 20 > /dev/null; printf '\\002\\020\\000\\000\\000'")]
    [InlineData("printf 'hello'; exec sleep 5")]
    public void Workers_that_fail_are_given_up(string worker)
    {
        using var workers = new PictureWorkerPool(["sh", "-c", worker], most: 2, new FakeTimeProvider());
        // One failure need not be enough for the pool to give up, so drawing is tried again and
        // again. Until then TryDraw has to return false rather than throw, which sets a failing
        // worker apart from a picture that is refused.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            using var bitmap = new SKBitmap(Raster.Format(64, 48));
            Assert.False(workers.TryDraw(Picture, bitmap, ToPixels));
            return workers.HasGivenUp;
        }, TimeSpan.FromSeconds(30)));
        Assert.Equal(0, workers.Use.Now);
    }

    [Fact]
    public void A_picture_that_a_worker_refuses_cannot_be_drawn_and_the_worker_stays()
    {
        // After the byte 3 comes a text with its length before it, 5 for Sorry. The closing cat
        // reads until its input is closed, which keeps the process alive for the check that the
        // worker stays.
        using var workers = Started("printf '\\001'; head -c 20 > /dev/null; printf '\\003\\005Sorry'; cat > /dev/null");
        using var bitmap = new SKBitmap(Raster.Format(64, 48));

        var refusal = Assert.Throws<InvalidDataException>(() => workers.TryDraw(Picture, bitmap, ToPixels));
        Assert.EndsWith("Sorry", refusal.Message);
        Assert.True(workers.Use.Now > 0);
        Assert.False(workers.HasGivenUp);
    }

    /// <summary>
    /// The first worker takes in the whole request and never answers, so the wait is for reading.
    /// The second never reads: 4000 shapes of 59 characters make 236,000 bytes, so the wait is for
    /// writing.
    /// </summary>
    [Theory]
    [InlineData("printf '\\001'; cat > /dev/null", 1)]
    [InlineData("printf '\\001'; exec sleep 60", 4000)]
    public void A_worker_that_answers_nothing_in_time_is_ended_and_its_picture_fails(string worker, int shapes)
    {
        // A document larger than a pipe holds waits to be written as long as an answer waits to be read.
        const string Shape = """<rect x="10" y="10" width="20" height="20" fill="#123456"/>""";
        var artwork = Artwork(string.Concat(Enumerable.Repeat(Shape, shapes)));
        var clock = new FakeTimeProvider();
        using var workers = Started(worker, clock);
        using var bitmap = new SKBitmap(Raster.Format(64, 48));

        var drawing = Task.Run(() => workers.TryDraw(artwork, bitmap, ToPixels));
        // Real time must not end the wait, since only the fake clock counts.
        Assert.False(SpinWait.SpinUntil(() => drawing.IsCompleted, TimeSpan.FromMilliseconds(300)));
        Assert.True(SpinWait.SpinUntil(() =>
        {
            // Advanced again in each round, because the limit may not yet be running when the
            // clock first moves.
            clock.Advance(TimeSpan.FromSeconds(31));
            return drawing.IsCompleted;
        }, TimeSpan.FromSeconds(30)));

        // The task wraps what TryDraw threw in an AggregateException, hence the inner one.
        Assert.IsType<TimeoutException>(drawing.Exception?.InnerException);
        Assert.Equal(0, workers.Use.Now);
    }

    /// <summary>Workers that have said that they are ready, one of them, and drawn nothing.</summary>
    private static PictureWorkerPool Started(string worker, FakeTimeProvider? clock = null)
    {
        var workers = new PictureWorkerPool(["sh", "-c", worker], most: 1, clock ?? new FakeTimeProvider());
        using var bitmap = new SKBitmap(Raster.Format(64, 48));
        // No worker is ready at the first call, so it returns false. Waiting until one is counted
        // matters to the callers: a TryDraw that came too early would return false again, where
        // they expect an exception.
        Assert.False(workers.TryDraw(Picture, bitmap, ToPixels));
        Assert.True(SpinWait.SpinUntil(() => workers.Use.Now > 0, TimeSpan.FromSeconds(30)));
        return workers;
    }

    /// <summary>
    /// Uses the same format and matrix as the requests do, so that the bytes can be compared one
    /// for one.
    /// </summary>
    private static byte[] DrawnHere(SvgArtwork artwork)
    {
        using var bitmap = new SKBitmap(Raster.Format(64, 48));
        Raster.Draw(bitmap, ToPixels, artwork.Draw);
        return bitmap.Bytes;
    }

    private static byte[] Order(SvgArtwork artwork)
    {
        var order = new MemoryStream();
        // The writer is disposed of before the bytes are taken, so that nothing is left in its
        // buffer. ToArray still works on the stream that this closes.
        using (var writer = new BinaryWriter(order))
            artwork.WriteOrder(writer);
        return order.ToArray();
    }

    /// <summary>
    /// Puts the content into a root of 100 by 100 without checking it, so broken markup makes a
    /// broken document.
    /// </summary>
    private static SvgArtwork Artwork(string content) => new(
        FileOf("picture.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{content}</svg>"""),
        new Vector2(100, 100), "", SvgCut.Whole);

    /// <summary>
    /// Each file gets a set that holds stamp.svg and nothing else, so that is the one name its
    /// content can borrow.
    /// </summary>
    private static SvgFile FileOf(string name, string text) => new(name, Encoding.UTF8.GetBytes(text),
        new AssetFiles(new Dictionary<string, byte[]> { ["stamp.svg"] = Encoding.UTF8.GetBytes(Stamp) }));
}
