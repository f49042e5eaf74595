using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Brim.Platform.Assets.Pictures;

/// <summary>
/// A process of the game's own program that turns SVG documents into pixels, so that the runtime's collections of what parsing
/// them makes never stop the game. A program that starts through <see cref="ServeOrRun"/> can be started again as a worker;
/// its engines draw there, or on threads of their own when no worker can.
/// </summary>
/// <remarks>
/// The worker says <see cref="Ready"/> once. Each request is the length and bytes of an order (what of which file to draw,
/// with the files that it borrows, as <see cref="SvgArtwork.WriteOrder"/> writes it), the pixels' width and height, and the
/// nine values of the matrix from units to pixels; each answer is <see cref="Drawn"/> with the pixels' length and the
/// pixels, or <see cref="Refused"/> with the reason. The worker composes the document itself, so that the game makes none
/// of the trees that composing makes.
/// </remarks>
public static class PictureWorker
{
    public const string Argument = "--draw-pictures";

    internal const byte Ready = 1;
    internal const byte Drawn = 2;
    internal const byte Refused = 3;

    /// <summary>Far longer than the largest picture takes on a busy machine. The game ends a worker that takes longer.</summary>
    internal static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(30);

    private static readonly TimeSpan Forever = Timeout.InfiniteTimeSpan;

    private static readonly TimeSpan RestAfter = TimeSpan.FromSeconds(1);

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

        // Only the answers may reach the game. Ctrl+C reaches every process of the terminal's group: the game quits in its own
        // time, and the worker ends when the game closes its input.
        using var output = Console.OpenStandardOutput();
        Console.SetOut(Console.Error);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => signal.Cancel = true);
        using var input = Console.OpenStandardInput();
        try
        {
            Serve(input, output, EngineOptions.WallClock);
        }
        catch (IOException)
        {
            // The game went away in the middle of a request.
        }

        return 0;
    }

    /// <summary>Draws what comes in until the game closes its end.</summary>
    /// <param name="clock">
    /// Ends the process when a picture takes far longer than the game waits for it: the game has ended that wait by then, or
    /// has itself ended, and would never read the answer.
    /// </param>
    internal static void Serve(Stream input, Stream output, TimeProvider clock)
    {
        using var reader = new BinaryReader(input, Encoding.UTF8, leaveOpen: true);
        using var writer = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true);

        // What drawing leaves behind is garbage, and a worker at rest gives back the memory that it took, as the game does.
        using var atRest = clock.CreateTimer(_ => GC.Collect(2, GCCollectionMode.Aggressive, true, true), null, Forever, Forever);
        writer.Write(Ready);
        writer.Flush();
        while (TryRead(reader, out var order))
        {
            atRest.Change(Forever, Forever);
            var (width, height) = (reader.ReadInt32(), reader.ReadInt32());
            var matrix = new float[9];
            for (var i = 0; i < matrix.Length; i++)
                matrix[i] = reader.ReadSingle();

            using (clock.CreateTimer(_ => Environment.FailFast("A picture took too long"), null, 2 * LongestWait, Forever))
            using (var bitmap = Draw(order, Raster.Format(width, height), new SKMatrix(matrix), out var refusal))
            {
                if (bitmap is null)
                {
                    writer.Write(Refused);
                    writer.Write(refusal);
                }
                else
                {
                    writer.Write(Drawn);
                    writer.Write(bitmap.ByteCount);
                    writer.Write(bitmap.GetPixelSpan());
                }
            }

            writer.Flush();
            atRest.Change(RestAfter, Forever);
        }
    }

    /// <summary>Asks for an order to be drawn, in the form that <see cref="Serve"/> reads.</summary>
    internal static void WriteRequest(BinaryWriter writer, ReadOnlySpan<byte> order, SKImageInfo info, SKMatrix toPixels)
    {
        writer.Write(order.Length);
        writer.Write(order);
        writer.Write(info.Width);
        writer.Write(info.Height);
        foreach (var value in toPixels.Values)
            writer.Write(value);
        writer.Flush();
    }

    /// <summary>Reads the answer to <see cref="WriteRequest"/> into the bitmap that was asked for.</summary>
    /// <returns>Null when it was drawn, and otherwise why it was refused.</returns>
    /// <exception cref="IOException">The worker ended, or said something that makes no sense.</exception>
    internal static string? ReadAnswer(BinaryReader reader, SKBitmap bitmap)
    {
        switch (reader.ReadByte())
        {
            case Drawn:
                if (reader.ReadInt32() != bitmap.ByteCount)
                    throw new IOException("the worker drew a picture of another size");
                reader.BaseStream.ReadExactly(bitmap.GetPixelSpan());
                return null;
            case Refused:
                return reader.ReadString();
            default:
                throw new IOException("the worker's answer made no sense");
        }
    }

    private static SKBitmap? Draw(byte[] order, SKImageInfo info, SKMatrix toPixels, out string refusal)
    {
        SKBitmap? bitmap = null;
        try
        {
            bitmap = new SKBitmap(info);
            using var reader = new BinaryReader(new MemoryStream(order), Encoding.UTF8);
            using (var picture = SvgArtwork.ReadOrder(reader).Record())
                Raster.Draw(bitmap, toPixels, canvas => canvas.DrawPicture(picture));
            refusal = "";
            return bitmap;
        }
        catch (Exception error)
        {
            bitmap?.Dispose();
            refusal = error.Message;
            return null;
        }
    }

    private static bool TryRead(BinaryReader reader, out byte[] order)
    {
        try
        {
            order = new byte[reader.ReadInt32()];
            reader.BaseStream.ReadExactly(order);
            return true;
        }
        catch (EndOfStreamException)
        {
            order = [];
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
