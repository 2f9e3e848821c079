using Velmar.Database;

namespace Velmar.Movies;

/// <summary>Picks movies from the groups of <see cref="MovieDefine"/>.</summary>
public static class MovieUtility
{
    /// <summary>The group's movies that are in season now.</summary>
    public static IEnumerable<string> GetMoviePaths(int groupId) =>
        DatabaseManager
            .Instance.MovieGroupMasterTable.FindByGroupId(groupId)
            .Where(movie => ServerInfo.Instance.ValidTime(movie.From, movie.To))
            .Select(movie => movie.MoviePath);

    /// <summary>Fails when none is in season.</summary>
    public static string GetRandomMoviePath(int groupId) => GetMoviePaths(groupId).Shuffle().First();

    /// <summary>In season or not.</summary>
    public static string GetMoviePath(int groupId, int subId) =>
        DatabaseManager.Instance.MovieGroupMasterTable.FindByGroupIdAndSubId((groupId, subId)).MoviePath;
}
