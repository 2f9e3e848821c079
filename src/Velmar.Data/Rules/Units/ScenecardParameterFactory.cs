using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Apis.Users;
using Velmar.Database.Scenecard;

namespace Velmar.Units;

/// <summary>A row that holds what was drawn, or fixed, for one copy of a scene card: its sub bonuses and passive skills.</summary>
public interface IRolledScenecard
{
    int BonusParamTypeId_1 { get; }
    int BonusParamValue_1 { get; }
    int BonusParamTypeId_2 { get; }
    int BonusParamValue_2 { get; }
    int BonusParamTypeId_3 { get; }
    int BonusParamValue_3 { get; }
    int BonusParamTypeId_4 { get; }
    int BonusParamValue_4 { get; }
    int PassiveSkillId_1 { get; }
    int PassiveSkillLv_1 { get; }
    int PassiveSkillId_2 { get; }
    int PassiveSkillLv_2 { get; }
    int PassiveSkillId_3 { get; }
    int PassiveSkillLv_3 { get; }
}

/// <summary>The columns of the wire records that carry a copy of a scene card as it was drawn.</summary>
/// <param name="BonusParamTypeId_1">A type without a master row is no bonus.</param>
[Columns]
public readonly record struct RolledScenecardColumns(
    int BonusParamTypeId_1,
    int BonusParamValue_1,
    int BonusParamTypeId_2,
    int BonusParamValue_2,
    int BonusParamTypeId_3,
    int BonusParamValue_3,
    int BonusParamTypeId_4,
    int BonusParamValue_4,
    int PassiveSkillId_1,
    int PassiveSkillId_2,
    int PassiveSkillId_3,
    int PassiveSkillLv_1,
    int PassiveSkillLv_2,
    int PassiveSkillLv_3
);

/// <summary>Builds scene cards. An <c>upLevel</c> is the number of level-ups by which bonuses are grown.</summary>
public sealed class ScenecardParameterFactory(UnitSource? source = null)
{
    UnitSource Source => source ?? UnitSource.Current;

    /// <summary>A card of the player's; a level or an upLevel below 1 means the card's own.</summary>
    public ScenecardParameter Create(long uniqueId, int level = 0, int upLevel = 0) =>
        Create(Source.OwnedScenecard(uniqueId), level, upLevel);

    /// <inheritdoc cref="Create(long, int, int)"/>
    /// <remarks>For a caller that holds the owned record already, as a list of many cards does.</remarks>
    public ScenecardParameter Create(UserScenecardParameter owned, int level = 0, int upLevel = 0)
    {
        level = level < 1 ? owned.Level : level;
        // The server has already grown the sub bonuses of an owned card.
        return Rolled(
            owned,
            owned.ScenecardUniqueId,
            owned.EquippedCharacterId,
            owned.ScenecardId,
            level,
            upLevel < 1 ? level - 1 : upLevel,
            owned.ExpTotal,
            owned.Evaluation,
            MasterOf(owned.ScenecardId).MainParamValue,
            isCalcBonusParamByUpLevel: false,
            owned.CreatedAt
        );
    }

    /// <summary>A card of the player's as it would be, grown on from the values that it has now.</summary>
    public ScenecardParameter Create(ScenecardParameter parameter, int level, int upLevel)
    {
        var owned = Source.OwnedScenecard(parameter.UniqueId);
        return Create(
            owned.ScenecardUniqueId,
            owned.EquippedCharacterId,
            owned.ScenecardId,
            level < 1 ? owned.Level : level,
            upLevel,
            owned.ExpTotal,
            owned.Evaluation,
            MasterOf(owned.ScenecardId).MainParamTypeId,
            parameter.MainParameter.Value,
            owned.BonusParamTypeId_1,
            parameter.SubParameter1.Value,
            owned.BonusParamTypeId_2,
            parameter.SubParameter2.Value,
            owned.BonusParamTypeId_3,
            parameter.SubParameter3.Value,
            owned.BonusParamTypeId_4,
            parameter.SubParameter4.Value,
            isCalcBonusParamByUpLevel: true,
            owned.PassiveSkillId_1,
            owned.PassiveSkillLv_1,
            owned.PassiveSkillId_2,
            owned.PassiveSkillLv_2,
            owned.PassiveSkillId_3,
            owned.PassiveSkillLv_3,
            owned.CreatedAt
        );
    }

