using Velmar.Apis.Deck;
using Velmar.Apis.Pvp.Deck;
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Apis.Users;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Quests;
using Velmar.Units;

namespace Velmar.Pvps;

/// <summary>
/// The battle of two PvP decks as the start answer sends them: the player's units, and the opponent's as one wave, both
/// built the same way from the records alone, so that the same deck always gives the same units and a resumed battle can
/// rebuild the opponent's wave.
/// </summary>
public static class PvpBattleSceneDataFactory
{
    /// <summary>The enemy formation of the opponent's wave.</summary>
    public const int DefaultBattleFormation = 110;

    static DatabaseManager Tables => DatabaseManager.Instance;

    public static IBattleData Create(
        int backgroundId,
        IBattleRepository repository,
        int randomSeed,
        UnifiedBattleStartData startData,
        int bgmDataId,
        IBattleFinishCondition battleFinishCondition
    )
    {
        var data = new RuntimeBattleSceneData(
            backgroundId,
            randomSeed,
            repository,
            bgmDataId,
            battleFinishCondition,
            startData
        );
        data.LoadPvpUserDeckData(startData.UserDeckData!);
        data.LoadPvpWaveDataFromWaveIds(startData.OpponentDeckData!);
        return data;
    }

    /// <param name="isEnemy">Both sides are built alike; it says only which is meant.</param>
    public static ArvBattleUnit[] GetDeckData(PvpBattleDeck units, bool isEnemy)
    {
        List<ArvBattleUnit> list = [];
        foreach (var (slot, index) in Slots(units).Select((slot, index) => (slot, index)))
            if (slot is { ArvData.ArvUniqueId: >= 1 })
                ValidateBattleUnit(list, slot.ArvData.ArvUniqueId, slot.PilotData?.CharacterId ?? 0, units, index);
        return [.. list];
    }

    /// <summary>Always one wave: the opponent's deck.</summary>
    public static IEnemyWaveData[] EnemyWaveDataFromWaveIds(PvpBattleDeck opponentUnits) =>
        [CreateEnemyWaveData(opponentUnits)];

    public static bool CheckIsBossWaveGroup(int waveGroupId) =>
        BattleSceneDataFactory.CheckIsBossWaveGroup(waveGroupId);

    public static bool CheckIsBossWaves(int[] waveIds) => BattleSceneDataFactory.CheckIsBossWaves(waveIds);

    static IEnemyWaveData CreateEnemyWaveData(PvpBattleDeck opponent) =>
        new RuntimeEnemyWaveData
        {
            waveNumber = 1,
            waveMasterId = 0,
            enemyFormation = DefaultBattleFormation,
            isRareWave = false,
            enemyUnits = [.. GetDeckData(opponent, isEnemy: true)],
        };

    static void ValidateBattleUnit(
        List<ArvBattleUnit> list,
        int arvUniqueId,
        int characterId,
        PvpBattleDeck deck,
        int index
    )
    {
        if (arvUniqueId >= 1 && characterId >= 1 && CreateUnitData(arvUniqueId, characterId, deck, index) is { } unit)
            list.Add(unit);
    }

    static IEnumerable<PvpBattleUnitData?> Slots(PvpBattleDeck deck) =>
        [deck.BattleUnitData_1, deck.BattleUnitData_2, deck.BattleUnitData_3, deck.BattleUnitData_4];

    static DeckData[] CreateDeckData(PvpBattleDeck deck) =>
        [
            .. Slots(deck)
                .OfType<PvpBattleUnitData>()
                .Where(slot => slot.ArvData.ArvUniqueId >= 1)
                .Select(slot => new DeckData(slot.ArvData.ArvUniqueId, slot.PilotData?.CharacterId ?? 0)),
        ];

    static UserArvParameter ArvRecord(PvpBattleArvData arv) =>
        arv.CopyGrowthTo(
            new UserArvParameter
            {
                ArvUniqueId = arv.ArvUniqueId,
                ArvId = arv.ArvId,
                CreatedAt = "",
                UpdatedAt = "",
                DeletedAt = "",
            }
        );

    static UserPilotParameter PilotRecord(PvpBattlePilotData pilot) =>
        pilot.CopyGrowthTo(
            new UserPilotParameter
            {
                CharacterId = pilot.CharacterId,
                CreatedAt = "",
                UpdatedAt = "",
                DeletedAt = "",
            }
        );

    /// <summary>
    /// One slot's unit. Its pilot takes part at the master's first level, as the arena's rule has it; the records'
    /// levels and options reach the unit through its Arv's stats and the passive skills.
    /// </summary>
    static ArvBattleUnit? CreateUnitData(int arvUniqueId, int characterId, PvpBattleDeck deck, int index)
    {
        if (arvUniqueId < 1)
            return null;
        var slots = Slots(deck).ToArray();
        UserArvParameter[] arvs = [.. slots.OfType<PvpBattleUnitData>().Select(slot => ArvRecord(slot.ArvData))];
        var unit = slots[index]!;
        var arvRecord = ArvRecord(unit.ArvData);
        var row = Tables.ArvParamMasterTable.FindByArvId(arvRecord.ArvId);
        var name = GetText<ArvNameText>(row.NameKey);
        var description = GetText<ArvNameDescriptionText>(row.NameDescriptionKey);
        var pilot = new PilotParameterFactory().Create(characterId, isMaster: true);
        UserPilotParameter[] pilots =
        [
            .. slots.Select(slot => slot?.PilotData is { } record ? PilotRecord(record) : new UserPilotParameter()),
        ];
        var pilotRecord = unit.PilotData is { } own ? PilotRecord(own) : null;
        var cardFactory = new ScenecardParameterFactory();
        List<ScenecardParameter> cards =
        [
            .. new[]
            {
                unit.PilotData?.EquippedScenecardData_1,
                unit.PilotData?.EquippedScenecardData_2,
                unit.PilotData?.EquippedScenecardData_3,
                unit.PilotData?.EquippedScenecardData_4,
            }
                .Select(cardFactory.CreatePvpEnemy)
                .OfType<ScenecardParameter>(),
        ];
        var deckData = CreateDeckData(deck);
        var startUp = PassiveSkillCalculator.GetStartUpParameter(
            arvUniqueId,
            [.. deckData.Where(slot => slot.CharacterId >= 1)],
            arvs,
            [
                .. deckData
                    .Where(slot => slot.CharacterId >= 1)
                    .Select(slot => pilots.First(record => record.CharacterId == slot.CharacterId)),
            ],
            cards
        );
        var pilotData = BattleUnitPilotData.Create(pilot);
        var parameters = UnitParameters.CreateUserUnit(arvRecord, cards, pilotData, startUp);
        var passives = new PassiveSkillFactory().Create(
            arvRecord.ArvId,
            arvUniqueId,
            pilot.CharacterId,
            cards,
            true,
            arvRecord,
            pilotRecord
        );
        var built = BattleUnitFactory.PlayerUnit(
            row,
            name,
            description,
            parameters,
            Math.Min(pilot.LinkSystemLevel, row.DefaultLinkSystemLevel),
            pilotData,
            [.. cards],
            passives
        );
        // Either side's unit answers to its Arv as an enemy, the opponent's wave having no enemy rows of its own.
        built.EnemyId = row.ArvId;
        return built;
    }
}
