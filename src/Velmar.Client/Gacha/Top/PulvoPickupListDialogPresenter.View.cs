using Velmar.Units;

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
                        ScrollGrid(
                                out _,
                                () => new IconScrollItemPresenter(new UnitIconPresenter()),
                                new(Theme.IconSize, Theme.IconSize),
                                columns: Columns,
                                gap: Gap
                            )
                            .With(out iconListPresenter)
                    )
                    .Gap(Theme.Margin),
                footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );
}
