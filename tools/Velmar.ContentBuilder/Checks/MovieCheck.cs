using Velmar.Movies;

namespace Velmar.ContentBuilder;

/// <summary>Each movie that a group names exists, and each loading movie has the cue point that it is held at.</summary>
sealed class MovieCheck : IPackCheck
{
    public IEnumerable<ContentFault> Check(PackDraft pack) =>
        [
            .. pack.RequireAssets(pack.Master.MovieGroupMasterTable.All, row => [row.MoviePath]),
            .. from row in pack.Master.MovieGroupMasterTable.FindRangeByGroupId(
                MovieDefine.LoadingMovieQuestTop,
                MovieDefine.LoadingMoviePulvoTop
            )
            join asset in pack.Assets on row.MoviePath equals asset.Path
            where
                Movie
                    .Decode(asset.Path, asset.Bytes)
                    .CuePoints.All(point => point.Name != MovieLoadingPerformer.PauseCuePoint)
            select pack.Fault(row, $"The movie has no cue point '{MovieLoadingPerformer.PauseCuePoint}'."),
        ];
}
