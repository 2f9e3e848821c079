using Velmar.Apis.Dungeon.Scenecard;
using Velmar.Decks;
using Velmar.Networks;
using Velmar.ScenecardEquipment;

namespace Velmar.Dungeons;

/// <summary>
/// A pilot's cards while the dungeon deck is edited: the cards the climb has used and those the floor refuses are
/// marked, and the server's choice of cards leaves them out.
/// </summary>
public sealed class DungeonScenecardEquipmentRepository : ScenecardEquipmentRepository
{
    public DungeonScenecardEquipmentRepository(
        int characterId,
        DeckUnitData unitData,
        IRequestFactory requestFactory,
        UsedUnitData? usedUnits,
        IChallengeCondition? challengeCondition
    )
        : base(characterId, unitData, requestFactory)
    {
        UsedUnits = usedUnits ?? UsedUnitData.Empty;
        ChallengeCondition = challengeCondition ?? new UnlimitedChallengeCondition();
    }

    public override Task AutoEquipmentApi() => request.Send(new DungeonScenecardRecommendRequest(CharacterId));

    public override bool EnableDungeonDeckLimit => true;

    public override bool EnableAutoEquip => true;
}
