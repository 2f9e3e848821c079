using static Velmar.ScenecardEquipment.ScenecardEquipmentEquippedScenecardModel;

namespace Velmar.ScenecardEquipment;

public sealed partial class ScenecardEquipmentEquippedScenecardPresenter
{
    public ScenecardEquipmentEquippedScenecardPresenter(float iconSize)
    {
        slots = [.. Enumerable.Range(1, EquipableScenecardCount).Select(number => new Slot(number, iconSize))];
        Build(Row([.. slots.Select(slot => slot.View)]).Gap(Theme.Unit));
    }
}
