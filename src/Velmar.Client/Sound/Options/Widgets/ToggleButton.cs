namespace Velmar.Options;

/// <summary>
/// One choice of a <see cref="RadioToggles"/>. While inactive a greyed face lies over it, which only reports taps.
/// </summary>
public sealed class ToggleButton : RectComponent
{
    /// <summary>
    /// The inactive face: the panel's colour over the choice, lighter than a locked slider's, as the choices are words
    /// on dark plates and the one chosen must still stand out from the rest.
    /// </summary>
    static readonly ShapeStyle InactiveFace = new(Contour.Rectangle, Theme.Steel.WithAlpha(0.3f));

    readonly ButtonComponent buttonComponent;
    readonly ButtonComponent inactiveButton;
    readonly RectNode onObject;
    readonly RectNode offObject;
    bool isOn;

    public ToggleButton(Wording caption)
    {
        Build(
            Box(
                    Box(
                            Face(Surface.Well, Theme.Dim).As(out offObject),
                            Face(Surface.Chosen, Theme.Ink).Hidden().As(out onObject)
                        )
                        .Fill()
                        .Pressable(out buttonComponent, KitSounds.Switch),
                    Box().On(InactiveFace).Fill().Hidden().Pressable(out inactiveButton, KitSounds.Switch)
                )
                .Size(height: Theme.SmallestTarget)
        );
        SetOn(false);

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
    public Observable<Unit> OnClickWhenInactive => inactiveButton.OnClick;

    public void SetOn(bool isOn)
    {
        (onObject.IsActive, offObject.IsActive) = (isOn, !isOn);
        this.isOn = isOn;
    }

    /// <summary>Whether a tap counts as a click; the chosen one of a group takes none.</summary>
    public void SetInteractable(bool isInteractable) => buttonComponent.SetClickEnabled(isInteractable);

    public void SetActive(bool isActive)
    {
        buttonComponent.SetInteractable(isActive);
        inactiveButton.Node.IsActive = !isActive;
        inactiveButton.SetInteractable(!isActive);
        (onObject.IsActive, offObject.IsActive) = (isOn, !isOn);
    }
}
