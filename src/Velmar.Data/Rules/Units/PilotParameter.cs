/*
 * Builds a pilot's stats for one level from master rows, then layers scene card and passive
 * bonuses on top without changing the bare stats. The constructor that takes card ids makes the
 * cards and passes them to the other, which grows the stats, works out combat power and lastly
 * fills the card bonuses. The bare stats are fixed from then on; what can still move is the list
 * of equipped cards, the card bonuses and the passive bonuses. After the list changes,
 * UpdateScenecardParameter must run, and AddPassive swaps in a new set of passive bonuses. The
 * properties ending in AddPassive, AddSceneCard or both combine these parts at each read.
 */
using Velmar.Battles;
using Velmar.Database.Character;
using Velmar.Database.Skill;
using Velmar.Units.OptionEffect;
using static Velmar.Defines.ExternalTextLoader;
using static Velmar.ParameterCalculation;

namespace Velmar.Units;

/// <summary>What icons and lists need of a character.</summary>
public abstract class CharacterParameterBase
{
    public abstract string Name { get; }

    public abstract int Level { get; }

    public abstract int OverLimitLevel { get; }

    public abstract int Rarity { get; }

    public abstract int CharacterId { get; }

    public abstract int StorySeries { get; }

    public abstract int BelongId { get; }

    public abstract int MaxLevel { get; }
}

/// <summary>A pilot at a level: stats, skills and scene cards, and what those cards and passive skills add.</summary>
public sealed class PilotParameter : CharacterParameterBase, IPilotStats
{
    readonly PilotParamMaster pilot;
    /// <summary>
    /// The four slots as built, gaps included as null. Later edits to EquippedSceneCards do not
    /// reach it.
    /// </summary>
    readonly IReadOnlyList<ScenecardParameter?> slots;
    /// <summary>
    /// Holds its default until AddPassive is called. Each call replaces the whole set, so the
    /// caller must pass the full sum and not an increment.
    /// </summary>
    PassiveUpParameter passive;
    /// <summary>
    /// These seven fields hold the card bonus alone, without the stat, and only
    /// UpdateScenecardParameter writes them. Beam power and technique have no such field, as no
    /// card bonus is taken for them here.
    /// </summary>
    int strengthSceneCard;
    int agilitySceneCard;
    int criticalHitRatioSceneCard;
    int blowPowerRatioSceneCard;
    int slashPowerRatioSceneCard;
    int shootPowerRatioSceneCard;
    int bombPowerRatioSceneCard;

    /// <summary>A pilot of the rows and skills given, wearing the owned cards of the unique ids (0 or less is an empty slot).</summary>
    /// <param name="rank">The rarity it is built at.</param>
    /// <param name="createdAt">When it was had, as the server writes it; none or empty when unknown.</param>
    /// <param name="source">The master data, text and cards to read; the game's own by default.</param>
    public PilotParameter(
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
        string? createdAt,
        UnitSource? source = null
    )
        : this(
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
            OwnedCard(sceneCardUniqueId_1, source),
            OwnedCard(sceneCardUniqueId_2, source),
            OwnedCard(sceneCardUniqueId_3, source),
            OwnedCard(sceneCardUniqueId_4, source),
            createdAt,
            source
        ) { }

