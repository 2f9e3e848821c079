namespace Velmar.Infos;

/// <summary>Where the news and the legal pages are.</summary>
public sealed class InfoRepository
{
    public static string InfoRootUrl { get; set; } = "";

    public static string GetInfoUrl(string path) => $"{InfoRootUrl}/{path}";
}
