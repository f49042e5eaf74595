/*
 * Follows sprites from the SVG text in a file to their pixels: their size, drawing at a scale,
 * borrowing and posing, the cache on disk and release from memory. A test writes files through
 * AssetFixture, loads a Sprite and hands it to Settle, which asks for the image until the
 * rasteriser has nothing left to do. Pixels copies that image into a bitmap, and ColorAt names the
 * colour at a point. GetImage itself does not wait, so calling it directly shows what a frame of
 * the game would get: null, or an image of another size.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Brim.Platform.Assets;
using Brim.Platform.Assets.Pictures;
using SkiaSharp;

namespace Brim.Platform.Tests.Assets;

public sealed class SpriteTests : AssetFixture
{
    private const string Red = """<rect width="100" height="100" fill="red"/>""";

    /// <summary>
    /// Each colour stands for one choice: red or blue for the skin of the body, lime or yellow for
    /// the variant of the arm. The arm has the body as its parent, so turning the body carries it
    /// along.
    /// </summary>
    private const string Sheet = """
        <g id="body" data-pivot="50 50">
          <rect data-skin="main" width="20" height="20" fill="red"/>
          <rect data-skin="party gala" width="20" height="20" fill="blue"/>
        </g>
        <g id="arm" data-pivot="50 10" data-parent="body">
          <rect data-variant="default" x="80" width="20" height="20" fill="lime"/>
          <rect data-variant="wave" x="80" width="20" height="20" fill="yellow"/>
        </g>
        """;

    [Fact]
    public void A_sprite_knows_its_size_without_being_parsed_or_drawn()
    {
        // The content is broken on purpose. Size and border stand on the root element, so they can
        // be had without reading further.
        Write("panel.svg", Svg("<not even well formed", """width="60" height="30" data-slice="1 2 3 4" """));

        var sprite = Load<Sprite>("panel");

        Assert.Equal((new Vector2(60, 30), new SliceBorder(1, 2, 3, 4)), (sprite.Size, sprite.Border));
        // False means that there was nothing to wait for, so loading ordered no drawing.
        Assert.False(Engine.Assets.Rasteriser.WaitUntilIdle());
    }

    [Fact]
    public void Pixels_are_made_at_the_size_shown_and_the_old_ones_serve_meanwhile()
    {
        Write("a.svg", Svg(Red));
        var sprite = Load<Sprite>("a");

        Assert.Null(sprite.GetImage(0.5f));
        Assert.Equal(50, Pixels(sprite, 0.5f).Width);
        // The picture is 100 wide, so a scale of 2 calls for 200 pixels. This call orders them and
        // returns the 50 made before.
        Assert.Equal(50, sprite.GetImage(2)!.Width);
        Assert.Equal(200, Pixels(sprite, 2).Width);
        // Now 48 pixels are wanted. The 50 from the start are still held and near enough, and the
        // next line shows that no drawing was ordered.
        Assert.Equal(50, sprite.GetImage(0.48f)!.Width);
        Assert.False(Engine.Assets.Rasteriser.WaitUntilIdle());
    }

    [Fact]
    public void Pixels_wait_for_the_graphics_card_in_the_order_made_and_a_large_picture_waits_for_room()
    {
        var rasteriser = Engine.Assets.Rasteriser;
        // Takes out whatever was made before, so that the queue holds just the two pictures below.
        while (rasteriser.TryTakeMade(long.MaxValue, out _))
        {
        }

        Write("large.svg", Svg(Red));
        Write("small.svg", Svg(Red, """width="10" height="10" """));
        var large = Settle(Load<Sprite>("large"), 1)!;
        var small = Settle(Load<Sprite>("small"), 1)!;

        // The large picture has 100 * 100 = 10,000 pixels, one more than there is room for. The
        // small one behind it has 100 and would fit, but must not overtake.
        Assert.False(rasteriser.TryTakeMade(large.Width * large.Height - 1, out _));
        Assert.True(rasteriser.TryTakeMade(large.Width * large.Height, out var first));
        Assert.True(rasteriser.TryTakeMade(small.Width * small.Height, out var second));
        Assert.Equal((large, small), (first, second));
        Assert.False(rasteriser.TryTakeMade(long.MaxValue, out _));
    }

    /// <summary>
    /// The three colours are those at the top left, top right and bottom right. A quarter turn
    /// about (50, 50) takes the body from (10, 10) to (90, 10) and the arm from (90, 10) to (90,
    /// 90). With arm=180 the arm first turns about (50, 10) to (10, 10), and the body's turn then
    /// lays it over the body at (90, 10). Moving the sheet by 80 both ways leaves the body at the
    /// bottom right and pushes the arm out of the picture.
    /// </summary>
    [Theory]
    [InlineData("", "red", "lime", "none")]
    [InlineData("""data-skin="gala" data-show="arm=wave" """, "blue", "yellow", "none")]
    [InlineData("""data-show="arm=none" """, "red", "none", "none")]
    [InlineData("""data-turn="body=90" """, "none", "red", "lime")]
    [InlineData("""data-turn="body=90 arm=180" """, "none", "lime", "none")]
    [InlineData("""x="80" y="80" """, "none", "none", "red")]
    public void A_borrowed_sheet_is_posed(string pose, string topLeft, string topRight, string bottomRight)
    {
        Write("sheet.svg", Svg(Sheet));
        Write("photo.svg", Svg($"""<use href="sheet.svg" {pose}/>"""));

        var pixels = Pixels(Load<Sprite>("photo"));

        Assert.Equal([topLeft, topRight, bottomRight],
            [ColorAt(pixels, 10, 10), ColorAt(pixels, 90, 10), ColorAt(pixels, 90, 90)]);
    }

    [Fact]
    public void Drawings_that_use_the_same_id_keep_their_own_definitions()
    {
        // A gradient with a single stop paints one flat colour. The id is p in all three files, so
        // a mix-up shows as a wrong colour.
        static string Paint(string color) =>
            $"""<defs><linearGradient id="p"><stop stop-color="{color}"/></linearGradient></defs>""";
        // The red square must not be seen, since the scene borrows the part gull and not the whole
        // file.
        Write("props.svg", Svg(Paint("blue") + Red + """<rect id="gull" x="50" width="50" height="50" fill="url(#p)"/>"""));
        Write("scene.svg",
            Svg(Paint("yellow") + """<use href="props.svg#gull"/><rect width="50" height="50" fill="url(#p)"/>"""));
        Write("all.atlas.svg", Svg(Paint("lime") + """
            <svg id="photo" viewBox="0 0 100 100">
              <rect y="50" width="50" height="50" fill="url(#p)"/><use href="scene.svg"/>
            </svg>
            """));

        var pixels = Pixels(Load<SpriteAtlas>("all").GetSprite("photo")!);

        Assert.Equal(["yellow", "blue", "lime", "none"],
            [ColorAt(pixels, 10, 10), ColorAt(pixels, 90, 10), ColorAt(pixels, 10, 90), ColorAt(pixels, 90, 90)]);
    }

    [Theory]
    [InlineData("""<use href="photo.svg"/>""", "without end")]
    [InlineData("""<use href="../secret.svg"/>""", "missing")]
    [InlineData("""<use href="sheet.svg#tail"/>""", "has none")]
    [InlineData("""<use href="sheet.svg" data-show="arm=salute"/>""", "no variant salute")]
    public void A_picture_that_cannot_be_composed_is_reported_once(string content, string problem)
    {
        Write("sheet.svg", Svg(Sheet));
        Write("photo.svg", Svg(content));

        // The sprite loads, and its fault comes out only when it is drawn. Settle may ask for the
        // image more than once, yet one line may be logged.
        Assert.Null(Settle(Load<Sprite>("photo"), 1));
        Assert.Contains(problem, Assert.Single(Logged));
    }

    [Fact]
    public void A_picture_reaches_no_file_outside_its_set()
    {
        Write("red.svg", Svg(Red));
        using var png = Pixels(Load<Sprite>("red")).Encode(SKEncodedImageFormat.Png, 100);
        var outside = Path.Combine(Folder.FullName, "secret.png");
        File.WriteAllBytes(outside, png.ToArray());
        // The same bytes lie inside the set and outside it. That the inside copy draws red shows
        // that they are a good picture, so an empty result for the other comes from where it lies.
        Files["inside.png"] = png.ToArray();
        Write("spy.svg", Svg($"""<image width="100" height="100" href="{new Uri(outside)}"/>"""));

        Assert.Equal("red", ColorAt(Pixels(Load<Sprite>("inside")), 50, 50));
        Assert.Equal("none", ColorAt(Pixels(Load<Sprite>("spy")), 50, 50));
    }

    [Fact]
    public void The_same_file_lent_in_two_sets_borrows_from_its_own_set()
    {
        // Both sets hold the same bytes under the same name and share a rasteriser. Anything
        // remembered by the name or the bytes of figure.svg alone would give red twice.
        var figure = Encoding.UTF8.GetBytes(Svg("""<use href="paint.svg"/>"""));
        string Drawn(string color)
        {
            var files = new AssetFiles(new Dictionary<string, byte[]>
            {
                ["figure.svg"] = figure,
                ["paint.svg"] = Encoding.UTF8.GetBytes(Svg(Red.Replace("red", color))),
            });
            var reader = new SpriteReader(files, Engine.Assets.Rasteriser);
            return ColorAt(Pixels(reader.Read("photo.svg", Encoding.UTF8.GetBytes(Svg("""<use href="figure.svg"/>""")))), 50, 50);
        }

        Assert.Equal(["red", "blue"], [Drawn("red"), Drawn("blue")]);
    }

    [Fact]
    public void The_disk_cache_serves_the_next_run_unless_it_is_damaged_or_a_borrowed_file_has_changed()
    {
        string Run()
        {
            Restart();
            return ColorAt(Pixels(Load<Sprite>("photo")), 50, 50);
        }

        Write("scene.svg", Svg(Red));
        Write("photo.svg", Svg("""<use href="scene.svg"/>"""));
        Run();
        var entry = Assert.Single(Rendered);
        // The old date is a marker: had the second run written the entry again, the date would
        // have moved.
        File.SetLastWriteTimeUtc(entry, DateTime.UnixEpoch);
        Assert.Equal("red", Run());
        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(entry));

        // With only its first 80 bytes left the entry is of no use, and the picture has to be
        // drawn again rather than fail.
        File.WriteAllBytes(entry, File.ReadAllBytes(entry)[..80]);
        Assert.Equal("red", Run());

        // photo.svg itself stays as it was, so the entry must depend on the text of what it
        // borrows too.
        Write("scene.svg", Svg(Red.Replace("red", "blue")));
        Assert.Equal("blue", Run());
    }

    [Fact]
    public void Only_what_nothing_holds_is_released()
    {
        Write("held.svg", Svg(Red));
        Write("dropped.svg", Svg(Red));
        var held = Load<Sprite>("held");
        var dropped = LoadAndDrop("dropped");

        // The first call lets go of nothing that was in use until now: the dropped sprite outlives
        // a collection. Only the second call gives it up.
        Engine.Assets.ReleaseUnused();
        GC.Collect();
        Assert.True(dropped.IsAlive);

        Engine.Assets.ReleaseUnused();
        GC.Collect();
        Assert.False(dropped.IsAlive);
        Assert.Same(held, Load<Sprite>("held"));
    }

    [Fact]
    public void What_is_read_ahead_and_never_asked_for_is_let_go_of_as_what_was_loaded()
    {
        Write("ahead.svg", Svg(Red, """width="60" height="30" """));
        Engine.Assets.ReadAhead<Sprite>("ahead");
        Assert.True(SpinWait.SpinUntil(() => Engine.Assets.HasReadAhead<Sprite>("ahead"), TimeSpan.FromSeconds(10)));
        // The changed file tells the two readings apart: a size of 60 by 30 at the end would mean
        // that the one read ahead was still kept.
        Write("ahead.svg", Svg(Red, """width="10" height="10" """));

        Engine.Assets.ReleaseUnused();
        Engine.Assets.ReleaseUnused();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Equal(new Vector2(10, 10), Load<Sprite>("ahead").Size);
    }

    [Fact]
    public void What_is_released_is_collected_only_once_the_player_has_left_the_game_alone_a_while()
    {
        Write("dropped.svg", Svg(Red));
        LoadAndDrop("dropped");
        Engine.Assets.ReleaseUnused();
        Engine.Assets.ReleaseUnused();
        Assert.True(Engine.Assets.IsCollectionOwed);

        // One press with no further events: a pointer that is held down has to count as playing
        // for as long as it is held.
        Engine.Input.Queue.PointerDown(Vector2.Zero);
        var owed = new List<bool>();
        for (var second = 0; second < 30; second++)
        {
            if (second == 15)
                Engine.Input.Queue.PointerUp(Vector2.Zero);
            Engine.Tick(1);
            owed.Add(Engine.Assets.IsCollectionOwed);
        }

        // Held for fifteen seconds, then let go: ten seconds on, the collection is made.
        Assert.Equal(25, owed.IndexOf(false));
        // Once made, the collection is not owed again.
        Assert.DoesNotContain(true, owed[25..]);
    }

    /// <summary>
    /// Compares the pixel as alpha, red, green and blue, so 0 is fully transparent. Any other
    /// colour, such as a blended edge, comes out as hex digits and can be read in the failure.
    /// </summary>
    internal static string ColorAt(SKBitmap pixels, int x, int y) => (uint)pixels.GetPixel(x, y) switch
    {
        0 => "none",
        0xFFFF0000 => "red",
        0xFF00FF00 => "lime",
        0xFF0000FF => "blue",
        0xFFFFFF00 => "yellow",
        var other => $"{other:x8}",
    };

    /// <summary>
    /// Not inlined, so that no local of the calling test keeps the sprite alive and only the
    /// engine's own hold on it is tested.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference LoadAndDrop(string name) => new(Load<Sprite>(name));

    /// <summary>
    /// Meant for pictures that can be drawn, since SKBitmap.FromImage does not take the null that
    /// Settle returns for the others.
    /// </summary>
    private SKBitmap Pixels(Sprite sprite, float scale = 1) => SKBitmap.FromImage(Settle(sprite, scale));

    private SKImage? Settle(Sprite sprite, float scale)
    {
        SKImage? image;
        // Asking is what orders the drawing, so it comes before the wait. A wait that had
        // something to do calls for another look, and the loop ends with the image that stands
        // when nothing is left, or null if drawing failed.
        do image = sprite.GetImage(scale);
        while (Engine.Assets.Rasteriser.WaitUntilIdle());
        return image;
    }
}
