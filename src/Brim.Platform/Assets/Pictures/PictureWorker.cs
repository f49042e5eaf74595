using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Brim.Platform.Assets.Pictures;

/// <summary>
/// A process of the game's own program that turns SVG documents into pixels, so that the runtime's collections of what parsing
/// them makes never stop the game. A program that starts through <see cref="ServeOrRun"/> can be started again as a worker;
/// its engines draw there, and on their own threads when no worker can.
/// </summary>
/// <remarks>
/// The worker says <see cref="Ready"/> once. Each request is a document's length and text, the pixels' width and height, and
/// the nine values of the matrix from units to pixels; each answer is <see cref="Drawn"/> with the pixels' length and the
/// pixels, or <see cref="Refused"/> with the reason.
/// </remarks>
public static class PictureWorker
{
    public const string Argument = "--draw-pictures";

    internal const byte Ready = 1;
    internal const byte Drawn = 2;
    internal const byte Refused = 3;

    private static readonly XmlWriterSettings Writing =
        new() { Encoding = new UTF8Encoding(false), OmitXmlDeclaration = true, CloseOutput = false };

    private static readonly XmlReaderSettings Reading =
        new() { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreComments = true };

    /// <summary>The command that starts this program as a worker; null unless it began in <see cref="ServeOrRun"/>.</summary>
    public static IReadOnlyList<string>? ThisProgram { get; private set; }

    /// <summary>Serves as a worker when started as one, and otherwise runs the program.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "A worker speaks on its standard input and output")]
    public static int ServeOrRun(string[] args, Func<int> program)
    {
        if (args is not [Argument])
        {
            ThisProgram = Command();
            return program();
        }

        // Only the answers may reach the game; and a key pressed in the game's terminal is the game's to hear, not the worker's,
        // which ends when the game closes its input.
        using var output = Console.OpenStandardOutput();
        Console.SetOut(Console.Error);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => signal.Cancel = true);
        using var input = Console.OpenStandardInput();
        try
        {
            Serve(input, output);
        }
        catch (IOException)
        {
            // The game went away in the middle of a request.
        }

        return 0;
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
            var (width, height) = (reader.ReadInt32(), reader.ReadInt32());
            var matrix = new float[9];
            for (var i = 0; i < matrix.Length; i++)
                matrix[i] = reader.ReadSingle();

            try
            {
                using var bitmap = new SKBitmap(Raster.Format(width, height));
                using (var document = XmlReader.Create(new MemoryStream(text), Reading))
                using (var picture = SvgArtwork.Record(document, "The picture"))
                    Raster.Draw(bitmap, new SKMatrix(matrix), canvas => canvas.DrawPicture(picture));
                writer.Write(Drawn);
                writer.Write(bitmap.ByteCount);
                writer.Write(bitmap.GetPixelSpan());
            }
            catch (Exception error) when (error is not IOException)
            {
                writer.Write(Refused);
                writer.Write(error.Message);
            }

            writer.Flush();
        }
    }

    /// <summary>Asks for a document to be drawn, in the form that <see cref="Serve"/> reads.</summary>
    /// <param name="scratch">Kept from one request to the next, so that it grows to the largest document once.</param>
    internal static void Ask(BinaryWriter writer, MemoryStream scratch, XElement document, SKImageInfo info, SKMatrix toPixels)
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

    /// <summary>Reads the answer to <see cref="Ask"/> into the bitmap that was asked for.</summary>
    /// <returns>Whether it was drawn; when it was refused, the reason.</returns>
    /// <exception cref="IOException">The worker ended, or said something that makes no sense.</exception>
    internal static (bool IsDrawn, string Refusal) Answer(BinaryReader reader, SKBitmap bitmap)
    {
        try
        {
            switch (reader.ReadByte())
            {
                case Drawn when reader.ReadInt32() == bitmap.ByteCount && bitmap.RowBytes == bitmap.Width * sizeof(uint):
                    reader.BaseStream.ReadExactly(bitmap.GetPixelSpan());
                    return (true, "");
                case Refused:
                    return (false, reader.ReadString());
                default:
                    throw new IOException("the worker's answer made no sense");
            }
        }
        catch (Exception error) when (error is EndOfStreamException or FormatException)
        {
            throw new IOException("the worker ended in the middle of an answer", error);
        }
    }

    private static bool TryRead(BinaryReader reader, out byte[] text)
    {
        try
        {
            text = new byte[reader.ReadInt32()];
            reader.BaseStream.ReadExactly(text);
            return true;
        }
        catch (EndOfStreamException)
        {
            text = [];
            return false;
        }
    }

    /// <summary>The program as it was started, whether by its own launcher or by the runtime's host with its library.</summary>
    private static string[]? Command()
    {
        if (Environment.ProcessPath is not { } path)
            return null;

        var library = Path.GetFullPath(Environment.GetCommandLineArgs()[0]);
        return Path.GetFileNameWithoutExtension(path) == "dotnet" && library.EndsWith(".dll", StringComparison.Ordinal)
            ? [path, library, Argument]
            : [path, Argument];
    }
}
