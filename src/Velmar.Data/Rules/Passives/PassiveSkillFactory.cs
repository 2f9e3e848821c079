using Velmar.Apis.Users;
using Velmar.Database.ARV;
using Velmar.Database.Character;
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
    ) =>
        [
            Create(arv.PassiveSkill_1, EPassiveSkillType.Arv_1, 0),
            Create(arv.PassiveSkill_2, EPassiveSkillType.Arv_2, 0),
            Create(pilot.PassiveSkill_1, EPassiveSkillType.Pilot_1, 0),
            Create(pilot.PassiveSkill_2, EPassiveSkillType.Pilot_2, 0),
            .. Rest(
                arv.ArvParamMaster,
                Math.Min(arv.LinkSystemLevel, pilot.LinkSystemLevel),
                number => pilot.LinkSystemSkills[number - 1],
                number => arv.LinkSystemSkills[number - 1],
                [.. pilot.OptionEffects.Select(option => option.Id)],
                [.. arv.OptionEffects.Select(option => option.Id)],
                cards ?? pilot.EquippedSceneCards,
                step => step.SeriesId
            ),
        ];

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
    ) => [.. Owned(arvId, arvUniqueId, pilotId, battleUnitScenecardData, userArvParameter, userPilotParameter)];

    /// <summary>A unit that a scripted battle supplies.</summary>
    public List<PassiveSkillData> Create(
        FixedArvParamMaster fixedArvParamMaster,
        int fixedPilotId,
        IEnumerable<ScenecardParameter> battleUnitScenecardData
    ) => [.. Fixed(fixedArvParamMaster, fixedPilotId, battleUnitScenecardData)];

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

    IEnumerable<PassiveSkillData> Owned(
        int arvId,
        long arvUniqueId,
        int pilotId,
        IEnumerable<ScenecardParameter> cards,
        UserArvParameter? userArv,
        UserPilotParameter? userPilot
    )
    {
        var arvRow = Source.Master.ArvParamMasterTable.FindByArvId(arvId);
        return Gather(
            arvRow,
            Grown.Of(userArv ?? Source.OwnedArv(arvUniqueId)),
            () =>
                (
                    Grown.Of(userPilot ?? Source.OwnedPilot(pilotId)),
                    Source.Master.PilotParamMasterTable.FindByCharacterId(pilotId)
                ),
            cards,
            step => step.SeriesId
        );
    }

    /// <summary>A scripted unit has no option effects.</summary>
    IEnumerable<PassiveSkillData> Fixed(
        FixedArvParamMaster fixedArv,
        int fixedPilotId,
        IEnumerable<ScenecardParameter> cards
    ) =>
        Gather(
            Source.Master.ArvParamMasterTable.FindByArvId(fixedArv.ArvId),
            new(fixedArv.PassiveSkillLevel_1, fixedArv.PassiveSkillLevel_2, fixedArv.LinkSystemLevel, []),
            () =>
            {
                var pilot = Source.Master.FixedPilotParamMasterTable.FindByFixedPilotId(fixedPilotId);
                return (
                    new(pilot.PassiveSkillLevel_1, pilot.PassiveSkillLevel_2, pilot.LinkSystemLevel, []),
                    Source.Master.PilotParamMasterTable.FindByCharacterId(pilot.CharacterId)
                );
            },
            cards,
            step => step.ActivateQuantity
        );

    /// <summary>The levels of a unit's or a pilot's own skills, its link level and its option effects by slot.</summary>
    readonly record struct Grown(int PassiveSkillLevel_1, int PassiveSkillLevel_2, int LinkLevel, int[] Options)
    {
        public static Grown Of(IGrownUnit unit) =>
            new(
                unit.PassiveSkillLevel_1,
                unit.PassiveSkillLevel_2,
                unit.LinkSystemLevel,
                [unit.OptionEffectSlot_1, unit.OptionEffectSlot_2, unit.OptionEffectSlot_3, unit.OptionEffectSlot_4]
            );
    }

    /// <summary>The Arv's skills, then the pilot's, whose records are found only after the Arv's skills.</summary>
    IEnumerable<PassiveSkillData> Gather(
        ArvParamMaster arvRow,
        Grown arv,
        Func<(Grown Growth, PilotParamMaster Row)> pilotOf,
        IEnumerable<ScenecardParameter> cards,
        Func<ScenecardSeriesMaster, int> typeValueOfSet
    )
    {
        yield return Own(arvRow.PassiveSkillId_1, arv.PassiveSkillLevel_1, EPassiveSkillType.Arv_1);
        yield return Own(arvRow.PassiveSkillId_2, arv.PassiveSkillLevel_2, EPassiveSkillType.Arv_2);
        var (pilot, pilotRow) = pilotOf();
        yield return Own(pilotRow.PassiveSkillId_1, pilot.PassiveSkillLevel_1, EPassiveSkillType.Pilot_1);
        yield return Own(pilotRow.PassiveSkillId_2, pilot.PassiveSkillLevel_2, EPassiveSkillType.Pilot_2);
        foreach (
            var skill in Rest(
                arvRow,
                Math.Min(pilot.LinkLevel, arv.LinkLevel),
                number => Source.Passive(LinkSkillOf(pilotRow, number)),
                number => Source.Passive(LinkSkillOf(arvRow, number)),
                pilot.Options,
                arv.Options,
                cards,
                typeValueOfSet
            )
        )
            yield return skill;
    }

    /// <summary>
    /// What follows the unit's and the pilot's own skills: the frame's, the link skills as far as the link level
    /// reaches, pilot then unit at each level, the option effects, the cards' skills and the series they complete.
    /// </summary>
    IEnumerable<PassiveSkillData> Rest(
        ArvParamMaster arvRow,
        int linkLevel,
        Func<int, PassiveSkillMaster> pilotLinkSkill,
        Func<int, PassiveSkillMaster> arvLinkSkill,
        IReadOnlyList<int> pilotOptions,
        IReadOnlyList<int> arvOptions,
        IEnumerable<ScenecardParameter> cards,
        Func<ScenecardSeriesMaster, int> typeValueOfSet
    )
    {
        var frame = Source.Master.ArvFrameMasterTable.FindByFrameId(arvRow.FrameId);
        yield return Create(Source.Passive(frame.PassiveSkillId), EPassiveSkillType.Frame, 0);
        for (var number = 1; number <= Math.Min(linkLevel, LinkSkillCount); number++)
        {
            yield return Create(pilotLinkSkill(number), EPassiveSkillType.PilotLinkSystem_1 + number - 1, 0);
            yield return Create(arvLinkSkill(number), EPassiveSkillType.ArvLinkSystem_1 + number - 1, 0);
        }
        // The Arv's four slot types follow the pilot's.
        foreach (var (slot, id) in pilotOptions.Concat(arvOptions).Index())
            if (id > 0)
                yield return Create(id, EPassiveSkillType.PilotOption_1 + slot, 0);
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

    const int LinkSkillCount = 3;

    PassiveSkillData Own(int passiveSkillId, int level, EPassiveSkillType type) =>
        Create(Source.Passive(passiveSkillId, level), type, 0);

    static int LinkSkillOf(ArvParamMaster row, int number) =>
        number switch
        {
            1 => row.LinkSystemSkill_1,
            2 => row.LinkSystemSkill_2,
            _ => row.LinkSystemSkill_3,
        };

    static int LinkSkillOf(PilotParamMaster row, int number) =>
        number switch
        {
            1 => row.LinkSystemSkill_1,
            2 => row.LinkSystemSkill_2,
            _ => row.LinkSystemSkill_3,
        };
}
