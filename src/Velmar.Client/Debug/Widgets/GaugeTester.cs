/*
 * Drives a segmented gauge by hand through its model. OnStart fills the model, hands it to the
 * presenter, and only then connects the buttons. A press changes the model alone, and the model's
 * performer reports back when movement starts and ends, which closes and opens both buttons.
 */
using Velmar.Test;

namespace Velmar;

/// <summary>A gauge of segments: add to it or set it, with both buttons refused while it moves.</summary>
public sealed class GaugeTester : RectComponent
{
    readonly GaugePresenter presenter;
    readonly ButtonComponent addButton;
    readonly ButtonComponent setButton;
    public int startValue;
    /// <summary>
    /// Serves both buttons: the amount for one, the target for the other. Their captions spell out
    /// 30 separately, so change them together.
    /// </summary>
    public int value = 30;
    public List<int> limits = [0, 100];
    readonly GaugeModel model = new();

    public GaugeTester() =>
        Build(
            TesterFrame.Screen(
                "Gauge",
                "Add 30 to the gauge, or set it to 30; its buttons wait while it moves",
                Column(
                        Card(GaugeRow("Experience", out presenter, Theme.Cyan)).Size(width: 640),
                        Row(PositiveButton(out addButton, "Add 30"), NegativeButton(out setButton, "Set to 30")).Gap(16)
                    )
                    .Gap(24)
            )
        );

    protected override void OnStart()
    {
        // The spread passes a new collection, not the public list itself.
        model.Initialize(startValue, [.. limits]);
        presenter.Initialize(model);
        model
            .Performer.IsPerformance.Subscribe(isMoving =>
            {
                addButton.SetInteractable(!isMoving);
                setButton.SetInteractable(!isMoving);
            })
            .AddTo(this);
        addButton.OnClick.Subscribe(this, () => model.AddValue(value));
        setButton.OnClick.Subscribe(this, () => model.SetValue(value));
    }
}
