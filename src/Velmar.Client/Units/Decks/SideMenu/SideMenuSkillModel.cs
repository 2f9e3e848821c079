using Velmar.Database.Skill;
using Velmar.ScenecardEquipment;
using Velmar.Units;

namespace Velmar.Decks;

/// <summary>A slot's passive skills, by where they come from. A group whose source the slot lacks is empty.</summary>
public sealed class SideMenuSkillModel(DeckUnitData slot)
{
    /// <summary>So many of each half's link skills are active.</summary>
    public int LinkSystemLevel => slot.LinkSystemLevel;

    public PassiveSkillParameter[] ArvPassives { get; } =
        slot.Arv is { } arv ? Of([arv.PassiveSkill_1, arv.PassiveSkill_2]) : [];

    public PassiveSkillParameter[] PilotPassives { get; } =
        slot.Pilot is { } pilot ? Of([pilot.PassiveSkill_1, pilot.PassiveSkill_2]) : [];

    public PassiveSkillParameter[] ArvLinkSkills => Of(slot.Arv?.LinkSystemSkills ?? []);

    public PassiveSkillParameter[] PilotLinkSkills => Of(slot.Pilot?.LinkSystemSkills ?? []);

    public PassiveSkillParameter[] ScenecardPassives =>
        [.. Cards.SelectMany(card => card.PassiveSkills).Where(skill => skill.HasData)];

    /// <summary>The highest tier that the cards reach of each series, whose level is the number of tiers reached.</summary>
    public (int SeriesId, PassiveSkillParameter Skill, int Level)[] SetSkills =>
        [
            .. from series in WornSeries.Of(Cards)
            let tier = series.Reached
            where tier is not null
            select (tier.SeriesId, tier.Skill, series.Level),
        ];

    IEnumerable<ScenecardParameter> Cards => slot.Pilot?.EquippedSceneCards ?? [];

    static PassiveSkillParameter[] Of(IEnumerable<PassiveSkillMaster> skills) =>
        [.. skills.Select(skill => new PassiveSkillParameter(skill, expTotal: 0))];
}
