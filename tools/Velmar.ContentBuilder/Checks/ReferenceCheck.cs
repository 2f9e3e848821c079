using Velmar.Database;
using Velmar.Database.ARV;
using Velmar.Database.Character;
using Velmar.Database.Skill;

namespace Velmar.ContentBuilder;

/// <summary>
/// The skill levels that units and skills lead to, which no single column names. The rows that a column names are
/// declared on the record and checked with the tables' rules.
/// </summary>
sealed class ReferenceCheck : IPackCheck
{
    public IEnumerable<ContentFault> Check(PackDraft pack)
    {
        var master = pack.Master;
        var levels = master
            .PassiveSkillMasterTable.All.Select(skill => (skill.PassiveSkillId, skill.Level))
            .ToHashSet();
        return from owner in LevelsReached(master).Concat(PreviousLevels(master))
            where !levels.Contains(owner.Skill)
            select pack.Fault(owner.Row, $"{nameof(PassiveSkillMaster)} has no row {owner.Skill}.");
    }

    /// <summary>An Arv's and a pilot's passive skills at the level that each overlimit step of its rarity gives.</summary>
    static IEnumerable<(object Row, (int, int) Skill)> LevelsReached(MemoryDatabase master)
    {
        foreach (var arv in master.ArvParamMasterTable.All)
        foreach (var step in master.ArvOverlimitMasterTable.All.Where(step => step.Rarity == arv.Rarity))
        {
            yield return (arv, (arv.PassiveSkillId_1, step.PassiveSkillLevel_1));
            yield return (arv, (arv.PassiveSkillId_2, step.PassiveSkillLevel_2));
        }
        foreach (var pilot in master.PilotParamMasterTable.All)
        {
            if (!master.CharacterParamMasterTable.TryFindByCharacterId(pilot.CharacterId, out var character))
                continue;
            foreach (
                var step in master.CharacterOverlimitMasterTable.All.Where(step => step.Rarity == character.Rarity)
            )
            {
                yield return (pilot, (pilot.PassiveSkillId_1, step.PassiveSkillLevel_1));
                yield return (pilot, (pilot.PassiveSkillId_2, step.PassiveSkillLevel_2));
            }
        }
    }

    /// <summary>Each level of a passive skill above the first has the one below it.</summary>
    static IEnumerable<(object Row, (int, int) Skill)> PreviousLevels(MemoryDatabase master) =>
        from skill in master.PassiveSkillMasterTable.All
        select ((object)skill, (skill.PassiveSkillId, Math.Max(1, skill.Level - 1)));
}
