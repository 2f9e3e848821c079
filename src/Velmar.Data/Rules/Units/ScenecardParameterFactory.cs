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

/// <summary>What was drawn, or decided, for one copy of a scene card.</summary>
/// <param name="SubBonuses">Four; a type id of 0 is an empty slot.</param>
/// <param name="PassiveSkills">Three; an id of 0 is an empty slot.</param>
public sealed record ScenecardRolls(
    int Evaluation,
    (int TypeId, int Value)[] SubBonuses,
    (int Id, int Level)[] PassiveSkills
)
{
    public static readonly ScenecardRolls None = new(0, new (int, int)[4], new (int, int)[3]);

    /// <summary>What a row of a copy of a card holds; a row without an evaluation gives 0.</summary>
    public static ScenecardRolls Of(IRolledScenecard card, int evaluation) =>
        new(
            evaluation,
            [
                (card.BonusParamTypeId_1, card.BonusParamValue_1),
                (card.BonusParamTypeId_2, card.BonusParamValue_2),
                (card.BonusParamTypeId_3, card.BonusParamValue_3),
                (card.BonusParamTypeId_4, card.BonusParamValue_4),
            ],
            [
                (card.PassiveSkillId_1, card.PassiveSkillLv_1),
                (card.PassiveSkillId_2, card.PassiveSkillLv_2),
                (card.PassiveSkillId_3, card.PassiveSkillLv_3),
            ]
        );

    public static ScenecardRolls Of(ScenecardDecidedParamMaster set, Func<int, int> levelOfSkill) =>
        new(
            set.Evaluation,
            [
                (set.BonusParamTypeId_1, set.BonusParamValue_1),
                (set.BonusParamTypeId_2, set.BonusParamValue_2),
                (set.BonusParamTypeId_3, set.BonusParamValue_3),
                (set.BonusParamTypeId_4, set.BonusParamValue_4),
            ],
            [
                .. new[] { set.PassiveSkillId_1, set.PassiveSkillId_2, set.PassiveSkillId_3 }.Select(id =>
                    (id, levelOfSkill(id))
                ),
            ]
        );
}

/// <summary>Builds scene cards. An <c>upLevel</c> is the number of level-ups by which bonuses are grown.</summary>
public sealed class ScenecardParameterFactory(UnitSource? source = null)
{
    UnitSource Source => source ?? UnitSource.Current;

    /// <summary>A card of the player's; a level or an upLevel below 1 means the card's own.</summary>
    public ScenecardParameter Create(long uniqueId, int level = 0, int upLevel = 0) =>
        Create(Source.OwnedScenecard(uniqueId), level, upLevel);

    /// <inheritdoc cref="Create(long, int, int)"/>
    public ScenecardParameter Create(UserScenecardParameter owned, int level = 0, int upLevel = 0)
    {
        level = level < 1 ? owned.Level : level;
        // The server has already grown the sub bonuses of an owned card.
        return Create(
            owned.ScenecardId,
            level,
            upLevel < 1 ? level - 1 : upLevel,
            ScenecardRolls.Of(owned, owned.Evaluation),
            growsSubBonuses: false,
            owned
        );
    }

    /// <summary>A card of the player's as it would be, grown on from the values that it has now.</summary>
    public ScenecardParameter Create(ScenecardParameter card, int level, int upLevel)
    {
        var owned = Source.OwnedScenecard(card.UniqueId);
        var rolls = ScenecardRolls.Of(owned, owned.Evaluation);
        rolls = rolls with
        {
            SubBonuses =
            [
                .. rolls.SubBonuses.Zip(card.BonusParameters.Skip(1), (roll, bonus) => (roll.TypeId, bonus.Value)),
            ],
        };
        return Create(
            owned.ScenecardId,
            level < 1 ? owned.Level : level,
            upLevel,
            rolls,
            growsSubBonuses: true,
            owned,
            card.MainParameter.Value
        );
    }

