namespace Brim.Platform.Assets.Pictures;

/// <summary>Makes sprites of picture files, reading no more of them than their size.</summary>
public sealed class SpriteReader(IAssetFiles files, Rasteriser rasteriser)
{
    /// <summary>
    /// Reads an SVG or a bitmap, told apart by content; what an SVG borrows is looked for in the reader's files.
    /// </summary>
    public Sprite Read(string name, byte[] content)
    {
        if (content.AsSpan().TrimStart("\uFEFF \t\r\n"u8) is not [(byte)'<', ..])
            return new Sprite(name, new BitmapArtwork(name, content), default, rasteriser);

        var file = new SvgFile(name, content, files);
        var header = file.ReadHeader();
        var artwork = new SvgArtwork(file, header.ReadSize(), "", SvgCut.Whole);
        return new Sprite(name, artwork, header.ReadBorder(), rasteriser);
    }

    public SpriteAtlas ReadAtlas(string name, byte[] content)
    {
        var file = new SvgFile(name, content, files);
        return new SpriteAtlas(name,
            from frame in file.Root.Elements()
            where frame.Is("svg") && frame.Id is not null
            let artwork = new SvgArtwork(file, frame.ReadSize(), frame.Id!, new SvgCut.Frame(frame.Id!))
            select new Sprite(frame.Id!, artwork, frame.ReadBorder(), rasteriser));
    }
}
