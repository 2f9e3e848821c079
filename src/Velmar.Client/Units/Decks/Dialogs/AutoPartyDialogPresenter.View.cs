/*
 * Builds the dialog's view: a titled frame with groups of toggle chips, and a footer with the
 * cancel and build buttons. The out arguments fill the fields for the toggle lists, the buttons
 * and the cover over one group. The order of the chips matters, because AutoPartyDialogModel
 * stores choices as positions counted from 1.
 */
namespace Velmar.Dialogs;

public sealed partial class AutoPartyDialogPresenter
{
    public AutoPartyDialogPresenter()
    {
        // Comes first in the attribute and battle type groups, as the model takes position 1 for
        // "any". Attribute 2 is thus the third chip, and AttributeOf turns 3 back into 2.
        var any = TextOf<DeckText>("AutoPartyAny");
        // Gray is a choice like the others: the server puts units of the chosen attribute first, whichever it is.
        var attributes = Enumerable.Range(1, 6).ToArray();
        // Yes must stay first: the model compares the position with 1 for both groups that share
        // these words, so a swap would invert the choices.
        Wording[] yesOrNo = [TextOf<CommonText>(CommonText.Yes), TextOf<CommonText>(CommonText.No)];
        // The marks run parallel to the captions, with null for "any". The pane held by the second
        // card group fills it and takes touches, so while shown it dims the choices and blocks
        // presses on them. The hidden lists are built all the same, which sets their fields; their
        // captions are mere fillers.
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<DeckText>("AutoPartyTitle"),
                body: Column(
                        Section(
                            "AutoPartyAttribute",
                            ToggleChips(
                                out attributeToggleList,
                                [any, .. attributes.Select(type => TextOf<ArvAttributeText>($"Attribute_{type}"))],
                                marks:
                                [
                                    null,
                                    .. attributes.Select(type => (Func<RectNode>)(() => AttributeMark(type, 24))),
                                ]
                            )
                        ),
                        Section(
                            "AutoPartyBattleType",
                            ToggleChips(
                                out battleTypeToggleList,
                                [
                                    any,
                                    .. Enumerable
                                        .Range(1, 4)
                                        .Select(type => TextOf<UnitsBattleTypeText>($"BattleType_{type}")),
                                ]
                            )
                        ),
                        Row(
                                Section("AutoPartyEquip", ToggleChips(out scenecardEquipToggleList, yesOrNo)).Grow(),
                                Section("AutoPartyTakeCards", ToggleChips(out usedScenecardToggleList, yesOrNo))
                                    .Holding(
                                        Pane(Surface.Flat(Theme.Steel.WithAlpha(0.75f)))
                                            .Fill()
                                            .Touchable()
                                            .As(out autoScenecardEquipUsedConceal)
                                    )
                                    .Grow()
                            )
                            .Gap(Theme.Margin),
                        // The server takes no notice of these two choices, so they are kept but not offered.
                        Column(
                                ToggleChips(out parameterToggleList, [.. Enumerable.Repeat(any, 5)]),
                                ToggleChips(out exclusionUnitToggleList, [any, any])
                            )
                            .Hidden()
                    )
                    .Gap(24),
                footer: CancelOrGo(out cancelButton, out executeButton, TextOf<DeckText>("AutoPartyBuild"))
            )
        );
    }

    /// <summary>
    /// The key is looked up in DeckText, so a new section needs its caption there.
    /// </summary>
    static RectNode Section(string key, RectNode choices) => Column(Heading(TextOf<DeckText>(key)), choices).Gap(12);
}
