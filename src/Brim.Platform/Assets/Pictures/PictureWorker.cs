using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg;
using Svg.Skia;

namespace Brim.Platform.Assets.Pictures;

/// <summary>
/// A process of the game's own program that turns SVG documents into pixels, so that the runtime's collections of what the
/// parsing makes never stop the game. A program lends itself by starting with <see cref="ServeOr"/>; its engines then draw
/// there, and where it does not, or a worker fails, on threads of their own.
/// </summary>
/// <remarks>
/// The game writes a document's length and text, the pixels' width and height and the matrix from units to pixels; the worker
/// answers with <see cref="Drawn"/> and the pixels, or <see cref="Refused"/> and why. It says <see cref="Ready"/> once first.
/// </remarks>
public static class PictureWorker
{
    public const string Argument = "--draw-pictures";

    internal const byte Ready = 1;
    internal const byte Drawn = 2;
    internal const byte Refused = 3;

    internal static readonly XmlWriterSettings Writing =
        new() { Encoding = new UTF8Encoding(false), OmitXmlDeclaration = true, CloseOutput = false };

    private static readonly XmlReaderSettings Reading =
        new() { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreComments = true };

    /// <summary>How to start this program as a worker; null until it has started through <see cref="ServeOr"/>.</summary>
    public static ProcessStartInfo? ThisProgram { get; private set; }

    /// <summary>Serves as a worker when started as one, and otherwise runs the program.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "A worker speaks on its standard input and output")]
    public static int ServeOr(string[] args, Func<int> program)
    {
        if (args is [Argument])
        {
            using var input = Console.OpenStandardInput();
            using var output = Console.OpenStandardOutput();
            try
            {
                Serve(input, output);
            }
            catch (IOException)
            {
                // The game went away while a picture was drawn for it.
            }

            return 0;
        }

        ThisProgram = Relaunch();
        return program();
    }

    /// <summary>Draws what comes in until the game closes its end.</summary>
    internal static void Serve(Stream input, Stream output)
    {
        using var reader = new BinaryReader(input, Encoding.UTF8, leaveOpen: true);
        using var writer = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true);
        writer.Write(Ready);
        writer.Flush();
        while (TryRead(reader, out var text))
        {
            var info = Format(reader.ReadInt32(), reader.ReadInt32());
            var matrix = new SKMatrix(Enumerable.Range(0, 9).Select(_ => reader.ReadSingle()).ToArray());
            using var bitmap = new SKBitmap(info);
            try
            {
                using var picture = Record(text);
                Draw(bitmap, matrix, canvas => canvas.DrawPicture(picture));
            }
            catch (Exception error)
            {
                writer.Write(Refused);
                writer.Write(error.Message);
                writer.Flush();
                continue;
            }

            writer.Write(Drawn);
            writer.Write(bitmap.GetPixelSpan());
            writer.Flush();
        }
    }

    internal static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);

    /// <summary>Draws in units on a clear bitmap, through the matrix that turns them into its pixels.</summary>
    internal static void Draw(SKBitmap bitmap, SKMatrix toPixels, Action<SKCanvas> draw)
    {
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.SetMatrix(toPixels);
        draw(canvas);
    }

    /// <summary>The drawing library's picture of a document. What it is made from is many times its size.</summary>
    internal static SKPicture Record(XmlReader document, string name) =>
        new SKSvg().FromSvgDocument(SvgDocument.Open<SvgDocument>(document))
            ?? throw new InvalidDataException($"{name} cannot be drawn");

    private static SKPicture Record(byte[] text)
    {
        using var document = XmlReader.Create(new MemoryStream(text), Reading);
        return Record(document, "The picture");
    }

    private static bool TryRead(BinaryReader reader, out byte[] text)
    {
        try
        {
            text = reader.ReadBytes(reader.ReadInt32());
            return true;
        }
        catch (EndOfStreamException)
        {
            text = [];
            return false;
        }
    }

    /// <summary>The program as it was started, whether by its own launcher or by the runtime's host with its library.</summary>
    private static ProcessStartInfo? Relaunch()
    {
        if (Environment.ProcessPath is not { } path)
            return null;

        var command = new ProcessStartInfo(path);
        var library = Environment.GetCommandLineArgs()[0];
        if (Path.GetFileNameWithoutExtension(path) == "dotnet" && library.EndsWith(".dll", StringComparison.Ordinal))
            command.ArgumentList.Add(library);
        command.ArgumentList.Add(Argument);
        return command;
    }

    /// <summary>Writes a document in the form that <see cref="Serve"/> reads.</summary>
    internal static void Write(BinaryWriter writer, MemoryStream scratch, XElement document, SKImageInfo info, SKMatrix toPixels)
    {
        scratch.SetLength(0);
        using (var xml = XmlWriter.Create(scratch, Writing))
            document.Save(xml);
        writer.Write((int)scratch.Length);
        writer.Write(scratch.GetBuffer().AsSpan(0, (int)scratch.Length));
        writer.Write(info.Width);
        writer.Write(info.Height);
        foreach (var value in toPixels.Values)
            writer.Write(value);
        writer.Flush();
    }
}
