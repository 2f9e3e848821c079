namespace Velmar.Downloads;

/// <summary>Reads the copy of the master file that comes with the game, for use before the server has been reached.</summary>
public static class ApplicationMasterLoader
{
    public static string MasterPath => $"{AppPaths.Streaming}/{PackLayout.BootMasterPath}";

    public static Task<byte[]> LoadMaster() => Background.Run(() => File.ReadAllBytes(MasterPath));
}
