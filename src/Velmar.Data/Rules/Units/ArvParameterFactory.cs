/*
 * Turns an Arv's id and levels, from whichever record holds them, into a finished ArvParameter.
 * The entries for an owned Arv, a player record, an opponent's record, a scripted battle and a
 * friend's favourite gather the numbers and end in the Create that takes ids. That one exchanges
 * the ids of the master row for skills, effects and the maximum level, and hands them to the
 * Create that takes rows. There the frame and rarity rows are added and the one constructor call
 * is made, so a new constructor argument must be threaded through both.
 */
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Apis.Users;
using Velmar.Database.ARV;
using Velmar.Database.Skill;
using Velmar.Units.OptionEffect;

namespace Velmar.Units;

/// <summary>
/// With a single number the overload is chosen by type: an int widens to long, so Create(5) asks
/// for the player's Arv of unique id 5, not for the Arv whose master id is 5. A bare master id
/// needs its levels beside it, or CreateFriendArv.
/// </summary>
public sealed class ArvParameterFactory(UnitSource? source = null)
{
    /// <summary>
    /// Gets the source as given, null included, and falls back to the current one at each call. A
    /// skill id below 1, or one with no row, comes back as an empty slot, so an Arv that lacks a
    /// second active skill needs no check here. Skills are kept per skill table and shared between
    /// factories.
    /// </summary>
    readonly CommandSkillDataFactory commandSkillDataFactory = new(source);
    readonly OptionEffectDataFactory optionEffectDataFactory = new(isArv: true, source);

    /// <summary>
    /// Worked out at each read, not stored: a factory made without a source follows
    /// UnitSource.Current from call to call, and is not bound to the one that was current when it
    /// was made.
    /// </summary>
    UnitSource Source => source ?? UnitSource.Current;

    /// <summary>An Arv of the given id, raised as far as the levels say.</summary>
    public ArvParameter Create(
        int arvId,
        int level,
        int awakeningLevel,
        int passiveSkill1Level,
        int passiveSkill2Level,
        int overLimitLevel,
        int linkSystemLevel,
        int optionEffectDataId1,
        int optionEffectDataId2,
        int optionEffectDataId3,
        int optionEffectDataId4,
        string? createdAt
    )
    {
        // The master row has to be found first, since it supplies the skill ids and the rarity.
        // Rarity and over-limit level together pick the row with the maximum level: rarity 3 at
        // over-limit 1 looks up (3, 1). The level itself is passed on as given, not held to that
        // maximum.
        var (tables, skills, effects) = (Source.Master, commandSkillDataFactory, optionEffectDataFactory);
        var master = tables.ArvParamMasterTable.FindByArvId(arvId);
        return Create(
            level,
            master,
            skills.Create(master.NormalSkillId),
            skills.Create(master.ExtraSkillId),
            skills.Create(master.ActiveSkillId_1),
            skills.Create(master.ActiveSkillId_2),
            Source.Passive(master.PassiveSkillId_1, passiveSkill1Level),
            Source.Passive(master.PassiveSkillId_2, passiveSkill2Level),
            // Link-system skills are always at level 1: the link level says how many of them count.
            Source.Passive(master.LinkSystemSkill_1),
            Source.Passive(master.LinkSystemSkill_2),
            Source.Passive(master.LinkSystemSkill_3),
            awakeningLevel,
            overLimitLevel,
            tables.ArvOverlimitMasterTable.FindByRarityAndOverlimitLevel((master.Rarity, overLimitLevel)).MaxLevel,
            linkSystemLevel,
            effects.Create(optionEffectDataId1),
            effects.Create(optionEffectDataId2),
            effects.Create(optionEffectDataId3),
            effects.Create(optionEffectDataId4),
            createdAt
        );
    }

