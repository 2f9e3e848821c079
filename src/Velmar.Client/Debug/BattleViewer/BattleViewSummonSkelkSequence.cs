using Velmar.Battles;
using Velmar.Database.Battles;

namespace Velmar.Tests;

/// <summary>
/// The battle viewer's drone summon: the drones come into the enemy positions the Qorv aimed at as in a battle, play
/// the summon's timeline, and go again, so that the field is left as it was but for the units that stood on those
/// positions. It writes nothing in the battle's log.
/// </summary>
public sealed class BattleViewSummonSkelkSequence(
    EUnitPosition source,
    SkillData skillData,
    EnemyActiveSkillEffectMaster? skillEffectMaster
) : SummonSkelkSequence(source, skillData, skillEffectMaster)
{
    public override async Task Play(BattleLocator locator)
    {
        if (await CallDrones(locator) is { } summoned)
        {
            await PlaySummonTimeline(locator, summoned);
            foreach (var position in summoned)
                locator.CharacterManager.CleanupPosition(position);
        }
        await End();
    }
}