    /// <summary>The same card with its passive skills at other levels.</summary>
    public ScenecardParameter Create(
        ScenecardParameter parameter,
        int passiveSkillLv_1,
        int passiveSkillLv_2,
        int passiveSkillLv_3
    )
    {
        var skills = new PassiveSkillParameterFactory(source);
        int[] levels = [passiveSkillLv_1, passiveSkillLv_2, passiveSkillLv_3];
        return new(
            Source,
            MasterOf(parameter.ScenecardId),
            parameter.Level,
            [.. parameter.BonusParameters],
            [
                .. new[] { parameter.PassiveSkill1, parameter.PassiveSkill2, parameter.PassiveSkill3 }.Zip(
                    levels,
                    (skill, level) => skills.Create(skill.Id, level, skill.ExpTotal)
                ),
            ]
        )
        {
            UniqueId = parameter.UniqueId,
            EquippedCharacterId = parameter.EquippedCharacterId,
            EvaluationRank = parameter.EvaluationRank,
        };
    }

    /// <summary>Any card, from explicit values.</summary>
    /// <param name="isCalcBonusParamByUpLevel">Whether the sub bonuses grow by the upLevel, as the main bonus always does.</param>
    public ScenecardParameter Create(
        long uniqueId,
        int equippedCharacterId,
        int sceneCardId,
        int level,
        int upLevel,
        int expTotal,
        int evaluation,
        int mainParamTypeId,
        int mainParamValue,
        int bonusParamTypeId_1,
        int bonusParamValue_1,
        int bonusParamTypeId_2,
        int bonusParamValue_2,
        int bonusParamTypeId_3,
        int bonusParamValue_3,
        int bonusParamTypeId_4,
        int bonusParamValue_4,
        bool isCalcBonusParamByUpLevel,
        int passiveSkillId_1,
        int passiveSkillLv_1,
        int passiveSkillId_2,
        int passiveSkillLv_2,
        int passiveSkillId_3,
        int passiveSkillLv_3,
        string? createdAt
    )
    {
        var master = MasterOf(sceneCardId);
        var maxLevel = MaxLevelOf(master);
        var bonuses = new ScenecardBonusParameterFactory(source);
        var main = bonuses.Create(mainParamTypeId, Grow(mainParamValue, mainParamTypeId, upLevel, isMain: true));
        main.IsFixed = true;
        ScenecardBonusParameter[] subs =
        [
            .. new[]
            {
                (bonusParamTypeId_1, bonusParamValue_1),
                (bonusParamTypeId_2, bonusParamValue_2),
                (bonusParamTypeId_3, bonusParamValue_3),
                (bonusParamTypeId_4, bonusParamValue_4),
            }.Select(sub =>
                bonuses.Create(
                    sub.Item1,
                    isCalcBonusParamByUpLevel ? Grow(sub.Item2, sub.Item1, upLevel, isMain: false) : sub.Item2
                )
            ),
        ];
        var skills = new PassiveSkillParameterFactory(source);
        PassiveSkillParameter[] passives =
        [
            skills.Create(passiveSkillId_1, passiveSkillLv_1, expTotal),
            skills.Create(passiveSkillId_2, passiveSkillLv_2, expTotal),
            skills.Create(passiveSkillId_3, passiveSkillLv_3, expTotal),
        ];
        if (master.DecidedParamId >= 1)
        {
            foreach (var sub in subs)
                sub.IsFixed = true;
            foreach (var passive in passives)
                passive.IsFixed = true;
        }
        return new(Source, master, level, [main, .. subs], passives)
        {
            MaxLevel = maxLevel,
            UniqueId = uniqueId,
            EquippedCharacterId = equippedCharacterId,
            EvaluationRank = evaluation,
            CreatedAt = UnitSource.ParseObtained(createdAt),
        };
    }

