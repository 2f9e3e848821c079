/*
 * Builds everything a battle needs before it runs: player units from owned records or ready-made
 * arrays, and waves of enemies from master tables. The Create overloads make a
 * RuntimeBattleSceneData and then load its waves, either from ids in the start data or from a wave
 * group. A wave row leads to its enemy group, whose rows lead to the enemies. GetEnemyBattleUnit
 * turns an enemy's rows into an Arv or a Qorv, and both end in FillEnemy. Deck slots go through
 * ValidateBattleUnit to CreateUnitData, which reads the cached user data. The class keeps no
 * state, but the master tables and, for decks, the user data must be loaded first.
 */
using Velmar.Database;
using Velmar.Database.Battles;
using Velmar.Database.Character;
using Velmar.Decks;
using Velmar.Quests;
using Velmar.Scenarios;
using Velmar.Units;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Battles;

/// <summary>Turns master rows and the player's own units into the data that a battle runs.</summary>
public static class BattleSceneDataFactory
{
    /// <summary>
    /// The numbers are zero-padded, so category 12 and number 3 give qorv_012_03.
    /// </summary>
    const string QorvAsset = "qorv_{0:D3}_{1:D2}";
    /// <summary>
    /// Takes the same two arguments in the same order as the asset name, since FillEnemy formats
    /// both from one category and number: 12 and 3 give 3D/Models/QORV/012/03.
    /// </summary>
    const string QorvFolder = "3D/Models/QORV/{0:D3}/{1:D2}";

    static DatabaseManager Tables => DatabaseManager.Instance;

    /// <summary>A quest's battle: the waves are those that the server chose, the wave group is only kept.</summary>
    public static IBattleData Create(
        DeckSlot[] battleUnits,
        int waveGroupId,
        int backgroundId,
        int questId,
        IBattleRepository? repository,
        int randomSeed,
        UnifiedBattleStartData startData,
        string stageDetail,
        string storyPath,
        int bgmDataId,
        IQuestMission[]? questMissions,
        IBattleFinishCondition? battleFinishCondition
    )
    {
        var data = new RuntimeBattleSceneData(
            questId,
            waveGroupId,
            backgroundId,
            randomSeed,
            repository,
            stageDetail,
            storyPath,
            bgmDataId,
            questMissions,
            battleFinishCondition,
            startData
        );
        data.LoadUserDeckData(battleUnits);
        // A start without wave ids is loaded as an empty list; there is no falling back to the
        // wave group.
        data.LoadWaveDataFromWaveIds(startData.WaveIds ?? []);
        return data;
    }

    /// <summary>A battle of given units over a wave group, made before its start so that its assets can be fetched.</summary>
    public static IBattleData Create(
        ArvBattleUnit[] battleUnits,
        int waveGroupId,
        int backgroundId,
        int questId,
        IBattleRepository? repository,
        int randomSeed,
        string stageDetail,
        string storyPath,
        int bgmDataId,
        IQuestMission[]? questMissions,
        IBattleFinishCondition? battleFinishCondition,
        UnifiedBattleStartData? startData
    ) =>
        OverWaveGroup(
            new RuntimeBattleSceneData(
                questId,
                waveGroupId,
                backgroundId,
                randomSeed,
                repository,
                stageDetail,
                storyPath,
                bgmDataId,
                questMissions,
                battleFinishCondition,
                startData
            ),
            battleUnits,
            waveGroupId
        );

    /// <summary>A story part's battle, of given units over a wave group.</summary>
    public static IBattleData Create(
        ArvBattleUnit[] battleUnits,
        int waveGroupId,
        int backgroundId,
        int questId,
        int randomSeed,
        IStoryConstitutionData storyConstitutionData,
        int chapterId,
        string stageDetail,
        string storyPath,
        int bgmDataId,
        IQuestMission[]? questMissions,
        IBattleFinishCondition? battleFinishCondition,
        UnifiedBattleStartData? startData
    ) =>
        OverWaveGroup(
            new RuntimeBattleSceneData(
                questId,
                waveGroupId,
                backgroundId,
                randomSeed,
                storyConstitutionData,
                chapterId,
                stageDetail,
                storyPath,
                bgmDataId,
                questMissions,
                battleFinishCondition,
                startData
            ),
            battleUnits,
            waveGroupId
        );

