using System.Diagnostics;
using System.Numerics;
using System.Text;
using Brim.Platform.Assets;
using Brim.Platform.Assets.Pictures;
using SkiaSharp;

namespace Brim.Platform.Tests.Assets;

public sealed class PictureWorkerTests
{
    private static readonly SKMatrix ToPixels = SKMatrix.CreateScale(0.64f, 0.48f).PostConcat(SKMatrix.CreateTranslation(3, -2));

    private const string Body = """
        <defs>
          <linearGradient id="g"><stop offset="0" stop-color="gold"/><stop offset="1" stop-color="teal"/></linearGradient>
        </defs>
        <circle cx="50" cy="50" r="40" fill="url(#g)" stroke="navy" stroke-width="3"/>
        <path d="M10 90 C 30 10, 70 10, 90 90" fill="none" stroke="crimson" stroke-width="4" opacity="0.6"/>
        """;

    private static readonly SvgArtwork Picture = Artwork(Body);

    [Fact]
    public void A_worker_draws_each_picture_as_the_game_would_and_says_why_it_cannot_draw_one()
    {
        var input = new MemoryStream();
        using (var writer = new BinaryWriter(input, Encoding.UTF8, leaveOpen: true))
        {
            var scratch = new MemoryStream();
            var info = PictureWorker.Format(64, 48);
            PictureWorker.Write(writer, scratch, Picture.Composed(), info, ToPixels);
            var broken = Encoding.UTF8.GetBytes("""<svg xmlns="http://www.w3.org/2000/svg"><rect width="10"</svg>""");
            writer.Write(broken.Length);
            writer.Write(broken);
            writer.Write(64);
            writer.Write(48);
            foreach (var value in ToPixels.Values)
                writer.Write(value);
            PictureWorker.Write(writer, scratch, Picture.Composed(), info, ToPixels);
        }

        var output = new MemoryStream();
        input.Position = 0;
        PictureWorker.Serve(input, output);

        output.Position = 0;
        using var answers = new BinaryReader(output);
        Assert.Equal(PictureWorker.Ready, answers.ReadByte());
        Assert.Equal(PictureWorker.Drawn, answers.ReadByte());
        Assert.Equal(DrawnHere(), answers.ReadBytes(64 * 48 * 4));
        Assert.Equal(PictureWorker.Refused, answers.ReadByte());
        Assert.NotEmpty(answers.ReadString());
        Assert.Equal(PictureWorker.Drawn, answers.ReadByte());
        Assert.Equal(DrawnHere(), answers.ReadBytes(64 * 48 * 4));
        Assert.Equal(output.Length, output.Position);
    }

    [Theory]
    [InlineData("exit 0")]
    [InlineData("printf '\\001'")]
    [InlineData("printf '\\001'; head -c 20 > /dev/null; printf '\\002'")]
    [InlineData("printf 'hello'; sleep 5")]
    public void Workers_that_fail_are_given_up_and_every_picture_is_still_drawn(string worker)
    {
        using var workers = new PictureWorkers(new ProcessStartInfo("sh", ["-c", worker]), most: 2);
        var drawings = 0;
        Assert.True(SpinWait.SpinUntil(() =>
        {
            using var bitmap = new SKBitmap(PictureWorker.Format(64, 48));
            if (!workers.TryDraw(Picture, bitmap, ToPixels))
                PictureWorker.Draw(bitmap, ToPixels, Picture.Draw);
            Assert.Equal(DrawnHere(), bitmap.Bytes);
            drawings++;
            return workers.HasGivenUp;
        }, TimeSpan.FromSeconds(30)));
        Assert.True(drawings > 1);
    }

    [Fact]
    public void Without_a_program_there_are_no_workers()
    {
        using var workers = new PictureWorkers(null, most: 2);
        using var bitmap = new SKBitmap(PictureWorker.Format(64, 48));

        Assert.False(workers.TryDraw(Picture, bitmap, ToPixels));
        Assert.Equal((0L, 0L), workers.Memory);
    }

    private static byte[] DrawnHere()
    {
        using var bitmap = new SKBitmap(PictureWorker.Format(64, 48));
        PictureWorker.Draw(bitmap, ToPixels, Artwork(Body).Draw);
        return bitmap.Bytes;
    }

    private static SvgArtwork Artwork(string content)
    {
        var text = $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{content}</svg>""";
        var file = new SvgFile("picture.svg", Encoding.UTF8.GetBytes(text), AssetFiles.None);
        return new SvgArtwork(file, new Vector2(100, 100), "", () => SvgComposer.Compose(file));
    }
}