    /// <summary>The same with the cards already made; none is an empty slot.</summary>
    public PilotParameter(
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
        ScenecardParameter? sceneCardParameter_1,
        ScenecardParameter? sceneCardParameter_2,
        ScenecardParameter? sceneCardParameter_3,
        ScenecardParameter? sceneCardParameter_4,
        string? createdAt,
        UnitSource? source = null
    )
    {
        // Settled once, so the tables read below and later users of Source see the same data even
        // if UnitSource.Current changes afterwards.
        Source = source ?? UnitSource.Current;
        var tables = Source.Master;
        slots = [sceneCardParameter_1, sceneCardParameter_2, sceneCardParameter_3, sceneCardParameter_4];
        (pilot, CharacterParamMaster) = (pilotMaster, characterMaster);
        (PassiveSkill_1, PassiveSkill_2) = (passiveSkill_1, passiveSkill_2);
        // The order matters: LinkSystemPassiveSkill_1 to 3 and OptionEffectData1 to 4 read these
        // two lists by position.
        LinkSystemSkills = [linkSystemPassiveSkill_1, linkSystemPassiveSkill_2, linkSystemPassiveSkill_3];
        OptionEffects = [optionEffectData1, optionEffectData2, optionEffectData3, optionEffectData4];
        // OfType drops the nulls, so an index here is not a slot number: with cards in slots 1 and
        // 3, the second card stands at index 1.
        EquippedSceneCards = [.. slots.OfType<ScenecardParameter>()];
        (MaxLevel, Rarity, Technique) = (maxLevel, rank, technique);
        // Must come before the stats are grown, because Level reads from it, and after
        // OptionEffects, whose ids it records (0 for an empty effect). Both passive skills must be
        // given, since their levels are read here.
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
        CreatedAt = UnitSource.ParseObtained(createdAt);
        // Decided once, at construction: a pilot built before the release time keeps false after
        // that time has passed. It is also false when the character has no release time.
        isOverObtainableDate = IsOutUnobtained(createdAt, characterMaster);

        // The second growth line ends at the highest cap of the rarity's overlimit steps, not at
        // maxLevel, the cap of the present step. With 600 at middle level 50 and 1000 at level
        // 100, level 60 gives 680; ending the line at a present cap of 60 would already give 1000
        // there. A rarity without steps makes Max throw.
        var lastLevel = tables
            .CharacterOverlimitMasterTable.FindRangeByRarityAndOverlimitLevel((Rarity, 0), (Rarity, int.MaxValue))
            .Max(step => step.MaxLevel);
        // rarityMaster must be the row of the same rank, since the middle level comes from it
        // while the last level comes from Rarity.
        var middleLevel = rarityMaster.MiddleLevel;
        Strength = Grown(pilot.StrengthBase, pilot.StrengthMiddle, pilot.StrengthMax);
        Agility = Grown(pilot.AgilityBase, pilot.AgilityMiddle, pilot.AgilityMax);
        BlowPowerRatio = Grown(pilot.BlowAptitudeRatioBase, pilot.BlowAptitudeRatioMiddle, pilot.BlowAptitudeRatioMax);
        SlashPowerRatio = Grown(
            pilot.SlashAptitudeRatioBase,
            pilot.SlashAptitudeRatioMiddle,
            pilot.SlashAptitudeRatioMax
        );
        ShootPowerRatio = Grown(
            pilot.ShootAptitudeRatioBase,
            pilot.ShootAptitudeRatioMiddle,
            pilot.ShootAptitudeRatioMax
        );
        BombPowerRatio = Grown(pilot.BombAptitudeRatioBase, pilot.BombAptitudeRatioMiddle, pilot.BombAptitudeRatioMax);
        BeamPowerRatio = Grown(pilot.BeamAptitudeRatioBase, pilot.BeamAptitudeRatioMiddle, pilot.BeamAptitudeRatioMax);
        (CombatPower, SimpleCombatPower) = (
            CombatPowerCalculator.CalcPilot(this),
            CombatPowerCalculator.CalcPilotOnly(this)
        );
        // Comes last because each bonus is worked out from a stat set above. The two combat powers
        // are taken before it, while the card and passive bonuses are still at their defaults, so
        // whatever the calculator reads from this pilot must be assigned earlier. Neither power is
        // worked out again when cards or passives change.
        UpdateScenecardParameter();

        // Takes the values in level order and passes them on as base, max, middle, the order that
        // GetCurrentLevelParameter expects. From 100 at level 1 to 600 at level 50, level 25 gives
        // 344: 24 steps of about 10.2 added to 100, rounded down.
        int Grown(int min, int middle, int max) =>
            GetCurrentLevelParameter(Level, min, max, middle, middleLevel, lastLevel);
    }

    /// <summary>
    /// Static because it runs in the arguments to the other constructor, before the instance can be
    /// used.
    /// </summary>
    static ScenecardParameter? OwnedCard(long uniqueId, UnitSource? source) =>
        uniqueId > 0 ? new ScenecardParameterFactory(source).Create(uniqueId) : null;

    public CharacterParamMaster CharacterParamMaster { get; }

    /// <summary>What it was built from; change it with <c>with</c> to preview another state.</summary>
    public UnitGrowth Growth { get; }

    public override string Name => GetText<CharacterNameText>(CharacterParamMaster.NameKey);

    public string DescriptionName => GetText<CharacterNameDescriptionText>(CharacterParamMaster.NameDescriptionKey);

    /// <summary>
    /// The rank passed in, not the rarity in the character's row, so a pilot can be built at
    /// another rarity. It also selects the overlimit steps that shape the stats.
    /// </summary>
    public override int Rarity { get; }

    /// <summary>The cap at the present overlimit step.</summary>
    public override int MaxLevel { get; }

    public override int CharacterId => pilot.CharacterId;

    public override int Level => Growth.Level;

    public override int OverLimitLevel => Growth.OverLimitLevel;

    public override int StorySeries => CharacterParamMaster.StorySeriesId;

    public override int BelongId => CharacterParamMaster.BelongId;

    public int AwakeningLevel => Growth.AwakeningLevel;

    public int LinkSystemLevel => Growth.LinkSystemLevel;

    public int BattleType => pilot.BattleType;

    public int OverLimitCostGroupId => pilot.OverlimitCostGroupId;

