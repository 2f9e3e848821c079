/*
 * Lays out the backlog dialog and a single row of it. Each constructor fills, through out
 * arguments, readonly fields declared in the other half of its partial class, so they are set
 * before Run, Initialize or SetData uses them. Only fixed labels are written here; names, messages
 * and faces arrive with SetData.
 */
using ScenarioText = Velmar.Defines.ExternalTextLoader.ScenarioText;

namespace Velmar.Scenarios;

sealed partial class MenuLogDialogPresenter
{
    /// <summary>
    /// The empty notice lies in the same box as the list, so Run only has to switch the notice.
    /// </summary>
    public MenuLogDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<ScenarioText>(ScenarioText.Log),
                body: Box(
                        Embed(out scrollList).Fill(),
                        Paragraph(TextOf<ScenarioText>(ScenarioText.LogEmpty)).At(Anchor.Center).As(out logEmpty)
                    )
                    .Size(height: 460),
                footer: CloseFooter(out closeButton)
            )
        );
}

sealed partial class MenuLogItemPresenter
{
    /// <summary>
    /// The well and the plate are captured apart from the face and name inside them, so SetData can
    /// hide a whole frame.
    /// </summary>
    public MenuLogItemPresenter() =>
        Build(
            Row(
                    // Room for the faces drawn for the backlog, each shown at its own size in the middle.
                    Box(SpriteImage(out faceIcon).At(Anchor.Center))
                        .With(new Shape(Surface.Well))
                        .Square(96)
                        .As(out faceIconRoot),
                    Column(
                            Row(Line(out nameText, TextLook.PlateValue))
                                .Padded(new(16, 4))
                                .On(Surface.Plate)
                                .As(out nameTextRoot),
                            Paragraph(out contentText)
                        )
                        .Gap(8)
                        .Grow(),
                    SmallButton(out voiceButton, TextOf<ScenarioText>(ScenarioText.Voice)).With(out voiceButtonGroup)
                )
                .Gap(16)
                .Padded(new(16, 12))
                .On(Surface.BandRow)
        );
}
