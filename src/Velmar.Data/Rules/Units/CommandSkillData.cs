using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Velmar.Database.Skill;
using Velmar.Database.Tables;
using static Velmar.Defines.ExternalTextLoader;

namespace Velmar.Units;

/// <summary>One of an Arv's four command skills; the default is an empty slot.</summary>
public readonly record struct CommandSkillData(
    CommandSkillMaster? SkillMaster,
    CommandSkillLinkSystemData[]? SkillLinkSystemData
)
{
    public bool HasData => SkillMaster is not null;

    public int Id => (SkillMaster ?? throw new InvalidOperationException("An empty skill slot has no id.")).SkillId;

    public string Name => SkillMaster is null ? "" : GetText<CommandSkillNameText>(SkillMaster.SkillNameKey);
}

/// <summary>What a command skill does at a link level; the default stands for a missing row.</summary>
public readonly record struct CommandSkillLinkSystemData(
    CommandSkillLinkSystemParamMaster? SkillLinkSystemParamMaster,
    CommandSkillEffectMaster[]? CommandSkillEffectMasters
)
{
    public string? Comment =>
        SkillLinkSystemParamMaster is { } row ? GetText<CommandSkillCommentText>(row.SkillCommentKey) : null;

    public string? IconSpritePath => SkillLinkSystemParamMaster is null ? null : "2D/Skill/skill_atk_up";
}

public sealed class CommandSkillDataFactory(UnitSource? source = null)
{
    /// <summary>
    /// A skill is the same for every unit that has it, and a list of a great many Arvs asks for the same few skills over
    /// and over: so what is made of each is kept, for as long as its master data is in use. The skill table stands for
    /// the database it came with, since the access point stays the same across loads.
    /// </summary>
    static readonly ConditionalWeakTable<CommandSkillMasterTable, ConcurrentDictionary<int, CommandSkillData>> made =
    [];

    readonly CommandSkillLinkSystemDataFactory linkSystemDataFactory = new(source);

    public CommandSkillData Create(int skillId)
    {
        if (skillId < 1)
            return default;
        var master = (source ?? UnitSource.Current).Master;
        return made.GetValue(master.CommandSkillMasterTable, _ => new())
            .GetOrAdd(skillId, Make, (master, linkSystemDataFactory));
    }

    static CommandSkillData Make(
        int skillId,
        (IMasterTables Master, CommandSkillLinkSystemDataFactory LinkSystem) from
    ) =>
        from.Master.CommandSkillMasterTable.TryFindBySkillId(skillId, out var row)
            ? new(row, [from.LinkSystem.Create(row.SkillIdLinkLevel_0)])
            : default;
}

public sealed class CommandSkillLinkSystemDataFactory(UnitSource? source = null)
{
    /// <summary>An effect id with no row gives an effect whose every field is 0.</summary>
    public CommandSkillLinkSystemData Create(int linkSystemSkillId)
    {
        var master = (source ?? UnitSource.Current).Master;
        if (!master.CommandSkillLinkSystemParamMasterTable.TryFindByLinkSystemSkillId(linkSystemSkillId, out var row))
            return default;
        return new(
            row,
            [
                .. row
                    .SkillEffectIds.Where(id => id != 0)
                    .Select(id =>
                        master.CommandSkillEffectMasterTable.TryFindBySkillEffectId(id, out var effect) ? effect : new()
                    ),
            ]
        );
    }
}
