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
    /// data into the process for good.
    /// </summary>
    /// <exception cref="BadImageFormatException">The file holds no compiled module.</exception>
    public static Guid ModuleVersionIdOf(string file)
    {
        try
        {
            return ReadModuleVersionId(file);
        }
        catch (Exception error) when (error is ArgumentOutOfRangeException or OverflowException)
        {
            // An offset or a length that points past what was read.
            throw new BadImageFormatException("The file's headers do not hold together.", file, error);
        }
    }

    static Guid ReadModuleVersionId(string file)
    {
        using var handle = File.OpenHandle(file);
        var peHeader = Int32(Read(handle, 0x3c, 4), 0);
        var coff = Read(handle, peHeader, 24);
        if (Int32(coff, 0) != 0x4550)
            throw new BadImageFormatException("There is no PE header.", file);
        var (sectionCount, optionalSize) = (Int16(coff, 6), Int16(coff, 20));
        var optional = Read(handle, peHeader + 24, optionalSize);
        // The CLI header is the fifteenth data directory, which PE32+ places 16 bytes further on.
        var directories = Int16(optional, 0) == 0x20b ? 112 : 96;
        var sections = Read(handle, peHeader + 24 + optionalSize, sectionCount * 40);
        var cli = Read(handle, Place(Int32(optional, directories + 14 * 8)), 16);
        var metadata = Place(Int32(cli, 8));
        var root = Read(handle, metadata, Math.Min(Int32(cli, 12), 1024));
        if (Int32(root, 0) != 0x424A5342)
            throw new BadImageFormatException("There is no metadata.", file);
        var (tables, guids) = (-1, -1);
        var at = 16 + Int32(root, 12);
        var streams = Int16(root, at + 2);
        for (var (stream, header) = (0, at + 4); stream < streams; stream++)
        {
            var nameEnd = Array.IndexOf(root, (byte)0, header + 8);
            var name = Encoding.ASCII.GetString(root, header + 8, nameEnd - header - 8);
            if (name == "#~")
                tables = Int32(root, header);
            else if (name == "#GUID")
                guids = Int32(root, header);
            header = (nameEnd + 4) & ~3;
        }
        if (tables < 0 || guids < 0)
            throw new BadImageFormatException("The metadata has no tables or no GUIDs.", file);
        // The tables' header, their row counts, and the first row of the first table: the module's own.
        var tableHeader = Read(handle, metadata + tables, 24 + 64 * 4 + 12);
        var heapSizes = tableHeader[6];
        var present = BitOperations.PopCount(BinaryPrimitives.ReadUInt64LittleEndian(tableHeader.AsSpan(8)));
        var moduleRow = 24 + present * 4;
        var guidAt = moduleRow + 2 + ((heapSizes & 1) != 0 ? 4 : 2);
        var guid = (heapSizes & 2) != 0 ? Int32(tableHeader, guidAt) : Int16(tableHeader, guidAt);
        return new(Read(handle, metadata + guids + (guid - 1) * 16, 16));

        int Place(int rva)
        {
            for (var section = 0; section < sectionCount; section++)
            {
                var (start, size) = (Int32(sections, section * 40 + 12), Int32(sections, section * 40 + 8));
                if (rva >= start && rva < start + Math.Max(size, Int32(sections, section * 40 + 16)))
                    return rva - start + Int32(sections, section * 40 + 20);
            }
            throw new BadImageFormatException($"No section holds {rva:x}.", file);
        }
    }

    static byte[] Read(Microsoft.Win32.SafeHandles.SafeFileHandle handle, long offset, int count)
    {
        var bytes = new byte[count];
        if (RandomAccess.Read(handle, bytes, offset) != count)
            throw new BadImageFormatException("The file ends too soon.");
        return bytes;
    }

    static int Int32(byte[] bytes, int at) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));

    static int Int16(byte[] bytes, int at) => BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at));
}
