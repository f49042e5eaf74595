using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Brim.Platform.Assets.Pictures;

/// <summary>An SVG's bytes and the files that it may borrow from. Safe on any thread.</summary>
internal sealed partial class SvgFile(string name, byte[] content, IAssetFiles files)
{
    // The photos of one girl all borrow her figure, which was parsed afresh for each of them.
    private const int LentKept = 4;
    private static readonly List<(string Hash, Lazy<XElement> Root)> Lent = [];

    private Lazy<XElement> root = new(() => Parse(content));

    public string Name => name;

    public byte[] Content => content;

    /// <summary>The parsed document. It is shared: copy what you change.</summary>
    public XElement Root => root.Value;

    /// <summary>A hash of the file and of everything that it borrows, found without parsing any of them.</summary>
    public string Fingerprint => field ??= Hash();

    /// <summary>The files that it borrows, and that they borrow, each named as it is borrowed, found without parsing.</summary>
    public IReadOnlyList<(string Name, byte[] Content)> Borrowed => field ??= FindBorrowed();

    /// <summary>The root element's attributes alone, which cost next to nothing to read.</summary>
    public XElement ReadHeader()
    {
        using var reader = Open(content);
        reader.MoveToContent();
        var header = new XElement(reader.LocalName);
        while (reader.MoveToNextAttribute())
        {
            if (reader.NamespaceURI.Length == 0)
                header.SetAttributeValue(reader.LocalName, reader.Value);
        }

        return header;
    }

    public SvgFile Borrow(string other) =>
        Shared(other, files.Read(other) ?? throw new InvalidDataException($"{name} borrows {other}, which is missing"), files);

    /// <summary>A file that others name, whose parse is shared with the latest loans of the same bytes.</summary>
    public static SvgFile Shared(string name, byte[] content, IAssetFiles files)
    {
        var hash = Convert.ToHexString(SHA256.HashData(content));
        lock (Lent)
        {
            var index = Lent.FindIndex(loan => loan.Hash == hash);
            var loan = index >= 0 ? Lent[index] : (Hash: hash, Root: new Lazy<XElement>(() => Parse(content)));
            if (index >= 0)
                Lent.RemoveAt(index);
            else if (Lent.Count == LentKept)
                Lent.RemoveAt(LentKept - 1);
            Lent.Insert(0, loan);
            return new SvgFile(name, content, files) { root = loan.Root };
        }
    }

    private static XElement Parse(byte[] content)
    {
        using var reader = Open(content);
        return XElement.Load(reader);
    }

    private static XmlReader Open(byte[] content) => XmlReader.Create(new MemoryStream(content),
        new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, IgnoreComments = true });

    private string Hash()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(content);
        foreach (var (_, bytes) in Borrowed)
            hash.AppendData(bytes);
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    private List<(string Name, byte[] Content)> FindBorrowed()
    {
        var found = new List<(string Name, byte[] Content)>();
        var seen = new HashSet<string>();
        var waiting = new Queue<byte[]>([content]);
        while (waiting.TryDequeue(out var bytes))
        {
            foreach (var other in NamesBorrowed(bytes))
            {
                if (seen.Add(other) && files.Read(other) is { } more)
                {
                    found.Add((other, more));
                    waiting.Enqueue(more);
                }
            }
        }

        return found;
    }

    // A figure's sheet runs to hundreds of kilobytes, read as text through a buffer of the shared pool rather than a string.
    private static List<string> NamesBorrowed(byte[] bytes)
    {
        var buffer = ArrayPool<char>.Shared.Rent(Encoding.UTF8.GetMaxCharCount(bytes.Length));
        try
        {
            var text = buffer.AsSpan(0, Encoding.UTF8.GetChars(bytes, buffer));
            var names = new List<string>();
            foreach (var match in BorrowedFile().EnumerateMatches(text))
                names.Add(text.Slice(match.Index, match.Length).ToString());
            return names;
        }
        finally
        {
            ArrayPool<char>.Shared.Return(buffer);
        }
    }

    [GeneratedRegex("""(?<=href\s*=\s*["'])[^"'#]+\.svg""", RegexOptions.IgnoreCase)]
    private static partial Regex BorrowedFile();
}
