/*
 * Shrinks pictures to a common width and lays them out in PNG sheets of up to ten, five across and
 * two down. Write splits the list in order and numbers the sheets from 1, and WritePage draws one
 * of them.
 */
using SkiaSharp;

namespace Brim.Workbench.Screens;

/// <summary>Puts pictures of one size side by side, small enough to be taken in at a glance.</summary>
internal static class ContactSheet
{
    private const int Columns = 5;
    private const int Rows = 2;
    private const int TileWidth = 384;
    private const int Gap = 8;

    /// <summary>Writes <c>STEM-1.png</c> and as many further sheets as the pictures need.</summary>
    public static void Write(string stem, IEnumerable<string> pictures)
    {
        // With 23 pictures this gives sheets of 10, 10 and 3; with none it writes nothing.
        foreach (var (index, page) in pictures.Chunk(Columns * Rows).Index())
            WritePage($"{stem}-{index + 1}.png", page);
    }

    private static void WritePage(string path, string[] pictures)
    {
        var size = SKBitmap.DecodeBounds(pictures[0]);
        // The first picture sets the tile shape for its whole sheet, and one of other proportions
        // would be stretched. At 1080 by 1920 a tile is 384 by 682 (the fraction is dropped) and
        // the pitch 392 by 690.
        var pitch = new SKSizeI(TileWidth + Gap, TileWidth * size.Height / size.Width + Gap);
        // Rounds the row count up: seven pictures need (7 + 4) / 5 = 2 rows. The surface drops the
        // gap after the last column and row.
        var (columns, rows) = (Math.Min(Columns, pictures.Length), (pictures.Length + Columns - 1) / Columns);
        using var surface = SKSurface.Create(new SKImageInfo(columns * pitch.Width - Gap, rows * pitch.Height - Gap));
        surface.Canvas.Clear(SKColors.White);
        foreach (var (index, file) in pictures.Index())
        {
            using var picture = SKImage.FromEncodedData(file);
            // Fills row by row: index 6 falls in column 1 of row 1, at one pitch right and one
            // down.
            var tile = SKRect.Create(
                index % Columns * pitch.Width, index / Columns * pitch.Height, TileWidth, pitch.Height - Gap);
            surface.Canvas.DrawImage(picture, tile, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }

        using var sheet = surface.Snapshot();
        using var png = sheet.Encode();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, png.ToArray());
    }
}
