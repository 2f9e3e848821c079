namespace Velmar.Options;

/// <summary>One choice of a <see cref="RadioToggles"/>. While inactive it is greyed, and only reports taps.</summary>
public sealed class ToggleButton : RectComponent
{
    readonly ButtonComponent buttonComponent;
    readonly RectNode onObject;
    readonly RectNode offObject;

    public ToggleButton(Wording caption)
    {
        Build(
            Box(
                    Face(Surface.Well, Theme.Dim).As(out offObject),
                    Face(Surface.Chosen, Theme.Ink).Hidden().As(out onObject)
                )
                .Size(height: Theme.SmallestTarget)
                .Pressable(out buttonComponent, KitSounds.Switch)
        );

        RectNode Face(ShapeStyle surface, Color color) =>
            Pane(
                    surface,
                    Line(caption, TextLook.SmallButton with { Color = color })
                        .Aligned(Anchor.Center)
                        .Fill(new(Theme.Unit, 0))
                )
                .Fill();
    }

    public Observable<Unit> OnClick => buttonComponent.OnClick;
    public Observable<Unit> OnClickWhenInactive => buttonComponent.OnClickNoInteractable;

    public void SetOn(bool isOn) => (onObject.IsActive, offObject.IsActive) = (isOn, !isOn);

    /// <summary>Whether a tap counts as a click; the chosen one of a group takes none.</summary>
    public void SetInteractable(bool isInteractable) => buttonComponent.SetClickEnabled(isInteractable);

    public void SetActive(bool isActive) => buttonComponent.SetInteractable(isActive);
}
