/*
 * Lays out the deck copy dialog: a tab for each attribute, the scrolling list of decks and a
 * cancel button. The constructor fills the fields that Run in the other part wires to the model.
 */
using Velmar.Scroll;

namespace Velmar.Dialogs;

public sealed partial class DeckCopyDialogPresenter
{
    readonly TabListPresenter copyTabs;
    readonly ScrollView scrollView;
    readonly ButtonComponent cancel;

    /// <summary>
    /// Attribute types count from 1 and tab indexes from 0, so the tab labelled by Attribute_1
    /// shows the model's tab 0. At 116 a row, the 400 of height shows a little over three decks.
    /// </summary>
    public DeckCopyDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.ExtraLarge,
                TextOf<DeckText>("CopyTitle"),
                body: Column(
                        TabGroup(
                            out copyTabs,
                            Row([
                                .. Enumerable
                                    .Range(1, Glyphs.Attributes.Count)
                                    .Select(type =>
                                        Tab(TextOf<ArvAttributeText>($"Attribute_{type}"), AttributeMark(type)).Grow()
                                    ),
                            ])
                        ),
                        ScrollList(out scrollView, () => new DeckCopyScrollItemPresenter(), rowHeight: 116)
                            .Size(height: 400)
                    )
                    .Gap(16),
                footer: Row(NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)))
            )
        );
}
