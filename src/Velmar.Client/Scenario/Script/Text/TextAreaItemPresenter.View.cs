/*
 * Builds the window's nodes inside one canvas group, so that background, text and name plate fade
 * together.
 */
namespace Scenario.Scripts;

partial class TextAreaItemPresenter
{
    public TextAreaItemPresenter(bool hasButton)
    {
        // Without a button of its own the field stays null, and Initialize then takes the default
        // button it is given.
        var window = Of(messageBackground).Named("window").Fill();
        if (hasButton)
            window.Touchable().With(button = new());
        Build(
            Box(
                    window,
                    Line(out messageText).Fill(new(40, 32)),
                    Row(Line(out nameText, TextLook.PlateValue))
                        .Aligned(Anchor.Center)
                        .Padded(new(28, 0))
                        .With(nameBackground)
                        .Size(height: 44)
                        .At(Anchor.TopLeft, 24, 24)
                )
                .With(out canvasGroup)
        );
    }
}