    public int CharacterPieceId => CharacterParamMaster.CharacterPieceId;

    public int UnlockPieceQuantity => CharacterParamMaster.UnlockPieceQuantity;

    /// <summary>
    /// Read straight from the base column: unlike the stats below, it does not grow with level.
    /// </summary>
    public int CriticalHitRatio => pilot.CriticalRatioBase;

    public int Strength { get; }

    public int Agility { get; }

    public int BlowPowerRatio { get; }

    public int SlashPowerRatio { get; }

    public int ShootPowerRatio { get; }

    public int BombPowerRatio { get; }

    public int BeamPowerRatio { get; }

    /// <summary>A rank: lower is better.</summary>
    public int Technique { get; }

    /// <summary>With the cards that the pilot was built with.</summary>
    public int CombatPower { get; }

    /// <summary>Without cards.</summary>
    public int SimpleCombatPower { get; }

    public DateTime CreatedAt { get; }

    /// <summary>For a pilot built without an obtained time: whether the character's release time had come by then.</summary>
    public bool isOverObtainableDate { get; }

    public PassiveSkillMaster PassiveSkill_1 { get; }

    public PassiveSkillMaster PassiveSkill_2 { get; }

    /// <summary>All three, at level 1; the link level decides how many count.</summary>
    public IReadOnlyList<PassiveSkillMaster> LinkSystemSkills { get; }

    public IReadOnlyList<OptionEffectData> OptionEffects { get; }

    /// <summary>In slot order, without the gaps. The stats with cards follow any change to this list.</summary>
    public List<ScenecardParameter> EquippedSceneCards { get; }

    /// <summary>
    /// Follows the list at once, whereas the AddSceneCard stats wait for UpdateScenecardParameter.
    /// </summary>
    public int EquippedSceneCardNum => EquippedSceneCards.Count;

    /// <summary>
    /// The card of the slot as built, or null for a gap; it may differ from EquippedSceneCards once
    /// that list is edited.
    /// </summary>
    public ScenecardParameter? Scenecard_1 => slots.ElementAtOrDefault(0);

    public ScenecardParameter? Scenecard_2 => slots.ElementAtOrDefault(1);

    public ScenecardParameter? Scenecard_3 => slots.ElementAtOrDefault(2);

    public ScenecardParameter? Scenecard_4 => slots.ElementAtOrDefault(3);

    public PassiveSkillMaster LinkSystemPassiveSkill_1 => LinkSystemSkills[0];

    public PassiveSkillMaster LinkSystemPassiveSkill_2 => LinkSystemSkills[1];

    public PassiveSkillMaster LinkSystemPassiveSkill_3 => LinkSystemSkills[2];

    public OptionEffectData OptionEffectData1 => OptionEffects[0];

    public OptionEffectData OptionEffectData2 => OptionEffects[1];

    public OptionEffectData OptionEffectData3 => OptionEffects[2];

    public OptionEffectData OptionEffectData4 => OptionEffects[3];

    /// <summary>
    /// The flat value goes in first, then the ratio, in ten-thousandths, applies to the raised sum
    /// and is rounded up. Strength 1000 with value 50 and ratio 500 gives 1050 + 52.5 rounded up to
    /// 53, so 1103; applying the ratio to the bare stat would give 1100.
    /// </summary>
    public int StrengthAddPassive =>
        Strength
        + passive.PilotStrengthValue
        + Ceil(passive.PilotStrengthRatio * (Strength + passive.PilotStrengthValue) / 10000f);

    /// <summary>
    /// Rounding up also softens a negative ratio: agility 300 with value 0 and ratio -150 loses 4,
    /// not 4.5 or 5, and gives 296.
    /// </summary>
    public int AgilityAddPassive =>
        Agility
        + passive.PilotAgilityValue
        + Ceil(passive.PilotAgilityRatio * (Agility + passive.PilotAgilityValue) / 10000f);

    /// <summary>
    /// From here to bomb power the passive amount is added as it is, with no ratio and no rounding.
    /// </summary>
    public int CriticalHitRatioAddPassive => CriticalHitRatio + passive.PilotCriticalRatio;

    public int BlowPowerRatioAddPassive => BlowPowerRatio + passive.PilotBlow;

    public int SlashPowerRatioAddPassive => SlashPowerRatio + passive.PilotSlash;

    public int ShootPowerRatioAddPassive => ShootPowerRatio + passive.PilotShoot;

    public int BombPowerRatioAddPassive => BombPowerRatio + passive.PilotBomb;

    /// <summary>
    /// Subtracted, because a lower technique is better: 5 with a passive of 2 becomes 3.
    /// </summary>
    public int TechniqueAddPassive => Technique - passive.PilotTechnique;

