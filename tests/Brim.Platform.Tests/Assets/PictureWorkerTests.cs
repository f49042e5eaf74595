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

    private static readonly SKMatrix ToPixels = SKMatrix.CreateScale(0.64f, 0.48f).PostConcat(SKMatrix.CreateTranslation(3, -2));

    private static readonly SvgArtwork Picture = Artwork(Body);

    [Fact]
    public void A_worker_draws_each_picture_as_the_game_would_and_says_why_it_cannot_draw_one()
    {
        var input = new MemoryStream();
        using (var writer = new BinaryWriter(input, Encoding.UTF8, leaveOpen: true))
        {
            var document = new MemoryStream();
            PictureWorker.Serialise(Picture.Composed(), document);
            var info = Raster.Format(64, 48);
            PictureWorker.WriteRequest(writer, document.ToArray(), info, ToPixels);
            var broken = """<svg xmlns="http://www.w3.org/2000/svg"><rect width="10"</svg>"""u8;
            PictureWorker.WriteRequest(writer, broken, info, ToPixels);
            PictureWorker.WriteRequest(writer, document.ToArray(), info, ToPixels);
        }

        var output = new MemoryStream();
        input.Position = 0;
        PictureWorker.Serve(input, output, new FakeTimeProvider());

        output.Position = 0;
        using var answers = new BinaryReader(output);
        using var bitmap = new SKBitmap(Raster.Format(64, 48));
        Assert.Equal(PictureWorker.Ready, answers.ReadByte());
        Assert.Null(PictureWorker.ReadAnswer(answers, bitmap));
        Assert.Equal(DrawnHere(), bitmap.Bytes);
        Assert.Contains(DrawnHere().Chunk(4), pixel => pixel is [0xaa, 0x44, 0xff, 0xff]);
        Assert.NotEmpty(PictureWorker.ReadAnswer(answers, bitmap)!);
        Assert.Null(PictureWorker.ReadAnswer(answers, bitmap));
        Assert.Equal(DrawnHere(), bitmap.Bytes);
        Assert.Equal(output.Length, output.Position);
    }

    [Theory]
    [InlineData("exit 0")]
    [InlineData("printf '\\001'")]
    [InlineData("printf '\\001'; head -c 20 > /dev/null; printf '\\002'")]
    [InlineData("printf '\\001'; head -c 20 > /dev/null; printf '\\002\\020\\000\\000\\000'")]
    [InlineData("printf 'hello'; exec sleep 5")]
    public void Workers_that_fail_are_given_up(string worker)
    {
        using var workers = new PictureWorkerPool(["sh", "-c", worker], most: 2, new FakeTimeProvider());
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
        using var workers = Started("printf '\\001'; head -c 20 > /dev/null; printf '\\003\\005Sorry'; cat > /dev/null");
        using var bitmap = new SKBitmap(Raster.Format(64, 48));

        var refusal = Assert.Throws<InvalidDataException>(() => workers.TryDraw(Picture, bitmap, ToPixels));
        Assert.EndsWith("Sorry", refusal.Message);
        Assert.True(workers.Use.Now > 0);
        Assert.False(workers.HasGivenUp);
    }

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
        Assert.False(SpinWait.SpinUntil(() => drawing.IsCompleted, TimeSpan.FromMilliseconds(300)));
        Assert.True(SpinWait.SpinUntil(() =>
        {
            clock.Advance(TimeSpan.FromSeconds(31));
            return drawing.IsCompleted;
        }, TimeSpan.FromSeconds(30)));

        Assert.IsType<TimeoutException>(drawing.Exception?.InnerException);
        Assert.Equal(0, workers.Use.Now);
    }

    /// <summary>Workers that have said that they are ready, one of them, and drawn nothing.</summary>
    private static PictureWorkerPool Started(string worker, FakeTimeProvider? clock = null)
    {
        var workers = new PictureWorkerPool(["sh", "-c", worker], most: 1, clock ?? new FakeTimeProvider());
        using var bitmap = new SKBitmap(Raster.Format(64, 48));
        Assert.False(workers.TryDraw(Picture, bitmap, ToPixels));
        Assert.True(SpinWait.SpinUntil(() => workers.Use.Now > 0, TimeSpan.FromSeconds(30)));
        return workers;
    }

    private static byte[] DrawnHere()
    {
        using var bitmap = new SKBitmap(Raster.Format(64, 48));
        Raster.Draw(bitmap, ToPixels, Artwork(Body).Draw);
        return bitmap.Bytes;
    }

    private static SvgArtwork Artwork(string content)
    {
        var text = $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{content}</svg>""";
        var files = new AssetFiles(new Dictionary<string, byte[]> { ["stamp.svg"] = Encoding.UTF8.GetBytes(Stamp) });
        var file = new SvgFile("picture.svg", Encoding.UTF8.GetBytes(text), files);
        return new SvgArtwork(file, new Vector2(100, 100), "", () => SvgComposer.Compose(file));
    }
}