    /// <summary>Given units over the waves of a group, as a battle made before its start has them.</summary>
    static IBattleData OverWaveGroup(RuntimeBattleSceneData data, ArvBattleUnit[] battleUnits, int waveGroupId)
    {
        data.PlayerUnits = battleUnits;
        // The group decides the waves here even when start data was handed to the constructor;
        // this path does not read the start's wave ids.
        data.LoadWaveDataFromWaveGroupId(waveGroupId);
        return data;
    }

    /// <summary>
    /// The waves of a group by their wave number, counted from 1; an unknown group has none. Waves of one number keep the
    /// table's order, as the sort is stable; so do the enemies of a group.
    /// </summary>
    public static IEnemyWaveData[] EnemyWaveDataFromWaveGroupId(int waveGroupId) =>
        [
            .. Tables
                .WaveMasterTable.FindByWaveGroupId(waveGroupId)
                .OrderBy(row => row.WaveNo)
                .Select((row, position) => CreateEnemyWaveData(position + 1, row)),
        ];

    /// <summary>The given waves in their order; the same id twice is two waves.</summary>
    public static IEnemyWaveData[] EnemyWaveDataFromWaveIds(int[] waveIds) =>
        [
            .. waveIds.Select(
                (id, position) => CreateEnemyWaveData(position + 1, Tables.WaveMasterTable.FindByWaveId(id))
            ),
        ];

    /// <summary>
    /// The wave number is the caller's position, not the row's WaveNo, so rows numbered 2, 5 and 5
    /// become waves 1, 2 and 3 without gaps. An enemy listed twice in the group gives two units,
    /// because each group row is looked up on its own.
    /// </summary>
    public static IEnemyWaveData CreateEnemyWaveData(int waveNumber, WaveMaster waveMaster) =>
        new RuntimeEnemyWaveData
        {
            waveNumber = waveNumber,
            waveMasterId = waveMaster.WaveId,
            enemyFormation = waveMaster.EnemyFormation,
            isRareWave = waveMaster.RareWaveFlg > 0,
            enemyUnits =
            [
                .. Tables
                    .EnemyGroupMasterTable.FindByEnemyGroupId(waveMaster.EnemyGroupId)
                    .OrderBy(row => row.No)
                    .Select(row => Tables.EnemyMasterTable.FindByEnemyId(row.EnemyId))
                    .Select(EnemyUnits.Of),
            ],
        };

    /// <summary>
    /// Works out what both shapes of enemy share, then lets ArvAssetId choose the shape. The two
    /// rows must belong to the same enemy: identity, pilot and start effects come from the first,
    /// skills, category and AI from the second.
    /// </summary>
    public static IBattleUnit GetEnemyBattleUnit(EnemyMaster enemyMaster, EnemyParamMaster enemyParamMaster)
    {
        // Weapons are gathered in skill order without repeats, so skills whose weapons are 5, 5, 0
        // and 7 give the weapon list 5, 7. The skill and weapon arrays therefore need not match by
        // index.
        var skillIds = enemyParamMaster.EnemySkillIds();
        List<int> weaponIds = [];
        foreach (var skillId in skillIds)
            AddId(skillId, weaponIds);
        (int, int)[] startEffects =
        [
            .. new[]
            {
                (enemyMaster.BattleStartEffectId_1, enemyMaster.BattleStartEffectTurn_1),
                (enemyMaster.BattleStartEffectId_2, enemyMaster.BattleStartEffectTurn_2),
                (enemyMaster.BattleStartEffectId_3, enemyMaster.BattleStartEffectTurn_3),
            }.Where(effect => effect.Item1 != 0),
        ];
        // An enemy may have no pilot. A blank row then takes the place of the lookup, so the code
        // below can read a character id without a null check.
        var pilotRow =
            enemyMaster.PilotId < 1
                ? new PilotParamMaster()
                : Tables.PilotParamMasterTable.FindByCharacterId(enemyMaster.PilotId);
        // The same fallback again for a pilot row that names no character, so that the pilot data
        // is made from a row object in either case.
        var character =
            pilotRow.CharacterId < 1
                ? new CharacterParamMaster()
                : Tables.CharacterParamMasterTable.FindByCharacterId(pilotRow.CharacterId);
        // The pilot row has done its work once the character is found; the pilot's data comes from
        // the character and the enemy's own parameter row.
        var pilot = BattleUnitPilotData.Create(character, enemyParamMaster);
        var parameters = UnitParameters.CreateEnemy(enemyParamMaster, enemyMaster);
        // Resistances tests the same field to choose its lookup, so a change to what counts as an
        // Arv must be made in both places.
        return enemyMaster.ArvAssetId != 0
            ? GetBattleArvUnit(enemyMaster, enemyParamMaster, parameters, pilot, skillIds, [.. weaponIds], startEffects)
            : GetBattleQorvUnit(
                enemyMaster,
                enemyParamMaster,
                parameters,
                pilot,
                skillIds,
                [.. weaponIds],
                startEffects
            );
    }

