using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Velmar.Database;

namespace Velmar;

/// <summary>
/// What a pack is built from, in one line that is cheap to make: the code that builds it, the keys that seal it, and
/// the name, size and time of each source, none of them opened. The builder files it beside the pack it has built, and
/// a pack filed with the line that its sources make now needs no build. The game asks that without loading the
/// builder, whose code a game with its pack built never runs.
/// </summary>
public static class PackStamp
{
    /// <summary>The builder, which lies beside every program that builds the pack.</summary>
    const string BuilderFile = "Velmar.ContentBuilder.dll";

    /// <summary>The folder of the solution that this program was built from.</summary>
    public static string WorkingCopy
    {
        get
        {
            var root = AppContext.BaseDirectory;
            while (!File.Exists(Path.Combine(root, "Velmar.slnx")))
                root =
                    Path.GetDirectoryName(root)
                    ?? throw new PlatformException("The game must be run from its working copy.");
            return root;
        }
    }

    /// <summary>Where the working copy's pack is built.</summary>
    public static PackLayout WorkingCopyPack => new(Path.Combine(WorkingCopy, "artifacts", "content"));

    public static string WorkingCopySources => Path.Combine(WorkingCopy, "content");

    /// <summary>
    /// Whether the working copy's pack is built from its sources as they are now, by the builder beside this program and
    /// with the keys of its settings: what the builder's own check would say, had it been loaded.
    /// </summary>
    public static bool IsWorkingCopyBuilt()
    {
        var builder = Path.Combine(AppContext.BaseDirectory, BuilderFile);
        try
        {
            return File.Exists(builder)
                && IsBuiltFrom(
                    WorkingCopyPack,
                    Of(WorkingCopySources, AssetKeys.From(Settings.Current), ModuleVersionIdOf(builder))
                );
        }
        catch (Exception error) when (error is BadImageFormatException or IOException or UnauthorizedAccessException)
        {
            // The builder, loaded, has the last word.
            return false;
        }
    }

