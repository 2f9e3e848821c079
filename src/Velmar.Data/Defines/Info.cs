/*
 * Turns picture ids and news categories into path or sprite name strings, without loading
 * anything.
 */
namespace Velmar.Defines;

/// <summary>The kinds of news, and the paths of their pictures.</summary>
public static class Info
{
    /// <summary>
    /// Built once from the enum's own members, so a new category gets an entry by itself. The
    /// number is padded to two digits: Important gives info_label_01 and Other, the sixth,
    /// info_label_06.
    /// </summary>
    public static readonly IReadOnlyDictionary<CategoryType, string> CategorySpriteNameDictionary =
        Enum.GetValues<CategoryType>().ToDictionary(category => category, category => $"info_label_{(int)category:D2}");

    public enum OSType
    {
        None,
        Ios,
        Android,
        All,
    }

    public enum TabType
    {
        Update,
        Bug,
        Event,
    }

    public enum CategoryType
    {
        Important = 1,
        Campaign,
        Event,
        Pulvo,
        Information,
        Other,
    }

    public static string GetPushInfoBannerPath(int imageId) => $"2D/Banners/Infos/push_info_banner_{imageId}";

    public static string GetInfoBannerPath(int infoBannerId) => $"2D/Banners/Infos/info_banner_{infoBannerId}";

    public static string GetInfoImagePath(int imageId) => $"2D/Banners/Infos/info_{imageId}";
}
