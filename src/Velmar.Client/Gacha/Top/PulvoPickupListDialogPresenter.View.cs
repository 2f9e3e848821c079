using Velmar.Dialogs;

namespace Velmar.Pulvo;

public sealed partial class PulvoPickupListDialogPresenter
{
    readonly IconListPresenter iconListPresenter;
    readonly ButtonComponent closeButton;

    public PulvoPickupListDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PulvoText>("Pickup"),
                body: Column(
                        Paragraph(TextOf<PulvoText>("PickupCaption"), TextLook.Caption),
                        // Each unit by its name under its icon, in a grid as wide as the units it holds.
                        ScrollGrid(
                                out _,
                                () => new NamedUnitScrollItemPresenter(),
                                new(CellWidth, CellHeight),
                                columns: 1,
                                gap: Gap,
                                // As many columns as its width holds, which the dialog sets to the units it shows.
                                widens: true
                            )
                            .With(out iconListPresenter)
                    )
                    .Gap(Theme.Margin)
                    .Aligned(Anchor.Top),
                footer: CloseFooter(out closeButton)
            )
        );
}
