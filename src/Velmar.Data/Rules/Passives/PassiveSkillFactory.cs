using Velmar.Apis.Users;
using Velmar.Database.FixedUnit;
using Velmar.Database.Scenecard;
using Velmar.Database.Skill;
using Velmar.Units;

namespace Velmar.Battles;

/// <summary>Gathers a unit's passive skills, in the order in which every rule of a battle then visits them.</summary>
public sealed class PassiveSkillFactory(UnitSource? source = null)
{
    UnitSource Source => source ?? UnitSource.Current;

    /// <summary>The slot type of a card's skill, both counted from 1. Anything out of range counts as the first.</summary>
    public static EPassiveSkillType GetScenecardType(int cardIndex, int passiveIndex) =>
        EPassiveSkillType.FirstScenecard_1
        + (cardIndex is >= 1 and <= 4 && passiveIndex is >= 1 and <= 3 ? 3 * (cardIndex - 1) + passiveIndex - 1 : 0);

    /// <param name="cards">Null for those that the pilot wears.</param>
    public List<PassiveSkillData> Create(
        ArvParameter arv,
        PilotParameter pilot,
        IEnumerable<ScenecardParameter>? cards = null
    ) => [.. Gather(arv, pilot, pilot.LinkSystemLevel, cards ?? pilot.EquippedSceneCards, step => step.SeriesId)];

    /// <summary>
    /// A unit of the player's, its records looked up by unique id and pilot id unless they are given. The skills are
    /// those of the Arv and pilot named; the records give their levels and option effects.
    /// </summary>
    /// <param name="showLog">Accepted for callers that pass it; it changes nothing.</param>
    public List<PassiveSkillData> Create(
        int arvId,
        long arvUniqueId,
        int pilotId,
        IEnumerable<ScenecardParameter> battleUnitScenecardData,
        bool showLog,
        UserArvParameter? userArvParameter,
        UserPilotParameter? userPilotParameter
    ) =>
        Create(
            new ArvParameterFactory(source).Create(
                arvId,
                UnitGrowth.Of(userArvParameter ?? Source.OwnedArv(arvUniqueId))
            ),
            new PilotParameterFactory(source).Create(
                pilotId,
                UnitGrowth.Of(userPilotParameter ?? Source.OwnedPilot(pilotId))
            ),
            battleUnitScenecardData
        );

    /// <summary>A unit that a scripted battle supplies.</summary>
    public List<PassiveSkillData> Create(
        FixedArvParamMaster arv,
        int fixedPilotId,
        IEnumerable<ScenecardParameter> cards
    )
    {
        var linkLevel = Source.Master.FixedPilotParamMasterTable.FindByFixedPilotId(fixedPilotId).LinkSystemLevel;
        var pilot = new PilotParameterFactory(source).CreateFixedPilot(fixedPilotId);
        return
        [
            .. Gather(
                new ArvParameterFactory(source).Create(arv),
                pilot,
                linkLevel,
                cards,
                step => step.ActivateQuantity
            ),
        ];
    }

    public PassiveSkillData Create(PassiveSkillMaster skill, EPassiveSkillType type, int typeValue) =>
        new(
            EffectOf(skill, skill.SkillEffectId_1, type, typeValue),
            EffectOf(skill, skill.SkillEffectId_2, type, typeValue),
            EffectOf(skill, skill.SkillEffectId_3, type, typeValue),
            skill.Level,
            skill.PassiveSkillId,
            type,
            skill
        );

    /// <summary>An option effect, as a skill of its own.</summary>
    public PassiveSkillData Create(int effectId, EPassiveSkillType type, int typeValue) =>
        new(
            CreatePassiveSkillEffectData(0, effectId, type, typeValue),
            null,
            null,
            level: -1,
            effectId,
            type,
            master: null
        );

    public PassiveSkillData ScenecardCreate(
        int seriesId,
        PassiveSkillMaster skill,
        EPassiveSkillType type,
        int typeValue
    ) =>
        new SetEffectData(
            EffectOf(skill, skill.SkillEffectId_1, type, typeValue),
            EffectOf(skill, skill.SkillEffectId_2, type, typeValue),
            EffectOf(skill, skill.SkillEffectId_3, type, typeValue),
            type,
            skill,
            seriesId
        );

    public PassiveSkillEffectData? CreatePassiveSkillEffectData(
        int skillId,
        int effectId,
        EPassiveSkillType type,
        int typeValue
    ) =>
        effectId == 0
            ? null
            : new(skillId, Source.Master.PassiveSkillEffectMasterTable.FindBySkillEffectId(effectId), type, typeValue);

    PassiveSkillEffectData? EffectOf(PassiveSkillMaster skill, int effectId, EPassiveSkillType type, int typeValue) =>
        CreatePassiveSkillEffectData(skill.PassiveSkillId, effectId, type, typeValue);

    IEnumerable<PassiveSkillData> Gather(
        ArvParameter arv,
        PilotParameter pilot,
        int pilotLinkLevel,
        IEnumerable<ScenecardParameter> cards,
        Func<ScenecardSeriesMaster, int> typeValueOfSet
    )
    {
        yield return Create(arv.PassiveSkill_1, EPassiveSkillType.Arv_1, 0);
        yield return Create(arv.PassiveSkill_2, EPassiveSkillType.Arv_2, 0);
        yield return Create(pilot.PassiveSkill_1, EPassiveSkillType.Pilot_1, 0);
        yield return Create(pilot.PassiveSkill_2, EPassiveSkillType.Pilot_2, 0);
        yield return Create(Source.Passive(arv.FrameMaster.PassiveSkillId), EPassiveSkillType.Frame, 0);
        for (
            var link = 0;
            link < Math.Min(Math.Min(arv.LinkSystemLevel, pilotLinkLevel), arv.LinkSystemSkills.Count);
            link++
        )
        {
            yield return Create(pilot.LinkSystemSkills[link], EPassiveSkillType.PilotLinkSystem_1 + link, 0);
            yield return Create(arv.LinkSystemSkills[link], EPassiveSkillType.ArvLinkSystem_1 + link, 0);
        }
        // The Arv's four slot types follow the pilot's.
        foreach (var (slot, option) in pilot.OptionEffects.Concat(arv.OptionEffects).Index())
            if (option.HasData)
                yield return Create(option.Id, EPassiveSkillType.PilotOption_1 + slot, 0);
        foreach (var (cardIndex, card) in cards.Index())
        foreach (var (skillIndex, skill) in card.PassiveSkills.Index())
            if (skill.PassiveSkillMaster is { } row)
                yield return Create(row, GetScenecardType(cardIndex + 1, skillIndex + 1), 0);
        foreach (var step in Source.ReachedSeriesSteps(cards))
            yield return ScenecardCreate(
                step.SeriesId,
                Source.Passive(step.PassiveSkillId, step.SkillLevel),
                EPassiveSkillType.SetEffect,
                typeValueOfSet(step)
            );
    }
}
