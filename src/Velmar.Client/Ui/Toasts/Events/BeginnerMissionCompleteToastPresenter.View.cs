namespace Velmar.Toast;

public sealed partial class BeginnerMissionCompleteToastPresenter
{
    public BeginnerMissionCompleteToastPresenter() =>
        Build(
            BandToast(
                    new CutInToastPerformer(),
                    title: Headline(TextOf<CommonText>("BeginnerMissionsComplete")),
                    body: Column(
                            Row([.. contentPresenters.Select(icon => icon.Node)]).Gap(16).Aligned(Anchor.Center),
                            Paragraph(out message, TextLook.Strong),
                            PositiveButton(out buttonComponent, TextOf<CommonText>(CommonText.Ok))
                        )
                        .Gap(20)
                )
                .Touchable()
        );
}