    /// <summary>
    /// Builds an enemy shaped like an Arv. No Arv master row is read: the name comes from the
    /// enemy's own key, and the attribute is taken as it stands, without the lower bound that a
    /// Qorv must meet.
    /// </summary>
    public static ArvBattleUnit GetBattleArvUnit(
        EnemyMaster enemyMaster,
        EnemyParamMaster enemyParamMaster,
        UnitParameters parameters,
        BattleUnitPilotData pilotData,
        int[] skillMasterIds,
        int[] weaponIds,
        (int Id, int Turns)[] startStatusEffects
    )
    {
        var unit = new ArvBattleUnit
        {
            Id = enemyMaster.ArvAssetId,
            resource2dAssetId = enemyMaster.ArvAssetId,
            AttributeType = enemyMaster.AttributeOverride,
            name = GetText<ArvNameText>(enemyMaster.EnemyNameKey),
            nameDescription = "",
            OriginalWeaponId = enemyParamMaster.OriginalWeapon,
        };
        // The model is named from the category and number of the parameter row, so ArvAssetId sets
        // the ids of the unit but not its model.
        FillEnemy(
            unit,
            BattleUnitFactory.ArvAsset,
            BattleUnitFactory.ArvFolder,
            enemyMaster,
            enemyParamMaster,
            parameters,
            pilotData,
            skillMasterIds,
            weaponIds,
            startStatusEffects
        );
        return unit;
    }

    /// <summary>
    /// Builds a Qorv enemy. Its name comes from the Qorv's row rather than the enemy's name key,
    /// and its parts from the variable parameter row.
    /// </summary>
    public static QorvBattleUnit GetBattleQorvUnit(
        EnemyMaster enemyMaster,
        EnemyParamMaster enemyParamMaster,
        UnitParameters parameters,
        BattleUnitPilotData pilotData,
        int[] skillMasterIds,
        int[] weaponIds,
        (int Id, int Turns)[] startStatusEffects
    )
    {
        var qorv = Tables.QorvParamMasterTable.FindByQorvId(enemyMaster.QorvId);
        var variable = Tables.QorvVariableParamMasterTable.FindByParamId(enemyMaster.QorvVariableParamId);
        // The override is the only attribute this method has for a Qorv, so a value below 1 stops
        // the build with an exception instead of giving a unit without a usable attribute.
        if (enemyMaster.AttributeOverride < 1)
            throw new InvalidOperationException();
        // Empty part slots are dropped and the others close up: part ids 7, 0, 9, 0 become 7, 9.
        // An index in PartsParamIds is thus not the part's number in the row.
        var unit = new QorvBattleUnit
        {
            Id = enemyMaster.QorvId,
            resource2dAssetId = enemyMaster.QorvId,
            AttributeType = enemyMaster.AttributeOverride,
            name = GetText<QorvNameText>(qorv.NameKey),
            nameDescription = "",
            PartsParamIds =
            [
                .. new[]
                {
                    variable.Part_1ParamId,
                    variable.Part_2ParamId,
                    variable.Part_3ParamId,
                    variable.Part_4ParamId,
                }.Where(id => id != 0),
            ],
            // A kind of Qorv that summons no drones is a drone itself.
            IsSkelk = Tables.QorvParamMasterTable.All.Any(row =>
                row.QorvId == enemyMaster.QorvId && row.SkelkGroupId == 0
            ),
        };
        FillEnemy(
            unit,
            QorvAsset,
            QorvFolder,
            enemyMaster,
            enemyParamMaster,
            parameters,
            pilotData,
            skillMasterIds,
            weaponIds,
            startStatusEffects
        );
        return unit;
    }

