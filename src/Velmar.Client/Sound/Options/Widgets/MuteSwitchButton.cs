namespace Velmar.Options;

/// <summary>A loudspeaker that shows whether a group of sounds is heard, and is tapped to change that.</summary>
public sealed class MuteSwitchButton : RectComponent
{
    readonly ButtonComponent button;
    readonly RectNode playableObject;
    readonly RectNode notPlayableObject;

    public MuteSwitchButton() =>
        Build(
            Pane(
                    Surface.Well,
                    Glyph(Glyphs.Speaker, Theme.Amber, 28).At(Anchor.Center).As(out playableObject),
                    Glyph(Glyphs.SpeakerMuted, Theme.Dim, 28).At(Anchor.Center).Hidden().As(out notPlayableObject)
                )
                .Size(56, Theme.SmallestTarget)
                .Pressable(out button, KitSounds.Switch)
        );

    public Observable<Unit> OnClick => button.OnClick;

    public void SetActive(bool isActive) => button.SetInteractable(isActive);

    public void SetOn(bool isAudible) =>
        (playableObject.IsActive, notPlayableObject.IsActive) = (isAudible, !isAudible);
}
