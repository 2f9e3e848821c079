using Stowmere;

namespace Velmar.Debugs;

/// <summary>Deletes the downloaded assets and their catalog, so that the next start downloads everything again.</summary>
public static class CacheClear
{
    public static void ClearDownloadFile()
    {
        var store = AssetManagerUtility.AssetSavePath;
        if (!Directory.Exists(store))
            return;
        DeleteFiles(store);
        foreach (var below in Directory.GetDirectories(store))
            DeleteFiles(below);
        try
        {
            var catalog = $"{store}/{RuntimeConst.EncryptedCatalogFileName}";
            if (File.Exists(catalog))
            {
                File.SetAttributes(catalog, FileAttributes.Normal);
                File.Delete(catalog);
            }
        }
        catch (Exception)
        {
            // The directory's own deletion below says whether anything is left behind.
        }
        Directory.Delete(store, recursive: true);
    }

    /// <summary>Every file directly inside the directory, read-only ones too.</summary>
    public static void DeleteFiles(string directory)
    {
        foreach (var file in Directory.GetFiles(directory))
        {
            File.SetAttributes(file, FileAttributes.Normal);
            File.Delete(file);
        }
    }
}