    /// <summary>A skill's weapon joins the list once; a skill or weapon of 0 adds nothing.</summary>
    public static void AddId(int skillId, List<int> list)
    {
        // Must come before the lookup, as 0 marks an empty skill slot and has no skill to find.
        if (skillId == 0)
            return;
        var weapon = Tables.EnemyActiveSkillMasterTable.FindByEnemySkillId(skillId).EnemySkillWeaponId;
        if (weapon != 0 && !list.Contains(weapon))
            list.Add(weapon);
    }

    /// <summary>The units of the slots that hold both halves, in slot order.</summary>
    public static ArvBattleUnit[] GetDeckData(DeckSlot[] units)
    {
        List<ArvBattleUnit> list = [];
        // Each slot is checked alone, but the whole deck goes with it because the start-up bonuses
        // depend on every filled slot. A deck with its second slot empty gives a shorter array, so
        // an index in the result is not a slot number.
        foreach (var slot in units)
            ValidateBattleUnit(list, slot.ArvUniqueId, slot.CharacterId, units);
        return [.. list];
    }

    /// <summary>A deck of the player's by its attribute and place, for the developer battles.</summary>
    public static ArvBattleUnit[] GetDeckData(AttributeType attributeType, int deckIndex) =>
        GetDeckData([
            .. UserDataCache
                .Instance.UserData.UserDecks!.First(deck =>
                    deck.AttributeType == (int)attributeType && deck.DeckNo == deckIndex + 1
                )
                .GetSlots(),
        ]);

    /// <summary>
    /// Appends to the list rather than reporting a result: a slot that lacks its Arv or its pilot
    /// is skipped silently. The id checks run first, so no user data is read for such a slot.
    /// </summary>
    public static void ValidateBattleUnit(List<ArvBattleUnit> list, long arvUniqueId, int characterId, DeckSlot[] units)
    {
        if (arvUniqueId >= 1 && characterId >= 1 && CreateUnitData(arvUniqueId, characterId, units) is { } unit)
            list.Add(unit);
    }

    /// <summary>
    /// Builds one of the player's units from the cached user data. Null comes back only for an Arv
    /// id below 1; an Arv or pilot that the player does not own makes First throw. The pilot is
    /// matched by CharacterId, whatever the parameter's name suggests.
    /// </summary>
    public static ArvBattleUnit? CreateUnitData(long arvUniqueId, int characterUniqueId, DeckSlot[] units)
    {
        if (arvUniqueId < 1)
            return null;
        var player = UserDataCache.Instance.UserData;
        var owned = player.UserArvParameters!.First(arv => arv.ArvUniqueId == arvUniqueId);
        var row = Tables.ArvParamMasterTable.FindByArvId(owned.ArvId);
        Tables.ArvRarityMasterTable.FindByRarity(row.Rarity);
        foreach (var skillId in new[] { row.NormalSkillId, row.ExtraSkillId, row.ActiveSkillId_1, row.ActiveSkillId_2 })
            Tables.CommandSkillMasterTable.FindBySkillId(skillId);
        var ownedPilot = player.UserPilotParameters!.First(pilot => pilot.CharacterId == characterUniqueId);
        var pilot = new PilotParameterFactory().Create(ownedPilot);
        // Serves only the combat power at the end; the unit's battle parameters are made from the
        // owned record.
        var arv = new ArvParameterFactory().Create(owned);

        // The deck-wide passives at battle start, worked out over the whole deck.
        var startUp = PassiveSkillCalculator.GetStartUpParameter(
            arvUniqueId,
            [.. units.Where(slot => slot is { ArvUniqueId: >= 1, CharacterId: >= 1 })]
        );

        // One set of cards feeds the parameters, the unit's card array and the passive skills, so
        // the three agree.
        var cards = pilot.EquippedSceneCards;
        var pilotData = BattleUnitPilotData.Create(pilot);
        // The link system level is capped by the Arv's row: a pilot at level 5 with a row default
        // of 3 gives 3.
        var unit = BattleUnitFactory.PlayerUnit(
            row,
            GetText<ArvNameText>(row.NameKey),
            GetText<ArvNameDescriptionText>(row.NameDescriptionKey),
            UnitParameters.CreateUserUnit(owned, cards, pilotData, startUp),
            Math.Min(pilot.LinkSystemLevel, row.DefaultLinkSystemLevel),
            pilotData,
            [.. cards],
            new PassiveSkillFactory().Create(row.ArvId, arvUniqueId, characterUniqueId, cards, true, null, null)
        );
        // The slot's own passive statuses count toward its power, as they do in a deck.
        var slot = new DeckUnitData(1, new DeckArvData(arvUniqueId, arv), new DeckPilotData(pilot));
        // Order matters: passives are applied, the status is worked out again, and only then is
        // the power read. The list holds this slot alone, so passives of the rest of the deck stay
        // out of the power, though they do count in the start-up bonuses above.
        DeckCombatPower.ApplyDeckPassives([slot]);
        slot.UpdateStatus();
        unit.CombatPower = slot.CombatPower;
        return unit;
    }

