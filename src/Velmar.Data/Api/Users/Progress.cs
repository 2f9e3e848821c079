using Velmar.Apis.Pvp.Deck.Unit;

namespace Velmar.Apis.Users;

/// <summary>A title that the player owns.</summary>
[ApiRecord]
public sealed partial class UserTitleParameter(
    int titleId,
    bool isNew,
    string? createdAt,
    string? updatedAt,
    string? deletedAt
) : IDeletable;

/// <summary>The counter behind one kind of badge.</summary>
/// <param name="number">A count, except for new stories: there, a flag for each series.</param>
[ApiRecord]
public sealed partial class UserBadge(int badgeType, int number, int imageTargetId);

/// <summary>How far the player is in a group of missions.</summary>
/// <param name="unreceivedCount">Cleared missions whose reward is still waiting.</param>
[ApiRecord]
public sealed partial class UserGameMissionGroup(
    int gameMissionGroupId,
    bool isActive,
    int unclearedCount,
    int clearedCount,
    int unreceivedCount,
    string? updatedAt,
    string? deletedAt
) : IDeletable;

/// <summary>The step of the opening tutorial, and the sub-tutorials completed.</summary>
/// <param name="subtutorialCompleteData">Each is the sub-tutorial's number times 10,000,000 plus its event's id.</param>
[ApiRecord]
public sealed partial class UserTutorial(int tutorialStep, int[]? subtutorialCompleteData);

/// <summary>A PvP deck. The merge puts an empty unit in each slot that arrives as null.</summary>
[ApiRecord]
public sealed partial class UserPvpDeck(
    PvpLoginUnitData unitData_1,
    PvpLoginUnitData unitData_2,
    PvpLoginUnitData unitData_3,
    PvpLoginUnitData unitData_4
);
