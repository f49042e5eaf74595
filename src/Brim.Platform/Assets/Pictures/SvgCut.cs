using System.Xml.Linq;

namespace Brim.Platform.Assets.Pictures;

/// <summary>
/// What of an SVG file a picture shows: all of it, one frame of an atlas, or one part of a sheet in a skin and a variant.
/// It is plain data, so that a picture worker can compose the document from the file's bytes as the game would.
/// </summary>
internal abstract record SvgCut
{
    private const byte WholeTag = 0;
    private const byte FrameTag = 1;
    private const byte PartTag = 2;

    public static SvgCut Whole { get; } = new WholeFile();

    /// <summary>The self-contained document of this cut of the file.</summary>
    public abstract XElement Compose(SvgFile file);

    public abstract void Write(BinaryWriter writer);

    public static SvgCut Read(BinaryReader reader) => reader.ReadByte() switch
    {
        WholeTag => Whole,
        FrameTag => new Frame(reader.ReadString()),
        PartTag => new Part(reader.ReadInt32(), reader.ReadString(), reader.ReadString(), reader.ReadString()),
        _ => throw new InvalidDataException("no such cut of a picture"),
    };

    private sealed record WholeFile : SvgCut
    {
        public override XElement Compose(SvgFile file) => SvgComposer.Compose(file);

        public override void Write(BinaryWriter writer) => writer.Write(WholeTag);
    }

    /// <summary>The frame of an atlas with this id, through its own view box.</summary>
    public sealed record Frame(string Id) : SvgCut
    {
        public override XElement Compose(SvgFile file)
        {
            var frame = file.Root.Elements().FirstOrDefault(element => element.Is("svg") && element.Id == Id)
                ?? throw new InvalidDataException($"{file.Name} has no frame {Id}");
            return SvgComposer.Compose(file, frame, frame.Elements(), SheetPose.Rest);
        }

        public override void Write(BinaryWriter writer)
        {
            writer.Write(FrameTag);
            writer.Write(Id);
        }
    }

    /// <summary>The sheet's child element at <paramref name="Element"/>, the part called <paramref name="Name"/>.</summary>
    public sealed record Part(int Element, string Name, string Skin, string Variant) : SvgCut
    {
        public override XElement Compose(SvgFile file)
        {
            var drawing = file.Root.Elements().ElementAtOrDefault(Element)
                ?? throw new InvalidDataException($"{file.Name} has no part {Name}");
            return SvgComposer.Compose(file, file.Root, [drawing], new SheetPose(Skin, new() { [Name] = Variant }, []));
        }

        public override void Write(BinaryWriter writer)
        {
            writer.Write(PartTag);
            writer.Write(Element);
            writer.Write(Name);
            writer.Write(Skin);
            writer.Write(Variant);
        }
    }
}
