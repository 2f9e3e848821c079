using Velmar.Database.Scenecard;
using static Velmar.Defines.ExternalTextLoader;

namespace Velmar.Units;

/// <summary>A scene card at a level: a main bonus, four sub bonuses, three passive skills and up to four series.</summary>
public sealed class ScenecardParameter
{
    readonly ScenecardBonusParameter[] bonuses;

    internal ScenecardParameter(
        UnitSource source,
        ScenecardParamMaster master,
        int level,
        ScenecardBonusParameter[] bonuses,
        PassiveSkillParameter[] passiveSkills
    )
    {
        (Source, Master, Level, this.bonuses, PassiveSkills) = (source, master, level, bonuses, passiveSkills);
        Name = GetText<ScenecardNameText>(master.NameKey);
        SetSeriesCount();
        var rarity = source.Master.ScenecardRarityMasterTable.FindByRarity(master.Rarity);
        MaxLevel = rarity.MaxLevel;
        AcquireExp = rarity.AcquireExpBase + rarity.LevelBonusExpRatio * (Level - 1);
        AcquireExpCost = (int)
            (float)(source.Master.ScenecardDefineMasterTable.FindByDefineKey("enhanc_use_coin").Value * AcquireExp);
        Combat = CombatPowerCalculator.CalcSceneCard(this);
    }

    /// <summary>The card's master row, for the rules that read it.</summary>
    internal ScenecardParamMaster Master { get; }

    public int Id => Master.ScenecardId;

    public int MasterId => Id;

    public int ScenecardId => Id;

    public string Name { get; }

    public int Rarity => Master.Rarity;

    public int BattleType => Master.BattleType;

    public int IsPulvo => Master.IsPulvo;

    /// <summary>0 for a card that the player does not own.</summary>
    public long UniqueId { get; init; }

    /// <summary>The pilot who wears it, or 0.</summary>
    public long EquippedCharacterId { get; init; }

    public int EvaluationRank { get; init; }

    public DateTime CreatedAt { get; init; }

    public int Level { get; }

    /// <summary>Its rarity's, unless the card is rebuilt as it was kept.</summary>
    public int MaxLevel { get; init; }

    public int Combat { get; }

    /// <summary>The main bonus, then the four sub bonuses.</summary>
    public IReadOnlyList<ScenecardBonusParameter> BonusParameters => bonuses;

    public ScenecardBonusParameter MainParameter => bonuses[0];

    public ScenecardBonusParameter SubParameter1 => bonuses[1];

    public ScenecardBonusParameter SubParameter2 => bonuses[2];

    public ScenecardBonusParameter SubParameter3 => bonuses[3];

    public ScenecardBonusParameter SubParameter4 => bonuses[4];

    /// <summary>The three passive skills, for the rules that walk them.</summary>
    internal IReadOnlyList<PassiveSkillParameter> PassiveSkills { get; }

    public PassiveSkillParameter PassiveSkill1 => PassiveSkills[0];

    public PassiveSkillParameter PassiveSkill2 => PassiveSkills[1];

    public PassiveSkillParameter PassiveSkill3 => PassiveSkills[2];

    /// <summary>All four slots; 0 is no series.</summary>
    internal int[] SeriesIds => [SeriesId1, SeriesId2, SeriesId3, SeriesId4];

    public int SeriesId1 => Master.SeriesId_1;

    public int SeriesId2 => Master.SeriesId_2;

    public int SeriesId3 => Master.SeriesId_3;

    public int SeriesId4 => Master.SeriesId_4;

    public int SeriesNum { get; set; }

    /// <summary>The experience that feeding this card to another gives.</summary>
    public int AcquireExp { get; }

    /// <summary>The coins that feeding it costs.</summary>
    public int AcquireExpCost { get; }

    /// <summary>Cards are sold for materials, never for coins.</summary>
    public int SalePrice => 0;

    internal UnitSource Source { get; }

    public void SetSeriesCount() => SeriesNum = SeriesIds.Count(id => id != 0);

    /// <summary>The sum of its flat bonuses of a type.</summary>
    public int GetAdditionBonusParameter(ScenecardBonusParameterType type)
    {
        var sum = 0;
        foreach (var bonus in bonuses)
            if (bonus.GetParameterType == type && !bonus.IsPercentage)
                sum += bonus.Value;
        return sum;
    }

    /// <summary>What its percentage bonuses of a type add to a value, unrounded.</summary>
    public float GetMultiplyBonusParameter(ScenecardBonusParameterType type, float baseValue)
    {
        var sum = 0f;
        foreach (var bonus in bonuses)
            if (bonus.GetParameterType == type && bonus.IsPercentage)
                sum += baseValue / 10000 * bonus.Value;
        return sum;
    }
}

/// <summary>Bonuses over all the cards that a pilot wears.</summary>
static class ScenecardSums
{
    extension(IEnumerable<ScenecardParameter> cards)
    {
        public int Flat(ScenecardBonusParameterType type) => cards.Sum(card => card.GetAdditionBonusParameter(type));

        /// <summary>The cards' single-precision parts are added in double precision.</summary>
        public float Percent(ScenecardBonusParameterType type, float baseValue) =>
            cards.Sum(card => card.GetMultiplyBonusParameter(type, baseValue));

        /// <summary>What the cards add to a stat. Percentages apply to the stat with every flat bonus, and are rounded once.</summary>
        public int Bonus(ScenecardBonusParameterType type, int baseValue)
        {
            var flat = cards.Flat(type);
            return ParameterCalculation.Ceil(cards.Percent(type, flat + baseValue) + flat);
        }
    }
}
