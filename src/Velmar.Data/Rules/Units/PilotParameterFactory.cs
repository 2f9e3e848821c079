/*
 * Builds pilot parameter objects by joining a character's master rows with how far the pilot has
 * been raised, its option effects and its scene cards. The ways in differ in where the growth
 * comes from: separate numbers, a growth record, the player's own pilot or a scripted battle's
 * row. Those that start from an id end in Rows, which gathers the master rows and level cap before
 * the constructor is called. One overload skips that step and takes rows already looked up.
 * Separately, a static converter reduces a PvP unit to its Arv's ids and levels.
 */
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Apis.Users;
using Velmar.Database.Character;
using Velmar.Database.Skill;
using Velmar.Units.OptionEffect;

namespace Velmar.Units;

/// <summary>
/// Levels go to the constructor as given: nothing here compares a level with the MaxLevel passed
/// beside it, so a caller that needs the cap respected must see to it first.
/// </summary>
public sealed class PilotParameterFactory(UnitSource? source = null)
{
    readonly OptionEffectDataFactory optionEffectDataFactory = new(isArv: false, source);

    /// <summary>
    /// Worked out on each read and not stored, so a factory made without a source uses whatever
    /// UnitSource.Current returns at that moment.
    /// </summary>
    UnitSource Source => source ?? UnitSource.Current;

    /// <summary>A pilot of the given character at the rarity and levels given, wearing the player's cards of the ids.</summary>
    /// <param name="sceneCardUniqueId_1">By slot, here and after; 0 or less is an empty slot.</param>
    public PilotParameter Create(
        int characterId,
        int level,
        int rarity,
        int overLimitLevel,
        int awakeningLevel,
        int linkSystemLevel,
        int passiveSkillLevel_1,
        int passiveSkillLevel_2,
        int optionEffectId1,
        int optionEffectId2,
        int optionEffectId3,
        int optionEffectId4,
        long sceneCardUniqueId_1,
        long sceneCardUniqueId_2,
        long sceneCardUniqueId_3,
        long sceneCardUniqueId_4,
        string? createdAt
    )
    {
        // The rarity given, not the character's own, picks the rarity row and the level cap.
        var rows = Rows(characterId, rarity, overLimitLevel, passiveSkillLevel_1, passiveSkillLevel_2);
        // The technique rank is not a parameter of this overload; it comes from the pilot row's
        // default. Rarity is passed on as the rank.
        return Create(
            level,
            rows.MaxLevel,
            rarity,
            overLimitLevel,
            awakeningLevel,
            linkSystemLevel,
            rows.Pilot.DefaultTechniqueRank,
            rows.Pilot,
            rows.Character,
            rows.Rarity,
            rows.Passive_1,
            rows.Passive_2,
            rows.Link_1,
            rows.Link_2,
            rows.Link_3,
            optionEffectDataFactory.Create(optionEffectId1),
            optionEffectDataFactory.Create(optionEffectId2),
            optionEffectDataFactory.Create(optionEffectId3),
            optionEffectDataFactory.Create(optionEffectId4),
            sceneCardUniqueId_1,
            sceneCardUniqueId_2,
            sceneCardUniqueId_3,
            sceneCardUniqueId_4,
            createdAt
        );
    }

    /// <summary>A pilot of the rows and skills given, as its constructor makes it.</summary>
    public PilotParameter Create(
        int level,
        int maxLevel,
        int rank,
        int overLimitLevel,
        int awakeningLevel,
        int linkSystemLevel,
        int technique,
        PilotParamMaster pilotMaster,
        CharacterParamMaster characterMaster,
        CharacterRarityMaster rarityMaster,
        PassiveSkillMaster passiveSkill_1,
        PassiveSkillMaster passiveSkill_2,
        PassiveSkillMaster linkSystemPassiveSkill_1,
        PassiveSkillMaster linkSystemPassiveSkill_2,
        PassiveSkillMaster linkSystemPassiveSkill_3,
        OptionEffectData optionEffectData1,
        OptionEffectData optionEffectData2,
        OptionEffectData optionEffectData3,
        OptionEffectData optionEffectData4,
        long sceneCardUniqueId_1,
        long sceneCardUniqueId_2,
        long sceneCardUniqueId_3,
        long sceneCardUniqueId_4,
        string? createdAt
    ) =>
        new(
            level,
            maxLevel,
            rank,
            overLimitLevel,
            awakeningLevel,
            linkSystemLevel,
            technique,
            pilotMaster,
            characterMaster,
            rarityMaster,
            passiveSkill_1,
            passiveSkill_2,
            linkSystemPassiveSkill_1,
            linkSystemPassiveSkill_2,
            linkSystemPassiveSkill_3,
            optionEffectData1,
            optionEffectData2,
            optionEffectData3,
            optionEffectData4,
            sceneCardUniqueId_1,
            sceneCardUniqueId_2,
            sceneCardUniqueId_3,
            sceneCardUniqueId_4,
            createdAt,
            Source
        );

