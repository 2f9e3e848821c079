using Velmar.Battles;
using Velmar.Database.ARV;
using Velmar.Database.Skill;
using Velmar.Units.OptionEffect;
using static Velmar.Defines.ExternalTextLoader;
using static Velmar.ParameterCalculation;

namespace Velmar.Units;

/// <summary>An Arv at a level: its stats and skills, and what passive skills and scene cards add to them.</summary>
public sealed class ArvParameter
{
    readonly ArvParamMaster master;
    (int Hp, int Attack, float Defence, int Agility, int CriticalDamage, int Difficulty) passive;
    (int Hp, int Attack, int Defence, int Agility, int CriticalDamage) cards;

    /// <summary>An Arv of the rows and skills given; its frame and rarity rows are those of <paramref name="master"/>.</summary>
    /// <param name="maxLevel">The level cap at its overlimit step.</param>
    /// <param name="createdAt">When it was had, as the server writes it; none or empty when unknown.</param>
    /// <param name="source">The master data and text to read; the game's own by default.</param>
    public ArvParameter(
        int level,
        ArvParamMaster master,
        ArvFrameMaster frameMaster,
        ArvRarityMaster rarityMaster,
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
        string? createdAt,
        UnitSource? source = null
    )
    {
        Source = source ?? UnitSource.Current;
        var tables = Source.Master;
        (this.master, FrameMaster, Level, LinkSystemLevel, MaxLevel) = (
            master,
            frameMaster,
            level,
            linkSystemLevel,
            maxLevel
        );
        (NormalSkillData, ExtraSkillData, ActiveSkill1Data, ActiveSkill2Data) = (
            normalSkill,
            extraSkill,
            activeSkill1,
            activeSkill2
        );
        (PassiveSkill_1, PassiveSkill_2) = (passiveSkill_1, passiveSkill_2);
        LinkSystemSkills = [linkSystemSkill_1, linkSystemSkill_2, linkSystemSkill_3];
        OptionEffects = [optionEffect1, optionEffect2, optionEffect3, optionEffect4];
        Growth = new(
            level,
            overLimitLevel,
            linkSystemLevel,
            passiveSkill_1.Level,
            passiveSkill_2.Level,
            [.. OptionEffects.Select(effect => effect.Id)],
            awakeningLevel,
            createdAt
        );

        // The curve runs to the cap of the last overlimit step, whichever step the Arv is at.
        var lastLevel = tables
            .ArvOverlimitMasterTable.FindRangeByRarityAndOverlimitLevel((Rarity, 0), (Rarity, int.MaxValue))
            .Max(step => step.MaxLevel);
        var middleLevel = rarityMaster.MiddleLevel;
        Hp = Grown(master.HpMin, master.HpMiddle, master.HpMax);
        Attack = Grown(master.AttackMin, master.AttackMiddle, master.AttackMax);
        Defence = Grown(master.DefenceMin, master.DefenceMiddle, master.DefenceMax);
        Agility = Grown(master.AgilityMin, master.AgilityMiddle, master.AgilityMax);
        CriticalDamageRatio = master.CriticalDamageRatioBase;
        (Name, NameDescription) = NamesOf(master);
        DifficultyRank = master.DifficultyRank;
        var awakening = new ArvAwakening(tables);
        if (awakening.CanAwaken(master.ArvId))
        {
            AwakeningEffectId = master.ArvId;
            var (hp, attack) = awakening.Bonus(master.ArvId, awakeningLevel);
            (Hp, Attack) = (Hp + hp, Attack + attack);
        }
        CombatPower = CombatPowerCalculator.CalcArv(this);
        CreatedAt = UnitSource.ParseObtained(createdAt);

        int Grown(int min, int middle, int max) =>
            GetCurrentLevelParameter(Level, min, max, middle, middleLevel, lastLevel);
    }

    static (string Name, string Description) NamesOf(ArvParamMaster master) =>
        (GetText<ArvNameText>(master.NameKey), GetText<ArvNameDescriptionText>(master.NameDescriptionKey));

    public ArvParamMaster ArvParamMaster => master;

    public ArvFrameMaster FrameMaster { get; }

    /// <summary>What it was built from; change it with <c>with</c> to preview another state.</summary>
    internal UnitGrowth Growth { get; }

    public string Name { get; }

    public string NameDescription { get; }

    public int ArvId => master.ArvId;

    public int AssetId => master.AssetId;

    public int Rarity => master.Rarity;

    /// <summary>Weapon types opened to the Arv beyond those of its row. Nothing opens any yet, so it is 0.</summary>
    public int WeaponTypeRelease { get; init; }

    /// <summary>Whose awakening points the Arv follows: its own id when it can awaken, else 0.</summary>
    public int AwakeningEffectId { get; init; }

    public int FrameType => master.FrameId;

    public int OriginalFrameType => master.OriginalFrameType;

    public int AttributeType => master.AttributeType;

    public int BattleType => master.BattleType;

    public int StorySeries => master.StorySeriesId;

    public int ExtraWeaponType => master.ExtraSkillWeaponType;

    public int NormalWeaponType => master.NormalSkillWeaponType;

    public int Command_1_Weapon => master.WeaponId_1;

    public int Command_2_Weapon => master.WeaponId_2;

    public int RageRate => master.RageRate;

    public int IsPulvo => master.IsPulvo;