    /// <param name="builder">The version id of the builder's module.</param>
    public static string Of(string sourceFolder, AssetKeys keys, Guid builder)
    {
        Guid[] code =
        [
            builder,
            typeof(Game).Module.ModuleVersionId,
            typeof(MemoryDatabase).Module.ModuleVersionId,
            typeof(Node).Module.ModuleVersionId,
        ];
        var files = new DirectoryInfo(sourceFolder)
            .EnumerateFiles("*", SearchOption.AllDirectories)
            .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}")
            .Order(StringComparer.Ordinal);
        string[] inputs =
        [
            .. code.Select(version => version.ToString()),
            keys.Key,
            keys.Iv,
            Convert.ToHexString(keys.XorTable),
            .. files,
        ];
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', inputs))));
    }

    /// <summary>The file that holds the line of the pack's last build; a build removes it before it changes the pack.</summary>
    public static string FileOf(PackLayout pack) => Path.Combine(pack.Root, "stamp");

    public static bool IsBuiltFrom(PackLayout pack, string stamp) =>
        File.Exists(FileOf(pack)) && File.Exists(pack.CatalogFile) && File.ReadAllText(FileOf(pack)) == stamp;

    /// <summary>
    /// The version id of a compiled module, read from the metadata in its file: loading it would map its code and
    /// data into the process for good, and so would a general reader of images, for the one field asked of it.
    /// </summary>
    /// <exception cref="BadImageFormatException">The file holds no compiled module.</exception>
    public static Guid ModuleVersionIdOf(string file)
    {
        using var handle = File.OpenHandle(file);
        var image = new ImageFile(handle, file);
        // The portable executable's header, its table of sections, and the runtime's header in its data directories.
        var header = image.Int32(0x3c);
        if (image.UInt32(header) != 0x4550)
            throw image.Bad("no portable executable header");
        var sectionCount = image.UInt16(header + 6);
        var optional = header + 24;
        var directories = image.UInt16(optional) switch
        {
            0x10b => optional + 96,
            0x20b => optional + 112,
            _ => throw image.Bad("an unknown optional header"),
        };
        if (image.Int32(directories - 4) <= RuntimeHeaderDirectory)
            throw image.Bad("no runtime header");
        var sections = optional + image.UInt16(header + 20);
        var runtime = image.At(image.UInt32(directories + 8 * RuntimeHeaderDirectory), sections, sectionCount);
        // The metadata's root and its streams, of which the table stream's first row is the module's.
        var root = image.At(image.UInt32(runtime + 8), sections, sectionCount);
        if (image.UInt32(root) != 0x424a5342)
            throw image.Bad("no metadata");
        var at = root + 16 + image.Int32(root + 12);
        var streamCount = image.UInt16(at + 2);
        at += 4;
        long tables = -1,
            guids = -1;
        for (var stream = 0; stream < streamCount; stream++)
        {
            var offset = root + image.UInt32(at);
            var name = image.Name(at + 8);
            if (name is "#~" or "#-")
                tables = offset;
            else if (name == "#GUID")
                guids = offset;
            at += 8 + ((name.Length + 4) & ~3);
        }
        if (tables < 0 || guids < 0)
            throw image.Bad("no table or guid stream");
        var heapSizes = image.Byte(tables + 6);
        var present = image.UInt64(tables + 8);
        if ((present & 1) == 0)
            throw image.Bad("no module table");
        // A row count for each table present, then four bytes more where the heap sizes say that extra data follows.
        var module = tables + 24 + 4 * long.PopCount((long)present) + ((heapSizes & 0x40) != 0 ? 4 : 0);
        var mvid = module + 2 + ((heapSizes & 1) != 0 ? 4 : 2);
        var index = (heapSizes & 2) != 0 ? image.UInt32(mvid) : image.UInt16(mvid);
        if (index == 0)
            throw image.Bad("no version id");
        return new Guid(image.Bytes(guids + 16 * (index - 1), 16));
    }

    /// <summary>The data directory that holds the runtime's header.</summary>
    const int RuntimeHeaderDirectory = 14;

    /// <summary>Little-endian fields at offsets in a file, each read past its end told as a bad image.</summary>
    readonly struct ImageFile(Microsoft.Win32.SafeHandles.SafeFileHandle handle, string path)
    {
        public BadImageFormatException Bad(string what) => new($"The file holds {what}.", path);

        public byte[] Bytes(long offset, int count)
        {
            var bytes = new byte[count];
            if (offset < 0 || RandomAccess.Read(handle, bytes, offset) != count)
                throw Bad("a field past its end");
            return bytes;
        }

        public byte Byte(long offset) => Bytes(offset, 1)[0];

        public ushort UInt16(long offset) => BinaryPrimitives.ReadUInt16LittleEndian(Bytes(offset, 2));

        public uint UInt32(long offset) => BinaryPrimitives.ReadUInt32LittleEndian(Bytes(offset, 4));

        public int Int32(long offset) => BinaryPrimitives.ReadInt32LittleEndian(Bytes(offset, 4));

        public ulong UInt64(long offset) => BinaryPrimitives.ReadUInt64LittleEndian(Bytes(offset, 8));

        /// <summary>A stream's name, at most 32 letters ending in a zero.</summary>
        public string Name(long offset)
        {
            var bytes = Bytes(offset, 1);
            var length = 0;
            var name = new StringBuilder();
            while (bytes[0] != 0)
            {
                if (++length > 32)
                    throw Bad("a stream name with no end");
                name.Append((char)bytes[0]);
                bytes = Bytes(offset + length, 1);
            }
            return name.ToString();
        }

        /// <summary>The file offset of an address in the loaded image, found in the table of sections.</summary>
        public long At(uint address, long sections, int count)
        {
            for (var section = 0; section < count; section++)
            {
                var entry = sections + 40 * section;
                var (start, size) = (UInt32(entry + 12), Math.Max(UInt32(entry + 8), UInt32(entry + 16)));
                if (address >= start && address - start < size)
                    return UInt32(entry + 20) + (long)(address - start);
            }
            throw Bad("an address outside its sections");
        }
    }
}
