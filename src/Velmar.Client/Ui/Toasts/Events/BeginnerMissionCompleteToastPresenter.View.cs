namespace Velmar.Toast;

public sealed partial class BeginnerMissionCompleteToastPresenter
{
    public BeginnerMissionCompleteToastPresenter() =>
        Build(
            BandToast(
                    new CutInToastPerformer(),
                    title: Headline(TextOf<CommonText>("BeginnerMissionsComplete")),
                    body: Column(
                            // A frame stands out of sight until a reward fills it: an empty one reads as a reward lost.
                            Row([.. contentPresenters.Select(icon => icon.Node.Hidden())])
                                .Gap(16)
                                .Aligned(Anchor.Center),
                            Paragraph(out message, TextLook.Strong),
                            PositiveButton(out buttonComponent, TextOf<CommonText>(CommonText.Ok))
                        )
                        .Gap(20)
                )
                .Touchable()
        );
}
