namespace Velmar.Toast;

public sealed partial class TextToastPresenter
{
    readonly Label text;

    public TextToastPresenter() =>
        Build(
            // Over the foot of the screen, above its row of keys, where it hides no panel's heading or figures; a
            // shadow lifts it off what it covers, and its plate is solid, so that a tile's title under it does not
            // show through its line.
            Column(
                    Pane(Surface.ToastShadow).Fill(new(6, 8, -6, -8)),
                    Column(Paragraph(out text, TextLook.Body)).Padded(new(48, 20)).On(Surface.SolidToast)
                )
                .At(Anchor.Bottom, y: Lift)
                .With(new CustomToastPerformer(inAnimation: new(new(0, Lift)), outAnimation: new(new(0, Lift + 20))))
        );

    /// <summary>How far the toast stands above the foot of the screen: clear of the keys along it.</summary>
    const float Lift = Theme.Margin + Theme.ButtonHeight + Theme.Margin;
}
