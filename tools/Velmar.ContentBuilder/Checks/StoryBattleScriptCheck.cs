using Velmar.Battles;
using Velmar.Stories;

namespace Velmar.ContentBuilder;

/// <summary>
/// A story's battle is steered by its battle script, which also tells the story how the battle ended: without one the
/// battle runs unscripted and the story never goes on. Each script must read, and what its actions name must be there.
/// </summary>
sealed class StoryBattleScriptCheck : IPackCheck
{
    public IEnumerable<ContentFault> Check(PackDraft pack)
    {
        var storyConstitutions = pack
            .Master.StoryPartMasterTable.All.Select(part => part.StoryConstitutionId)
            .ToHashSet();
        var battles =
            from row in pack.Master.StoryConstitutionMasterTable.All
            where storyConstitutions.Contains(row.StoryConstitutionId)
            where row.ConstitutionType == (int)StoryConstitutionType.Battle && row.ConstitutionBattleId > 0
            select row;
        foreach (var row in battles)
        {
            var path = StoryBase.StoryFullAssetPath(row.ScriptPath);
            if (!pack.Offers(path))
            {
                yield return pack.Fault(row, $"The battle script '{path}' is missing.");
                continue;
            }
            if (pack.Load<StoryBase>(path) is not { } story)
            {
                yield return pack.Fault(row, $"The battle script '{path}' is not a battle script.");
                continue;
            }
            foreach (var (named, _) in story.GetAssetPaths().Distinct().Where(asset => !pack.Offers(asset.Path)))
                yield return pack.Fault(row, $"The battle script '{path}' names '{named}', which is missing.");
        }
    }
}
