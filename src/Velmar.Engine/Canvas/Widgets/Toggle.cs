using R3;

namespace Velmar.Engine;

/// <summary>A switch that a tap flips.</summary>
public sealed class Toggle() : ValueWidget<bool>(false)
{
    bool isInGroup;

    /// <summary>Makes the toggles a set of choices: turning one on turns the others off, and a tap turns none off.</summary>
    public static void Group(params IReadOnlyList<Toggle> toggles)
    {
        foreach (var toggle in toggles)
        {
            toggle.isInGroup = true;
            toggle
                .Shown.Where(isOn => isOn)
                .Subscribe(_ =>
                {
                    foreach (var other in toggles.Where(other => other != toggle))
                        other.Value = false;
                });
        }
    }

    protected override void OnClick(PointerEvent pointer) => Value = isInGroup || !Value;
}
