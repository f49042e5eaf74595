/*
 * Turns each file into tiles, lays them out in rows on one sheet and writes that as a PNG. TilesOf
 * picks the loader by the file's name, and each tile carries its size and a delegate that draws it
 * in its own units. The sheet is drawn repeatedly until the rasteriser has nothing left to
 * deliver, and only then encoded. Failures in loading reach the caller through the studio's exit
 * code.
 */
using System.CommandLine;
using System.Numerics;
using Brim.Platform.Assets;
using Brim.Platform.Skeletons;
using SkiaSharp;

namespace Brim.Workbench.Commands;

/// <summary>Draws pictures as the game would, one alone or several on a contact sheet.</summary>
internal sealed class DrawCommand : IWorkbenchCommand
{
    private const int Gap = 12;
    private const int SheetWidth = 2000;

    /// <summary>
    /// Seconds into an animation; each one gives a tile, so a rig with three animations fills six.
    /// </summary>
    private static readonly float[] Moments = [0.3f, 1.95f];

    public Command Describe()
    {
        var files = LooseAssets.FilesArgument("Sprites, atlases or rigs.");
        var output = new Option<FileInfo>("--out") { Description = "The PNG to write.", Required = true };
        var width = new Option<int>("--width") { Description = "Pixels across a picture.", DefaultValueFactory = _ => 480 };
        var command = new Command("draw", "Draw pictures, and moments of a rig's animations.") { files, output, width };
        command.SetAction(parsed =>
            Draw(parsed.GetRequiredValue(files), parsed.GetRequiredValue(output), Math.Clamp(parsed.GetValue(width), 16, 4096)));
        return command;
    }

    private static int Draw(FileInfo[] files, FileInfo output, int width)
    {
        using var studio = new LooseAssets();
        var tiles = files.SelectMany(file => TilesOf(file, studio)).ToList();
        if (tiles.Count == 0)
            return 1;

        // At the default width of 480 a row holds 2000 / 480 = 4 tiles. A width above 2000 would
        // give 0, which Chunk refuses, hence at least one.
        var rows = tiles.Chunk(Math.Max(1, SheetWidth / width)).ToList();
        // The tallest tile sets the row's height: one of 100x150 units at 480 pixels is 720 high,
        // 732 with the gap. The gap after the last row and column is taken off the surface again.
        var heights = rows.ConvertAll(row => (int)MathF.Ceiling(row.Max(tile => tile.Size.Y * width / tile.Size.X)) + Gap);
        using var surface = SKSurface.Create(new SKImageInfo(rows[0].Length * (width + Gap) - Gap, heights.Sum() - Gap));
        // A sprite whose image isn't ready is skipped, but asking for it sets the work going. So
        // the whole sheet is cleared and drawn again for as long as the wait reports that there
        // was something to wait for.
        do
        {
            surface.Canvas.Clear(new SKColor(0xFF5B3A82));
            foreach (var (row, rowTiles) in rows.Index())
            {
                foreach (var (column, tile) in rowTiles.Index())
                    Draw(surface.Canvas, tile, new SKPoint(column * (width + Gap), heights.Take(row).Sum()), width / tile.Size.X);
            }
        }
        while (studio.Engine.Assets.Rasteriser.WaitUntilIdle());

        output.Directory?.Create();
        using var png = surface.Snapshot().Encode();
        File.WriteAllBytes(output.FullName, png.ToArray());
        return studio.ExitCode;
    }

    private static void Draw(SKCanvas canvas, Tile tile, SKPoint corner, float scale)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(corner);
        canvas.Scale(scale);
        // The clip comes before the clear, which would otherwise paint the whole sheet in the
        // tile's colour.
        canvas.ClipRect(SKRect.Create(tile.Size.X, tile.Size.Y));
        canvas.Clear(new SKColor(0xFFFFF6EA));
        tile.Draw(canvas, scale);
    }

    /// <summary>
    /// Only names of exactly three parts, such as "hero.rig.json", are taken for atlases or rigs;
    /// anything else is loaded as a sprite. A file that fails to load gives no tiles, and the
    /// others are still drawn.
    /// </summary>
    private static IEnumerable<Tile> TilesOf(FileInfo file, LooseAssets studio) => file.Name.Split('.') switch
    {
        [_, "atlas", _] => studio.Load<SpriteAtlas>(file)?.Sprites.Select(TileOf) ?? [],
        [_, "rig", _] => studio.Load<Rig>(file) is { } rig ? rig.Animations.Keys.SelectMany(name => TilesOf(rig, name)) : [],
        _ => studio.Load<Sprite>(file) is { } sprite ? [TileOf(sprite)] : [],
    };

    private static Tile TileOf(Sprite sprite) => new(sprite.Size, (canvas, scale) =>
    {
        if (sprite.GetImage(scale) is { } image)
            canvas.DrawImage(image, SKRect.Create(sprite.Size.X, sprite.Size.Y), new SKSamplingOptions(SKFilterMode.Linear));
    });

    private static IEnumerable<Tile> TilesOf(Rig rig, string animation) => Moments.Select(seconds =>
    {
        // Each moment gets a skeleton of its own, since the tile is drawn later, and perhaps
        // several times, in the pose set here.
        var skeleton = new Skeleton(rig);
        skeleton.Play(animation, loops: true);
        skeleton.Advance(seconds);
        var painter = new SkeletonPainter(skeleton);
        return new Tile(rig.Size, (canvas, scale) =>
        {
            using var paint = new SKPaint();
            painter.Draw(canvas, scale, paint);
        });
    });

    private sealed record Tile(Vector2 Size, Action<SKCanvas, float> Draw);
}
