namespace Velmar.Movies;

/// <summary>The groups of the movie master.</summary>
public static class MovieDefine
{
    public const int QuestTop = 10;
    public const int UnitTop = 20;
    public const int FriendTop = 30;
    public const int BossBattleQuestTop = 40;
    public const int DungeonTop = 50;
    public const int PvpTop = 60;

    /// <summary>Its sub ids are the events' ids.</summary>
    public const int EventTop = 70;
    public const int EnhanceQuest = 80;
    public const int LoadingMovieQuestTop = 1000;
    public const int LoadingMovieStoryTop = 1010;
    public const int LoadingMovieUnitTop = 1020;
    public const int LoadingMoviePulvoTop = 1030;
}
