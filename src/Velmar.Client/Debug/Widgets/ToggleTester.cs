using Velmar.Toggles;

namespace Velmar.Test;

/// <summary>A list of toggles that may all be off and several on, the first and third on at first (numbered from 1).</summary>
public sealed class ToggleTester : RectComponent
{
    readonly ToggleListPresenter toggleListPresenter;
    public bool canAllOff = true;
    public bool canMultiOn = true;
    public int[] firstCheckIndex = [1, 3];

    public ToggleTester() =>
        Build(
            TesterFrame.Screen(
                "Toggles",
                "Any of them may be on, and all may be off",
                ToggleChips(
                    out toggleListPresenter,
                    // The four battle types, by the names that the units' filters give them.
                    [.. Enumerable.Range(1, 4).Select(type => TextOf<UnitsBattleTypeText>($"BattleType_{type}"))],
                    columns: 4
                )
            )
        );

    protected override void OnStart()
    {
        var model = new ToggleListModel(firstCheckIndex, canAllOff, canMultiOn);
        toggleListPresenter.Initialize(model);
        toggleListPresenter.Run();
    }
}
