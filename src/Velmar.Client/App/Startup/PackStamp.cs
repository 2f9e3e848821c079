using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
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
                    Of(WorkingCopySources, AssetKeys.From(Settings.Current), VersionOf(builder))
                );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or BadImageFormatException)
        {
            // The builder, loaded, has the last word.
            return false;
        }
    }

    /// <param name="builder">The version of the builder's code (<see cref="VersionOf"/>).</param>
    public static string Of(string sourceFolder, AssetKeys keys, string builder)
    {
        Guid[] code =
        [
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
            builder,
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
    /// The builder's code as the stamp knows it: the version of its module, which the compiler derives from the code
    /// alone. The file itself changes when the same code is compiled to native code behind a first start, and a digest
    /// of it took the pack for out of date at the next start, which then built it all again. The metadata is read from
    /// the file's bytes, where loading it would map its code and data into the process for good.
    /// </summary>
    public static string VersionOf(string builder)
    {
        using var file = new PEReader(File.OpenRead(builder), PEStreamOptions.PrefetchEntireImage);
        var metadata = file.GetMetadataReader();
        return metadata.GetGuid(metadata.GetModuleDefinition().Mvid).ToString();
    }
}