    public int StrengthAddSceneCard => Strength + strengthSceneCard;

    public int AgilityAddSceneCard => Agility + agilitySceneCard;

    public int CriticalHitRatioAddSceneCard => CriticalHitRatio + criticalHitRatioSceneCard;

    public int BlowPowerRatioAddSceneCard => BlowPowerRatio + blowPowerRatioSceneCard;

    public int SlashPowerRatioAddSceneCard => SlashPowerRatio + slashPowerRatioSceneCard;

    public int ShootPowerRatioAddSceneCard => ShootPowerRatio + shootPowerRatioSceneCard;

    public int BombPowerRatioAddSceneCard => BombPowerRatio + bombPowerRatioSceneCard;

    public int TechniqueAddSceneCard => Technique;

    /// <summary>
    /// Both terms already contain the bare stat, so it is taken off once. With strength 1000, 1103
    /// with passives and 1080 with cards, the result is 1183. Passive ratios therefore do not
    /// multiply what the cards add, nor do cards see the passive gain.
    /// </summary>
    public int StrengthAddSceneCardAndPassive => StrengthAddPassive + StrengthAddSceneCard - Strength;

    public int AgilityAddSceneCardAndPassive => AgilityAddPassive + AgilityAddSceneCard - Agility;

    public int CriticalHitRatioAddSceneCardAndPassive =>
        CriticalHitRatioAddPassive + CriticalHitRatioAddSceneCard - CriticalHitRatio;

    public int BlowPowerRatioAddSceneCardAndPassive =>
        BlowPowerRatioAddPassive + BlowPowerRatioAddSceneCard - BlowPowerRatio;

    public int SlashPowerRatioAddSceneCardAndPassive =>
        SlashPowerRatioAddPassive + SlashPowerRatioAddSceneCard - SlashPowerRatio;

    public int ShootPowerRatioAddSceneCardAndPassive =>
        ShootPowerRatioAddPassive + ShootPowerRatioAddSceneCard - ShootPowerRatio;

    public int BombPowerRatioAddSceneCardAndPassive =>
        BombPowerRatioAddPassive + BombPowerRatioAddSceneCard - BombPowerRatio;

    /// <summary>
    /// Cards leave technique unchanged, so the passive result is already the combined one.
    /// </summary>
    public int TechniqueAddSceneCardAndPassive => TechniqueAddPassive;

    internal UnitSource Source { get; }

    /// <summary>What any cards would add to a stat, without the stat itself.</summary>
    public static int GetScenecardParameter(
        IEnumerable<ScenecardParameter> cards,
        ScenecardBonusParameterType type,
        int baseValue
    ) => cards.Bonus(type, baseValue);

    /// <summary>
    /// Reads the list as it is now, so it can differ from the stored bonuses until
    /// UpdateScenecardParameter runs.
    /// </summary>
    public int GetScenecardParameter(ScenecardBonusParameterType type, int baseValue) =>
        EquippedSceneCards.Bonus(type, baseValue);

    /// <summary>Works out again what the cards in <see cref="EquippedSceneCards"/> add, after that list has changed.</summary>
    public void UpdateScenecardParameter()
    {
        // Each bonus is worked out from the bare stat and overwrites the last one, so repeated
        // calls do not add up. Passing a stat that already holds a bonus would count that bonus in
        // the base.
        strengthSceneCard = GetScenecardParameter(ScenecardBonusParameterType.PilotStrength, Strength);
        agilitySceneCard = GetScenecardParameter(ScenecardBonusParameterType.PilotAgility, Agility);
        criticalHitRatioSceneCard = GetScenecardParameter(
            ScenecardBonusParameterType.PilotCriticalHitRatio,
            CriticalHitRatio
        );
        blowPowerRatioSceneCard = GetScenecardParameter(ScenecardBonusParameterType.PilotBlowPower, BlowPowerRatio);
        slashPowerRatioSceneCard = GetScenecardParameter(ScenecardBonusParameterType.PilotSlashPower, SlashPowerRatio);
        shootPowerRatioSceneCard = GetScenecardParameter(ScenecardBonusParameterType.PilotShootPower, ShootPowerRatio);
        bombPowerRatioSceneCard = GetScenecardParameter(ScenecardBonusParameterType.PilotBombPower, BombPowerRatio);
    }

    /// <summary>A pilot that nobody has obtained yet may be offered once its character is out by the server's clock.</summary>
    static bool IsOutUnobtained(string? createdAt, CharacterParamMaster character) =>
        string.IsNullOrEmpty(createdAt)
        && character.ReleasedAt is [_, ..] released
        && UnitSource.ServerNow() >= Timestamps.Parse(released);

    /// <summary>Replaces the passive bonuses.</summary>
    public void AddPassive(PassiveUpParameter up) => passive = up;
}
