/*
 * Sorts the passive skills of one slot into the Arv's own, the pilot's own, the link skills of
 * both, those of the worn cards and the set skills of card series. Nothing is stored: each
 * property is worked out from the slot when it is read, so it follows later changes to the slot.
 * Unset skills are dropped on the way, while link skills keep the level they had by position.
 */
using Velmar.Database.Skill;
using Velmar.ScenecardEquipment;
using Velmar.Units;

namespace Velmar.Decks;

/// <summary>A slot's passive skills, by where they come from. A group whose source the slot lacks is empty.</summary>
public sealed class SideMenuSkillModel(DeckUnitData slot)
{
    public DeckArvData ArvData => slot.ArvData;

    public DeckPilotData PilotData => slot.PilotData;

    public bool HasUnit => slot.Arv is not null;

    public bool HasPilot => slot.Pilot is not null;

    public bool HasUnitPassiveSkill_1 => HasUnit && IsSet(slot.Arv!.PassiveSkill_1);

    public bool HasUnitPassiveSkill_2 => HasUnit && IsSet(slot.Arv!.PassiveSkill_2);

    public bool HasUnitLinkSkill_1 => HasUnit && IsSet(slot.Arv!.LinkSystemSkill_1);

    public bool HasUnitLinkSkill_2 => HasUnit && IsSet(slot.Arv!.LinkSystemSkill_2);

    public bool HasUnitLinkSkill_3 => HasUnit && IsSet(slot.Arv!.LinkSystemSkill_3);

    /// <summary>
    /// Looks at the level alone, not at whether a skill is set. The slot's link level is the lower
    /// of its two halves' levels: an Arv at 3 with a pilot at 2 gives 2, so the first two are
    /// active and the third is not. With either half missing it is 0, and none is.
    /// </summary>
    public bool IsUnitLinkSkillActive_1 => HasUnit && LinkSystemLevel >= 1;

    public bool IsUnitLinkSkillActive_2 => HasUnit && LinkSystemLevel >= 2;

    public bool IsUnitLinkSkillActive_3 => HasUnit && LinkSystemLevel >= 3;

    public bool HasPilotPassiveSkill_1 => HasPilot && IsSet(slot.Pilot!.PassiveSkill_1);

    public bool HasPilotPassiveSkill_2 => HasPilot && IsSet(slot.Pilot!.PassiveSkill_2);

    public bool HasPilotLinkSkill_1 => HasPilot && IsSet(slot.Pilot!.LinkSystemPassiveSkill_1);

    public bool HasPilotLinkSkill_2 => HasPilot && IsSet(slot.Pilot!.LinkSystemPassiveSkill_2);

    public bool HasPilotLinkSkill_3 => HasPilot && IsSet(slot.Pilot!.LinkSystemPassiveSkill_3);

    public bool IsPilotLinkSkillActive_1 => HasPilot && LinkSystemLevel >= 1;

    public bool IsPilotLinkSkillActive_2 => HasPilot && LinkSystemLevel >= 2;

    public bool IsPilotLinkSkillActive_3 => HasPilot && LinkSystemLevel >= 3;

    /// <summary>So many of each half's link skills are active.</summary>
    public int LinkSystemLevel => slot.LinkSystemLevel;

    /// <summary>Those that are set, in order.</summary>
    public PassiveSkillParameter[] ArvPassives =>
        HasUnit ? Of([slot.Arv!.PassiveSkill_1, slot.Arv.PassiveSkill_2]) : [];

    public PassiveSkillParameter[] PilotPassives =>
        HasPilot ? Of([slot.Pilot!.PassiveSkill_1, slot.Pilot.PassiveSkill_2]) : [];

    /// <summary>The link skills, each with the link level that switches it on.</summary>
    public (PassiveSkillParameter Skill, int Level, bool IsActive)[] ArvLinkSkills =>
        HasUnit
            ? Linked(
                [slot.Arv!.LinkSystemSkill_1, slot.Arv.LinkSystemSkill_2, slot.Arv.LinkSystemSkill_3],
                [IsUnitLinkSkillActive_1, IsUnitLinkSkillActive_2, IsUnitLinkSkillActive_3]
            )
            : [];

    /// <summary>
    /// LinkSystemSkills may hold more entries than there are levels here; Linked cuts the list to
    /// the three flags.
    /// </summary>
    public (PassiveSkillParameter Skill, int Level, bool IsActive)[] PilotLinkSkills =>
        HasPilot
            ? Linked(
                slot.Pilot!.LinkSystemSkills,
                [IsPilotLinkSkillActive_1, IsPilotLinkSkillActive_2, IsPilotLinkSkillActive_3]
            )
            : [];

    /// <summary>
    /// Goes card by card, three skills each, and drops the empty ones; a skill that two cards carry
    /// appears twice.
    /// </summary>
    public PassiveSkillParameter[] ScenecardPassives =>
        [
            .. Cards
                .SelectMany(card => new[] { card.PassiveSkill1, card.PassiveSkill2, card.PassiveSkill3 })
                .Where(skill => skill.HasData),
        ];

    /// <summary>
    /// The highest tier that the cards reach of each series, whose level is the number of tiers reached; in the order in
    /// which the cards, in their places, first name the series.
    /// </summary>
    public (int SeriesId, PassiveSkillParameter Skill, int Level)[] SetSkills
    {
        get
        {
            // Holds each series once, where it is first named: cards naming 7, 3 and then 3, 5
            // give 7, 3, 5, and the results are sorted by position in that list.
            var named = Cards
                .SelectMany(card => new[] { card.SeriesId1, card.SeriesId2, card.SeriesId3, card.SeriesId4 })
                .Distinct()
                .ToList();
            // A series with no tier reached is left out, though a card names it.
            return
            [
                .. from series in WornSeries.Of(Cards)
                let tier = series.Reached
                where tier is not null
                orderby named.IndexOf(tier.SeriesId)
                select (tier.SeriesId, tier.Skill, series.Level),
            ];
        }
    }

    /// <summary>
    /// No pilot means no cards, so both card groups come out empty without a check of their own.
    /// </summary>
    IEnumerable<ScenecardParameter> Cards => slot.Pilot?.EquippedSceneCards ?? [];

    /// <summary>
    /// A master record with id 0 or below counts as unset, just like null.
    /// </summary>
    static bool IsSet(PassiveSkillMaster? skill) => skill is { PassiveSkillId: > 0 };

    static PassiveSkillParameter[] Of(IEnumerable<PassiveSkillMaster> skills) =>
        [.. skills.Where(IsSet).Select(skill => new PassiveSkillParameter(skill, expTotal: 0))];

    /// <summary>
    /// Numbers the skills before the unset ones are dropped, so a gap does not shift the levels.
    /// With the second of three unset and a link level of 1, the result is the first at level 1,
    /// active, and the third at level 3, inactive. Filtering first would give the third level 2.
    /// </summary>
    static (PassiveSkillParameter, int, bool)[] Linked(IReadOnlyList<PassiveSkillMaster> skills, bool[] isActive) =>
        [
            .. skills
                .Take(isActive.Length)
                .Select((skill, index) => (skill, index))
                .Where(link => IsSet(link.skill))
                .Select(link =>
                    (new PassiveSkillParameter(link.skill, expTotal: 0), link.index + 1, isActive[link.index])
                ),
        ];
}
