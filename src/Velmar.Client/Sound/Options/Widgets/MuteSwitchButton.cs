/*
 * Stacks two buttons, a speaker and a muted speaker, and shows one at a time. A tap only raises
 * OnClick and leaves the face alone; the owner decides the new state and shows it with SetOn.
 */
namespace Velmar.Options;

/// <summary>
/// A loudspeaker that shows whether a group of sounds is heard, and is tapped to change that: one button for each face.
/// </summary>
public sealed class MuteSwitchButton : RectComponent
{
    readonly ButtonComponent onButton;
    readonly ButtonComponent offButton;
    readonly RectNode playableObject;
    readonly RectNode notPlayableObject;

    public MuteSwitchButton() =>
        Build(
            Box(
                    Face(Glyphs.Speaker, Theme.Amber).Pressable(out onButton, KitSounds.Switch).As(out playableObject),
                    Face(Glyphs.SpeakerMuted, Theme.Dim)
                        .Pressable(out offButton, KitSounds.Switch)
                        .Hidden()
                        .As(out notPlayableObject)
                )
                .Size(56, Theme.SmallestTarget)
        );

    static RectNode Face(Contour glyph, Color color) =>
        Pane(Surface.Well, Glyph(glyph, color, 28).At(Anchor.Center)).Fill();

    /// <summary>
    /// Either face can be the one on show, so both are merged; the event does not tell which was
    /// tapped.
    /// </summary>
    public Observable<Unit> OnClick => onButton.OnClick.Merge(offButton.OnClick);

    public void SetActive(bool isActive)
    {
        // Both buttons are set, so that the state still holds after SetOn swaps the faces.
        onButton.SetInteractable(isActive);
        offButton.SetInteractable(isActive);
    }

    public void SetOn(bool isAudible) =>
        (playableObject.IsActive, notPlayableObject.IsActive) = (isAudible, !isAudible);
}