    /// <summary>An Arv of the rows and skills given, with the frame and rarity rows of its master row.</summary>
    public ArvParameter Create(
        int level,
        ArvParamMaster paramMaster,
        CommandSkillData normalSkill,
        CommandSkillData extraSkill,
        CommandSkillData activeSkill1,
        CommandSkillData activeSkill2,
        PassiveSkillMaster passiveSkill_1,
        PassiveSkillMaster passiveSkill_2,
        PassiveSkillMaster linkSystemSkill_1,
        PassiveSkillMaster linkSystemSkill_2,
        PassiveSkillMaster linkSystemSkill_3,
        int awakeningLevel,
        int overLimitLevel,
        int maxLevel,
        int linkSystemLevel,
        OptionEffectData optionEffect1,
        OptionEffectData optionEffect2,
        OptionEffectData optionEffect3,
        OptionEffectData optionEffect4,
        string? createdAt
    ) =>
        new(
            level,
            paramMaster,
            Source.Master.ArvFrameMasterTable.FindByFrameId(paramMaster.FrameId),
            Source.Master.ArvRarityMasterTable.FindByRarity(paramMaster.Rarity),
            normalSkill,
            extraSkill,
            activeSkill1,
            activeSkill2,
            passiveSkill_1,
            passiveSkill_2,
            linkSystemSkill_1,
            linkSystemSkill_2,
            linkSystemSkill_3,
            awakeningLevel,
            overLimitLevel,
            maxLevel,
            linkSystemLevel,
            optionEffect1,
            optionEffect2,
            optionEffect3,
            optionEffect4,
            createdAt,
            Source
        );

    /// <summary>An Arv of the player's.</summary>
    public ArvParameter Create(long uniqueId) => Create(Source.OwnedArv(uniqueId));

    /// <summary>The player's Arv as its record says, awakened as far as the record says.</summary>
    public ArvParameter Create(UserArvParameter user) =>
        Create(
            user.ArvId,
            user.Level,
            user.AwakeningLevel,
            user.PassiveSkillLevel_1,
            user.PassiveSkillLevel_2,
            user.OverlimitLevel,
            user.LinkSystemLevel,
            user.OptionEffectSlot_1,
            user.OptionEffectSlot_2,
            user.OptionEffectSlot_3,
            user.OptionEffectSlot_4,
            user.CreatedAt
        );

    /// <summary>An opponent's Arv, whose record says nothing of when it was had.</summary>
    public ArvParameter Create(PvpBattleArvData pvpBattleArvData) =>
        Create(
            pvpBattleArvData.ArvId,
            pvpBattleArvData.Level,
            awakeningLevel: 0,
            pvpBattleArvData.PassiveSkillLevel_1,
            pvpBattleArvData.PassiveSkillLevel_2,
            pvpBattleArvData.OverlimitLevel,
            pvpBattleArvData.LinkSystemLevel,
            pvpBattleArvData.OptionEffectSlot_1,
            pvpBattleArvData.OptionEffectSlot_2,
            pvpBattleArvData.OptionEffectSlot_3,
            pvpBattleArvData.OptionEffectSlot_4,
            createdAt: null
        );

    /// <summary>An Arv that a scripted battle supplies: not awakened, with no option effects.</summary>
    public ArvParameter CreateFixedArv(int fixedArvId)
    {
        // The fixed id is a key of its own table; the Arv's master id is read from the row it
        // finds.
        var row = Source.Master.FixedArvParamMasterTable.FindByFixedArvId(fixedArvId);
        // The four zeros are the option effect ids. Levels and ids are all ints passed by
        // position, so two that are swapped still compile.
        return Create(
            row.ArvId,
            row.Level,
            awakeningLevel: 0,
            row.PassiveSkillLevel_1,
            row.PassiveSkillLevel_2,
            row.OverlimitLevel,
            row.LinkSystemLevel,
            0,
            0,
            0,
            0,
            createdAt: null
        );
    }

    /// <summary>A friend's favourite, of which only the id is known: everything at its first step.</summary>
    public ArvParameter CreateFriendArv(int favoriteArvId) =>
        Create(
            favoriteArvId,
            level: 1,
            awakeningLevel: 1,
            passiveSkill1Level: 1,
            passiveSkill2Level: 1,
            overLimitLevel: 1,
            linkSystemLevel: 1,
            0,
            0,
            0,
            0,
            createdAt: null
        );
}