    /// <summary>An opponent's card, which keeps the main bonus of level 1.</summary>
    public ScenecardParameter? CreatePvpEnemy(PvpBattleScenecardData? data) =>
        data is null
            ? null
            : Rolled(
                data,
                uniqueId: 0,
                equippedCharacterId: 0,
                data.ScenecardId,
                data.Level,
                upLevel: 0,
                expTotal: 0,
                data.Evaluation,
                MasterOf(data.ScenecardId).MainParamValue,
                isCalcBonusParamByUpLevel: false,
                createdAt: ""
            );

    /// <summary>A card that nobody owns; a level below 1 means the highest.</summary>
    public ScenecardParameter CreateByScenecardId(int scenecardId, int level, bool levelMax) =>
        MasterOf(scenecardId) is var master && master.DecidedParamId != 0
            ? CreateDecided(master, level, levelMax)
            : CreateDummy(master, level);

    /// <summary>A card whose bonuses are the same on every copy. They are grown only for <paramref name="levelMax"/>.</summary>
    public ScenecardParameter CreateDecided(ScenecardParamMaster scenecardMaster, int level, bool levelMax)
    {
        level = levelMax || level < 1 ? MaxLevelOf(scenecardMaster) : level;
        var upLevel = levelMax ? level - 1 : 0;
        var set = Source.Master.ScenecardDecidedParamMasterTable.FindByDecidedParamId(scenecardMaster.DecidedParamId);
        var bonuses = new ScenecardBonusParameterFactory(source);
        var skills = new PassiveSkillParameterFactory(source);
        ScenecardBonusParameter[] all =
        [
            Bonus(scenecardMaster.MainParamTypeId, scenecardMaster.MainParamValue, isMain: true),
            Bonus(set.BonusParamTypeId_1, set.BonusParamValue_1, isMain: false),
            Bonus(set.BonusParamTypeId_2, set.BonusParamValue_2, isMain: false),
            Bonus(set.BonusParamTypeId_3, set.BonusParamValue_3, isMain: false),
            Bonus(set.BonusParamTypeId_4, set.BonusParamValue_4, isMain: false),
        ];
        PassiveSkillParameter[] passives =
        [
            .. new[] { set.PassiveSkillId_1, set.PassiveSkillId_2, set.PassiveSkillId_3 }.Select(id =>
            {
                var skill = skills.Create(id, levelMax ? GetPassiveSkillMaxLevel(id) : 1, 0);
                skill.IsFixed = true;
                return skill;
            }),
        ];
        return new(Source, scenecardMaster, level, all, passives)
        {
            EvaluationRank = set.Evaluation,
            CreatedAt = DateTime.MinValue,
        };

        ScenecardBonusParameter Bonus(int typeId, int value, bool isMain)
        {
            var bonus = bonuses.Create(typeId, Grow(value, typeId, upLevel, isMain));
            bonus.IsFixed = true;
            return bonus;
        }
    }

    /// <summary>A card with only its main bonus: one empty bonus fills every sub slot, one empty skill every skill slot.</summary>
    public ScenecardParameter CreateDummy(ScenecardParamMaster master, int level)
    {
        level = level < 1 ? MaxLevelOf(master) : level;
        var main = new ScenecardBonusParameterFactory(source).Create(
            master.MainParamTypeId,
            ParameterCalculation.GetCurrentLevelScenecardParameter(
                master.MainParamValue,
                master.MainParamTypeId,
                level - 1,
                isMainParameter: true,
                source
            )
        );
        main.IsFixed = true;
        var (empty, skill) = (
            new ScenecardBonusParameterFactory(source).Create(0, 0),
            new PassiveSkillParameterFactory(source).Create(0, 1, 0)
        );
        return new(Source, master, level, [main, empty, empty, empty, empty], [skill, skill, skill])
        {
            CreatedAt = DateTime.MinValue,
        };
    }

