namespace Velmar.Tops;

public sealed partial class TopPresenter
{
    const float CopyrightHeight = 20;

    static readonly Contour bars = new Contour.Path("M3 5h18v2.6H3ZM3 10.7h18v2.6H3ZM3 16.4h18V19H3Z");

    public TopPresenter()
    {
        var header = Row(
                Column(Line(out version, TextLook.Caption), Line(out userId, TextLook.Caption))
                    .Aligned(Anchor.TopLeft)
                    .Grow(),
                IconButton(out menu, bars)
            )
            .Aligned(Anchor.TopLeft)
            .Padded(Theme.Margin);
        var invitation = Row(
                Glyph(Glyphs.Diamond, Theme.Amber, 12),
                Line(TextOf<TopText>("TapToStart"), TextLook.Title).Set<TextGraphic>(label => label.LetterSpacing = 6),
                Glyph(Glyphs.Diamond, Theme.Amber, 12)
            )
            .Gap(20)
            // Under the logo: on a wide screen the picture grows, and the machine's sword reaches the middle.
            .Padded(new Insets(0, 0, 2 * TopPerformer.LogoShift, 0))
            .Aligned(Anchor.Center);
        // The small print keeps to the screen's very foot, and the invitation stands clear above it.
        var footer = Column(invitation, Box().Size(height: CopyrightHeight)).Gap(40).Padded(Theme.Margin - Theme.Unit);
        var footerNotSafeArea = Column(
                Line(TextOf<TopText>("Copyright"), TextLook.SmallCaption)
                    .Aligned(Anchor.Center)
                    .Size(height: CopyrightHeight)
            )
            .Padded(Theme.Margin - Theme.Unit);
        performer = new(Box().Touchable().With(out start), header, footer, footerNotSafeArea, invitation);
        start.SetSoundComponent(KitSounds.Decide);
        Build(Box(performer.Node.Fill()));
    }
}