    /// <summary>The same card with its passive skills at other levels.</summary>
    public ScenecardParameter Create(
        ScenecardParameter card,
        int passiveSkillLv_1,
        int passiveSkillLv_2,
        int passiveSkillLv_3
    )
    {
        var skills = new PassiveSkillParameterFactory(source);
        int[] levels = [passiveSkillLv_1, passiveSkillLv_2, passiveSkillLv_3];
        return new(
            Source,
            card.Master,
            card.Level,
            [.. card.BonusParameters],
            [.. card.PassiveSkills.Zip(levels, (skill, level) => skills.Create(skill.Id, level, skill.ExpTotal))]
        )
        {
            UniqueId = card.UniqueId,
            EquippedCharacterId = card.EquippedCharacterId,
            EvaluationRank = card.EvaluationRank,
        };
    }

    /// <summary>Any card, from explicit values.</summary>
    /// <param name="mainValue">The main bonus before growth; null for that of level 1.</param>
    public ScenecardParameter Create(
        int scenecardId,
        int level,
        int upLevel,
        ScenecardRolls rolls,
        bool growsSubBonuses,
        UserScenecardParameter? owned = null,
        int? mainValue = null
    )
    {
        var master = MasterOf(scenecardId);
        var isDecided = master.DecidedParamId >= 1 && !ReferenceEquals(rolls, ScenecardRolls.None);
        var (bonuses, skills) = (new ScenecardBonusParameterFactory(source), new PassiveSkillParameterFactory(source));
        ScenecardBonusParameter[] all =
        [
            Bonus(master.MainParamTypeId, mainValue ?? master.MainParamValue, isMain: true),
            .. rolls.SubBonuses.Select(roll => Bonus(roll.TypeId, roll.Value, isMain: false)),
        ];
        return new(Source, master, level, all, [.. rolls.PassiveSkills.Select(Skill)])
        {
            UniqueId = owned?.ScenecardUniqueId ?? 0,
            EquippedCharacterId = owned?.EquippedCharacterId ?? 0,
            EvaluationRank = rolls.Evaluation,
            CreatedAt = UnitSource.ParseObtained(owned?.CreatedAt),
        };

        ScenecardBonusParameter Bonus(int typeId, int value, bool isMain)
        {
            var bonus = bonuses.Create(
                typeId,
                isMain || growsSubBonuses
                    ? ParameterCalculation.GetCurrentLevelScenecardParameter(value, typeId, upLevel, isMain, source)
                    : value
            );
            bonus.IsFixed = isMain || isDecided;
            return bonus;
        }

        PassiveSkillParameter Skill((int Id, int Level) roll)
        {
            var skill = skills.Create(roll.Id, roll.Level, owned?.ExpTotal ?? 0);
            skill.IsFixed = isDecided;
            return skill;
        }
    }

    /// <summary>An opponent's card, which keeps the main bonus of level 1.</summary>
    public ScenecardParameter? CreatePvpEnemy(PvpBattleScenecardData? card) =>
        card is null
            ? null
            : Create(
                card.ScenecardId,
                card.Level,
                upLevel: 0,
                ScenecardRolls.Of(card, card.Evaluation),
                growsSubBonuses: false
            );

    /// <summary>A card that nobody owns; a level below 1 means the highest.</summary>
    public ScenecardParameter CreateByScenecardId(int scenecardId, int level, bool levelMax) =>
        MasterOf(scenecardId) is var master && master.DecidedParamId != 0
            ? CreateDecided(master, level, levelMax)
            : CreateDummy(master, level);

    /// <summary>A card whose bonuses are the same on every copy. They are grown only for <paramref name="levelMax"/>.</summary>
    public ScenecardParameter CreateDecided(ScenecardParamMaster master, int level, bool levelMax)
    {
        level = levelMax || level < 1 ? MaxLevelOf(master) : level;
        var set = Source.Master.ScenecardDecidedParamMasterTable.FindByDecidedParamId(master.DecidedParamId);
        var rolls = ScenecardRolls.Of(set, id => levelMax ? GetPassiveSkillMaxLevel(id) : 1);
        return Create(master.ScenecardId, level, levelMax ? level - 1 : 0, rolls, growsSubBonuses: true);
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