    public int OverlimitCostsGroupId => master.OverlimitCostsGroupId;

    public bool WeakBlow => master.WeakBlow;

    public bool WeakSlash => master.WeakSlash;

    public bool WeakShoot => master.WeakShoot;

    public bool WeakBomb => master.WeakBomb;

    public bool WeakBeam => master.WeakBeam;

    /// <summary>How much less the Arv takes from each kind of attack. Nothing grants any yet, so each is 0.</summary>
    public int BlowResistRatio { get; init; }

    public int SlashResistRatio { get; init; }

    public int ShootResistRatio { get; init; }

    public int BombResistRatio { get; init; }

    public int BeamResistRatio { get; init; }

    public int OverLimitLevel => Growth.OverLimitLevel;

    public int AwakeningLevel => Growth.AwakeningLevel;

    /// <summary>The cap at its present overlimit step.</summary>
    public int MaxLevel { get; }

    /// <summary>As it was built: no bonus changes it.</summary>
    public int CombatPower { get; }

    public DateTime CreatedAt { get; }

    public int Level { get; set; }

    public int LinkSystemLevel { get; set; }

    public int Hp { get; set; }

    public int Attack { get; set; }

    public int Defence { get; set; }

    public int Agility { get; set; }

    public int CriticalDamageRatio { get; set; }

    public int DifficultyRank { get; set; }

    public CommandSkillData NormalSkillData { get; }

    public CommandSkillData ExtraSkillData { get; }

    public CommandSkillData ActiveSkill1Data { get; }

    public CommandSkillData ActiveSkill2Data { get; }

    public PassiveSkillMaster PassiveSkill_1 { get; }

    public PassiveSkillMaster PassiveSkill_2 { get; }

    /// <summary>All three, at level 1; the link level decides how many count.</summary>
    internal IReadOnlyList<PassiveSkillMaster> LinkSystemSkills { get; }

    internal IReadOnlyList<OptionEffectData> OptionEffects { get; }

    public PassiveSkillMaster LinkSystemSkill_1 => LinkSystemSkills[0];

    public PassiveSkillMaster LinkSystemSkill_2 => LinkSystemSkills[1];

    public PassiveSkillMaster LinkSystemSkill_3 => LinkSystemSkills[2];

    public OptionEffectData OptionEffect1 => OptionEffects[0];

    public OptionEffectData OptionEffect2 => OptionEffects[1];

    public OptionEffectData OptionEffect3 => OptionEffects[2];

    public OptionEffectData OptionEffect4 => OptionEffects[3];

    public int HpAddPassive => Hp + passive.Hp;

    public int AttackAddPassive => Attack + passive.Attack;

    public float DefenceAddPassive => Defence + passive.Defence;

    public int AgilityAddPassive => Agility + passive.Agility;

    public int CriticalDamageRatioAddPassive => CriticalDamageRatio + passive.CriticalDamage;

    public int DifficultyRankAddPassive => DifficultyRank - passive.Difficulty;

    public int HpAddSceneCardAndPassive => HpAddPassive + cards.Hp;

    public int AttackAddSceneCardAndPassive => AttackAddPassive + cards.Attack;

    public float DefenceAddSceneCardAndPassive => DefenceAddPassive + cards.Defence;

    public int AgilityAddSceneCardAndPassive => AgilityAddPassive + cards.Agility;

    public int CriticalDamageRatioAddSceneCardAndPassive => CriticalDamageRatioAddPassive + cards.CriticalDamage;

    public int DifficultyRankAddSceneCardAndPassive => DifficultyRankAddPassive;

    internal UnitSource Source { get; }

    /// <summary>What the cards add to a stat, without the stat itself.</summary>
    public static int GetParam(
        IEnumerable<ScenecardParameter>? equipped,
        ScenecardBonusParameterType type,
        int baseValue
    ) => equipped?.Bonus(type, baseValue) ?? 0;

    /// <summary>Replaces the passive bonuses. HP divides before it multiplies, unlike the others, and can round differently.</summary>
    public void AddPassive(PassiveUpParameter up) =>
        passive = (
            up.ArvHpValue + Ceil(up.ArvHpRatio / 10000f * (Hp + up.ArvHpValue)),
            up.ArvAttackValue + Ceil(up.ArvAttackRatio * (Attack + up.ArvAttackValue) / 10000f),
            up.ArvDefenceRatio / 10000f * Defence,
            up.ArvAgilityValue + Ceil(up.ArvAgilityRatio * (Agility + up.ArvAgilityValue) / 10000f),
            up.ArvCriticalDamageRatio,
            up.ArvDifficulty
        );

    /// <summary>Replaces the scene-card bonuses. They and the passive ones are each taken from the bare stat.</summary>
    public void AddSceneCard(IEnumerable<ScenecardParameter>? equipped) =>
        cards = (
            GetParam(equipped, ScenecardBonusParameterType.ArvHp, Hp),
            GetParam(equipped, ScenecardBonusParameterType.ArvAttack, Attack),
            GetParam(equipped, ScenecardBonusParameterType.ArvDefence, Defence),
            GetParam(equipped, ScenecardBonusParameterType.ArvAgility, Agility),
            GetParam(equipped, ScenecardBonusParameterType.ArvCriticalDamageRatio, CriticalDamageRatio)
        );
}
