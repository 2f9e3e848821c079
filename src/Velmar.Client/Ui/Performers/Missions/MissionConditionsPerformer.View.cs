/*
 * Stacks the mission lines, which field initialisers create before the constructor runs.
 */
namespace Performances;

public sealed partial class MissionConditionsPerformer
{
    public MissionConditionsPerformer() =>
        Build(Column([.. missionConditionPerformers.Select(line => line.Node)]).Gap(Theme.Unit));
}