    /// <summary>
    /// A card as a list of every card holds it: level 1, with its rarity's highest level and its decided set's
    /// evaluation, and one stand-in bonus and one stand-in skill in every slot. The list shows neither, and the details
    /// that it opens are built again from the card's id.
    /// </summary>
    public ScenecardParameter CreateListed(ScenecardParamMaster master)
    {
        var evaluation =
            master.DecidedParamId == 0
                ? 0
                : Source.Master.ScenecardDecidedParamMasterTable.FindByDecidedParamId(master.DecidedParamId).Evaluation;
        var bonus = new ScenecardBonusParameterFactory(source).Create(
            StandInBonusType,
            ParameterCalculation.GetCurrentLevelScenecardParameter(1, 0, 0, false, source)
        );
        var skill = new PassiveSkillParameterFactory(source).Create(StandInSkillId, 1, 0);
        return new(Source, master, 1, [bonus, bonus, bonus, bonus, bonus], [skill, skill, skill])
        {
            UniqueId = master.ScenecardId,
            EvaluationRank = evaluation,
        };
    }

    const int StandInBonusType = 100;
    const int StandInSkillId = 1;

    public int GetPassiveSkillMaxLevel(int passiveSkillId) =>
        passiveSkillId == 0 ? 0 : Source.HighestLevelOf(passiveSkillId);

    /// <summary>The general builder, given a copy's drawn sub bonuses and passive skills.</summary>
    ScenecardParameter Rolled(
        IRolledScenecard rolled,
        long uniqueId,
        int equippedCharacterId,
        int scenecardId,
        int level,
        int upLevel,
        int expTotal,
        int evaluation,
        int mainParamValue,
        bool isCalcBonusParamByUpLevel,
        string? createdAt
    ) =>
        Create(
            uniqueId,
            equippedCharacterId,
            scenecardId,
            level,
            upLevel,
            expTotal,
            evaluation,
            MasterOf(scenecardId).MainParamTypeId,
            mainParamValue,
            rolled.BonusParamTypeId_1,
            rolled.BonusParamValue_1,
            rolled.BonusParamTypeId_2,
            rolled.BonusParamValue_2,
            rolled.BonusParamTypeId_3,
            rolled.BonusParamValue_3,
            rolled.BonusParamTypeId_4,
            rolled.BonusParamValue_4,
            isCalcBonusParamByUpLevel,
            rolled.PassiveSkillId_1,
            rolled.PassiveSkillLv_1,
            rolled.PassiveSkillId_2,
            rolled.PassiveSkillLv_2,
            rolled.PassiveSkillId_3,
            rolled.PassiveSkillLv_3,
            createdAt
        );

    int Grow(int value, int typeId, int upLevel, bool isMain) =>
        ParameterCalculation.GetCurrentLevelScenecardParameter(value, typeId, upLevel, isMain, source);

    ScenecardParamMaster MasterOf(int scenecardId) =>
        Source.Master.ScenecardParamMasterTable.FindByScenecardId(scenecardId);

    int MaxLevelOf(ScenecardParamMaster master) =>
        Source.Master.ScenecardRarityMasterTable.FindByRarity(master.Rarity).MaxLevel;

    /// <summary>
    /// A card exactly as it was kept: its bonuses, skills and greatest level as they stood, no growth applied. Without
    /// a greatest level it takes its rarity's.
    /// </summary>
    public ScenecardParameter Create(
        int scenecardId,
        int level,
        ScenecardBonusParameter[] bonuses,
        PassiveSkillParameter[] passiveSkills,
        long uniqueId,
        long equippedCharacterId,
        int evaluationRank,
        DateTime createdAt,
        int? maxLevel = null
    )
    {
        var master = MasterOf(scenecardId);
        return new(Source, master, level, bonuses, passiveSkills)
        {
            MaxLevel = maxLevel ?? MaxLevelOf(master),
            UniqueId = uniqueId,
            EquippedCharacterId = equippedCharacterId,
            EvaluationRank = evaluationRank,
            CreatedAt = createdAt,
        };
    }
}