    /// <summary>Whether some enemy of some wave of the group is a boss; the search stops at the first.</summary>
    public static bool CheckIsBossWaveGroup(int waveGroupId) =>
        Tables.WaveMasterTable.FindByWaveGroupId(waveGroupId).Any(HoldsBoss);

    /// <summary>
    /// The same question for waves given by id. Ids are looked up one at a time, so those after the
    /// first boss wave are not read, and an empty array gives false.
    /// </summary>
    public static bool CheckIsBossWaves(int[] waveIds) =>
        waveIds.Select(id => Tables.WaveMasterTable.FindByWaveId(id)).Any(HoldsBoss);

    /// <summary>
    /// Reads master rows only and builds no units. A type above 0 counts as a boss, and a group
    /// without rows holds none.
    /// </summary>
    static bool HoldsBoss(WaveMaster wave) =>
        Tables
            .EnemyGroupMasterTable.FindByEnemyGroupId(wave.EnemyGroupId)
            .Any(row => Tables.EnemyMasterTable.FindByEnemyId(row.EnemyId).EnemyType > 0);

    /// <summary>
    /// Fills in place the fields that both enemy shapes share. The caller sets the id, name and
    /// attribute, and passes the pair of formats that fits the shape.
    /// </summary>
    static void FillEnemy(
        BattleUnitBase unit,
        string assetFormat,
        string folderFormat,
        EnemyMaster enemyMaster,
        EnemyParamMaster enemyParamMaster,
        UnitParameters parameters,
        BattleUnitPilotData pilotData,
        int[] skillMasterIds,
        int[] weaponIds,
        (int Id, int Turns)[] startStatusEffects
    )
    {
        (unit.category, unit.no) = (enemyParamMaster.UnitCategory, enemyParamMaster.UnitNo);
        // Reads the category and number back from the unit, so they must be assigned before this
        // line and the next.
        unit.assetName = string.Format(assetFormat, unit.category, unit.no);
        unit.AssetFolder = string.Format(folderFormat, unit.category, unit.no);
        (unit.EnemyId, unit.IsForceWinEnemy) = (enemyMaster.EnemyId, enemyMaster.IsForceWinEnemy);
        unit.startStatusEffects = startStatusEffects;
        unit.StatusEffectResistanceData = Resistances(enemyMaster);
        (unit.parameters, unit.Pilot, unit.Ai) = (parameters, pilotData, enemyParamMaster.AiId);
        (unit.EnemySkillMasterIds, unit.EnemyWeaponIds) = (skillMasterIds, weaponIds);
        // The table's number must be the enum's own value, since the cast does not check it.
        // Player units do not read a gauge type; theirs is Normal.
        unit.battleGaugeType = (EBattleGaugeType)enemyParamMaster.GaugeType;
    }

    /// <summary>
    /// An Arv-shaped enemy takes its group's rows by their key, in sub-id order; a Qorv takes them by the group's index.
    /// </summary>
    static List<StatusEffectResistanceData> Resistances(EnemyMaster enemy)
    {
        var group = enemy.StatusEffectResistanceId;
        // Group 0 means no resistances, and the unit gets an empty list rather than null.
        if (group == 0)
            return [];
        var table = Tables.StatusEffectResistanceMasterTable;
        // The range runs over every possible sub id of the one group, and the filter keeps out any
        // row of another group.
        IEnumerable<StatusEffectResistanceMaster> rows =
            enemy.ArvAssetId != 0
                ? table
                    .FindRangeByGroupIdAndSubId((group, int.MinValue), (group, int.MaxValue))
                    .Where(row => row.GroupId == group)
                : table.FindByGroupId(group);
        // The row's type is reduced to a flag, true for type 0 and false for the rest: type 0 with
        // value 30 becomes true and 30.
        return
        [
            .. rows.Select(row => new StatusEffectResistanceData(
                row.TargetStatusEffectDefineId,
                row.Type == 0,
                row.Value
            )),
        ];
    }
}
