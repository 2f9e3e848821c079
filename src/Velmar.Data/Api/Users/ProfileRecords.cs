namespace Velmar.Apis.Users.Profile;

/// <summary>Asks for what the profile screen needs beyond the player state.</summary>
[Request<UserProfileTopData>("user/profile/top")]
public sealed partial class UserProfileTopRequest;

/// <summary>The Arvs that the player may show on the profile, by master id.</summary>
[ApiRecord]
public sealed partial class UserProfileTopData(int[] arvIds);

/// <summary>Asks for the player's own progress.</summary>
[Request<UserProgressData>("user/profile/progress")]
public sealed partial class UserProgressRequest;

/// <summary>The player's own progress.</summary>
[ApiRecord]
public sealed partial class UserProgressData(UserProfileProgressData progressData);

/// <summary>How far a player has come; the story ratios are in percent.</summary>
/// <param name="lastClearedMainQuestId">0 when none is cleared.</param>
/// <param name="bestPvpRanking">0 or less when the player has no place; likewise for events.</param>
[ApiRecord]
public sealed partial class UserProfileProgressData(
    int brakmereProgressRatio,
    int reproduceStoryProgressRatio,
    int sideStoryProgressRatio,
    int lastClearedMainQuestId,
    int acquiredArvCount,
    int arvCount,
    int acquiredPilotCount,
    int pilotCount,
    int acquiredScenecardCount,
    int scenecardCount,
    int bestPvpRanking,
    int bestPvpEventRanking,
    string userCreatedAt
);
