using System.Text;
using Velmar.Database;
using Velmar.Records;

namespace Velmar.ContentBuilder;

/// <summary>A file of the content folder, named by its path there with forward slashes.</summary>
sealed record SourceFile(string Path, byte[] Bytes)
{
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public string Extension => System.IO.Path.GetExtension(Path);

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>How faults name this file.</summary>
    public string Location => $"content/{Path}";
}

/// <summary>What recipes plan from: the content folder, and the master database that its tables make.</summary>
sealed class Sources
{
    /// <exception cref="ContentException">A table cannot be read.</exception>
    public Sources(string folder)
    {
        Folder = folder;
        Tables = new(Files("tables").Concat(Files("texts")));
        MasterFile = MasterFileWriter.Write(Tables.Rows.Where(row => !MasterCatalog.Find(row.GetType()).IsServerOnly));
        ServerMasterFile = MasterFileWriter.Write(Tables.Rows);
        Master = new(MasterFile, formatterResolver: RecordCodec.Resolver);
        ServerTables = new(ServerMasterFile, RecordCodec.Resolver);
    }

    public string Folder { get; }

    public TableRows Tables { get; }

    /// <summary>The master file that the client downloads and comes with.</summary>
    public byte[] MasterFile { get; }

    /// <summary>The server's copy of the master file: the client's tables and the server's own.</summary>
    public byte[] ServerMasterFile { get; }

    public MemoryDatabase Master { get; }

    public ServerDatabase ServerTables { get; }

    public SourceFile Read(string path) => new(path, File.ReadAllBytes(Path.Combine(Folder, path)));

    /// <summary>Every file in and below a folder, in order of path. Hidden files are left out.</summary>
    public IEnumerable<SourceFile> Files(string folder)
    {
        var root = Path.Combine(Folder, folder);
        return (
            Directory.Exists(root)
                ? Directory.GetFiles(root, "*", new EnumerationOptions { RecurseSubdirectories = true })
                : []
        )
            .Select(file => Path.GetRelativePath(Folder, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .Select(Read);
    }
}
