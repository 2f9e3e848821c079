using static Velmar.ScenecardEquipment.ScenecardEquipmentEquippedScenecardModel;

namespace Velmar.ScenecardEquipment;

public sealed partial class ScenecardEquipmentEquippedScenecardPresenter
{
    public ScenecardEquipmentEquippedScenecardPresenter(float iconSize)
    {
        slots = [.. Enumerable.Range(1, EquipableScenecardCount).Select(number => new Slot(number, iconSize))];
        Build(
            Grid(new(iconSize), EquipableScenecardCount, [.. slots.Select(slot => slot.View)])
                .Set<GridLayout>(grid => grid.Spacing = new(Theme.Unit))
        );
    }

    /// <summary>How many slots stand in a row: all four, or two over two where a tall room has the height.</summary>
    public int Columns
    {
        get => Node.Get<GridLayout>()!.ColumnCount;
        set => Node.Get<GridLayout>()!.Columns = value;
    }
}