    /// <summary>The same from a record of how far it has been raised, wearing cards already made.</summary>
    /// <param name="cards">By slot; null is an empty one.</param>
    /// <param name="rarity">Null for the character's own.</param>
    public PilotParameter Create(
        int characterId,
        UnitGrowth growth,
        IReadOnlyList<ScenecardParameter?>? cards = null,
        int? rarity = null
    )
    {
        // The character's row is read for this only when rarity is null; any number given, even 0,
        // is used as it stands.
        var rank = rarity ?? Source.Master.CharacterParamMasterTable.FindByCharacterId(characterId).Rarity;
        var rows = Rows(
            characterId,
            rank,
            growth.OverLimitLevel,
            growth.PassiveSkillLevel_1,
            growth.PassiveSkillLevel_2
        );
        // With no list, or a short one, the missing places read as id 0, the same id that
        // CreateFixedPilot uses for its unused slots. Ids 5 and 7 alone become 5, 7, 0, 0; a fifth
        // id would be ignored.
        var effects = growth.OptionEffectIds ?? [];
        // A null card list, or one shorter than four, leaves the remaining slots null, and entries
        // past the fourth are not read.
        return new(
            growth.Level,
            rows.MaxLevel,
            rank,
            growth.OverLimitLevel,
            growth.AwakeningLevel,
            growth.LinkSystemLevel,
            rows.Pilot.DefaultTechniqueRank,
            rows.Pilot,
            rows.Character,
            rows.Rarity,
            rows.Passive_1,
            rows.Passive_2,
            rows.Link_1,
            rows.Link_2,
            rows.Link_3,
            optionEffectDataFactory.Create(effects.ElementAtOrDefault(0)),
            optionEffectDataFactory.Create(effects.ElementAtOrDefault(1)),
            optionEffectDataFactory.Create(effects.ElementAtOrDefault(2)),
            optionEffectDataFactory.Create(effects.ElementAtOrDefault(3)),
            cards?.ElementAtOrDefault(0),
            cards?.ElementAtOrDefault(1),
            cards?.ElementAtOrDefault(2),
            cards?.ElementAtOrDefault(3),
            growth.CreatedAt,
            Source
        );
    }

    /// <param name="isMaster">As a new player would get the pilot; otherwise as this player has them.</param>
    public PilotParameter Create(int characterId, bool isMaster) =>
        isMaster
            ? Create(characterId, new UnitGrowth(LinkSystemLevel: InitialLinkLevel(characterId)))
            : Create(Source.OwnedPilot(characterId));

    /// <summary>
    /// Passes no rarity on, so the pilot is built at the rarity in its character's row.
    /// </summary>
    public PilotParameter Create(UserPilotParameter owned)
    {
        var ids = owned.GetEquippedScenecards();
        var cards = new ScenecardParameterFactory(source);
        // An empty slot becomes null instead of being dropped, because position in the list
        // decides the slot. Ids 0, 42, 0, 0 give null, card 42, null, null; filtering out the
        // zeros would move card 42 into the first slot.
        return Create(owned.CharacterId, UnitGrowth.Of(owned), [.. ids.Select(id => id > 0 ? cards.Create(id) : null)]);
    }

