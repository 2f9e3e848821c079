/*
 * Lays out the news dialog once, in the constructor: a titled frame with the tabs above a
 * scrolling list, and a footer with the check box and the close button. The out arguments fill the
 * readonly fields while the tree is built, so Run can bind them to the model afterwards.
 */
using Velmar.Common;
using Velmar.Infos;
using Velmar.Scroll;

namespace Velmar.Dialogs;

public sealed partial class InfoListDialogPresenter
{
    readonly ButtonComponent closeButton;
    readonly TabListPresenter tabListPresenter;
    readonly IconListPresenter iconListPresenter;
    readonly CheckBoxPresenter notShowTodayButton;

    /// <summary>
    /// Field initialisers run before this body, so the badges already exist when Zip pairs each
    /// with its key; Zip stops at the shorter side, and a key without a badge would lose its tab.
    /// The list's height is five rows and the four gaps between them: 520 plus four times
    /// Theme.Unit.
    /// </summary>
    public InfoListDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<InfoText>("DialogTitle"),
                body: Column(
                        TabGroup(
                            out tabListPresenter,
                            Row([
                                .. tabKeys.Zip(
                                    badges,
                                    (key, badge) => Tab(TextOf<InfoText>(key)).Holding(badge).Grow()
                                ),
                            ])
                        ),
                        ScrollList(
                                out ScrollView _,
                                () => new InfoScrollItemPresenter(),
                                InfoScrollItemPresenter.Height,
                                TextOf<InfoText>("InfoEmpty"),
                                name: "news"
                            )
                            // Five rows where the screen has the room; the frame takes back what a shorter one lacks.
                            .Size(height: 5 * (InfoScrollItemPresenter.Height + Theme.Unit) - Theme.Unit)
                            .With(out iconListPresenter)
                    )
                    .Gap(16),
                footer: Row(
                    CheckBox(out notShowTodayButton, TextOf<InfoText>("NotShowToday")).At(Anchor.Left, 32),
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close))
                )
            )
        );
}
