namespace Velmar.Defines;

/// <summary>The sprite names of a user rank's icon.</summary>
public static class UserRankDefine
{
    public static string GetSmallIconName(string iconName) => iconName + "_s";

    public static string GetMediumIconName(string iconName) => iconName + "_m";
}