    /// <summary>A pilot that a scripted battle supplies, with no cards, at the pilot's initial link level.</summary>
    public PilotParameter CreateFixedPilot(int fixedPilotId)
    {
        var row = Source.Master.FixedPilotParamMasterTable.FindByFixedPilotId(fixedPilotId);
        // The rank comes from the character's row, while the levels and technique rank come from
        // the scripted row.
        var rank = Source.Master.CharacterParamMasterTable.FindByCharacterId(row.CharacterId).Rarity;
        var rows = Rows(row.CharacterId, rank, row.OverlimitLevel, row.PassiveSkillLevel_1, row.PassiveSkillLevel_2);
        // One object stands in all four option slots, so the slots share the same instance.
        var none = optionEffectDataFactory.Create(0);
        // The literal 0 is the awakening level. Of the five nulls, the first four are the card
        // slots and the last is the creation date.
        return new(
            row.Level,
            rows.MaxLevel,
            rank,
            row.OverlimitLevel,
            0,
            rows.Pilot.InitLinkSystemLevel,
            row.TechniqueRank,
            rows.Pilot,
            rows.Character,
            rows.Rarity,
            rows.Passive_1,
            rows.Passive_2,
            rows.Link_1,
            rows.Link_2,
            rows.Link_3,
            none,
            none,
            none,
            none,
            sceneCardParameter_1: null,
            null,
            null,
            null,
            null,
            Source
        );
    }

    /// <summary>The rows of a character at a rarity and overlimit step; link-system skills are always at level 1.</summary>
    (
        PilotParamMaster Pilot,
        CharacterParamMaster Character,
        CharacterRarityMaster Rarity,
        int MaxLevel,
        PassiveSkillMaster Passive_1,
        PassiveSkillMaster Passive_2,
        PassiveSkillMaster Link_1,
        PassiveSkillMaster Link_2,
        PassiveSkillMaster Link_3
    ) Rows(int characterId, int rarity, int overLimitLevel, int passiveSkillLevel_1, int passiveSkillLevel_2)
    {
        var tables = Source.Master;
        // Read first because it holds the ids of the two passive and three link skills looked up
        // below.
        var pilot = tables.PilotParamMasterTable.FindByCharacterId(characterId);
        // The level cap is keyed by rarity and overlimit step together: rarity 3 at step 2 reads
        // the row (3, 2). There is no fallback, so callers must pass a pair that the table holds.
        return (
            pilot,
            tables.CharacterParamMasterTable.FindByCharacterId(characterId),
            tables.CharacterRarityMasterTable.FindByRarity(rarity),
            tables.CharacterOverlimitMasterTable.FindByRarityAndOverlimitLevel((rarity, overLimitLevel)).MaxLevel,
            Source.Passive(pilot.PassiveSkillId_1, passiveSkillLevel_1),
            Source.Passive(pilot.PassiveSkillId_2, passiveSkillLevel_2),
            Source.Passive(pilot.LinkSystemSkill_1),
            Source.Passive(pilot.LinkSystemSkill_2),
            Source.Passive(pilot.LinkSystemSkill_3)
        );
    }

    /// <summary>
    /// It differs by character, so it cannot be a constant default of UnitGrowth and is looked up
    /// before the growth record is made.
    /// </summary>
    int InitialLinkLevel(int characterId) =>
        Source.Master.PilotParamMasterTable.FindByCharacterId(characterId).InitLinkSystemLevel;
}

/// <summary>
/// A null unit gives a PvpArvData made with no arguments. With the flag off, an Arv at link level 8
/// and a pilot at 5 give 5; with it on, the result is 8 and the pilot's data is not read.
/// </summary>
public static class PvpDataConverter
{
    /// <param name="isUseArvLinkLevel">Otherwise the link level is the lower of the Arv's and the pilot's.</param>
    public static PvpArvData PvpBattleUnitDataToPvpArvData(PvpBattleUnitData? unit, bool isUseArvLinkLevel) =>
        unit is not { ArvData: var arv }
            ? new()
            : new(
                arv.ArvUniqueId,
                arv.ArvId,
                arv.Level,
                isUseArvLinkLevel ? arv.LinkSystemLevel : Math.Min(arv.LinkSystemLevel, unit.PilotData.LinkSystemLevel)
            );
}
