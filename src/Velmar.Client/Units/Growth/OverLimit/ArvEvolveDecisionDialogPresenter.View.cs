/*
 * Lays out the confirmation for a limit break or a link level as one tree that serves an Arv and a
 * pilot alike. The constructor builds every group that either unit or step could need, and the out
 * arguments hand the changeable nodes to the fields. Nothing here reads the model: Run, in the
 * other half of the class, later fills the labels, switches off the groups that the step doesn't
 * use and connects the buttons. A new optional group therefore needs both a place in this tree and
 * a line in Run that shows or hides it.
 */
using Velmar.Common;

namespace Velmar.ArvGrowing;

public sealed partial class ArvEvolveDecisionDialogPresenter
{
    readonly Label title;
    /// <summary>
    /// An empty box at the foot of the column. Run gives it height in place of the optional lines
    /// that are hidden.
    /// </summary>
    readonly RectNode contentBack;
    readonly IconListPresenter iconList;
    /// <summary>
    /// Shares its place in the row with linkLevelGroup. Run writes the same two levels into both
    /// groups and leaves just one active, chosen by IsEvolve.
    /// </summary>
    readonly RectNode overLimitGroup;
    readonly Label currentMaxLevel;
    readonly Label nextMaxLevel;
    readonly RectNode linkLevelGroup;
    readonly Label currentLinkLevel;
    readonly Label nextLinkLevel;
    readonly RectNode passiveSkill1Group;
    /// <summary>
    /// Filled by Run, unlike the fixed captions of the other groups, because the text carries the
    /// skill's number and its wording differs between an Arv and a pilot.
    /// </summary>
    readonly Label passiveSkill1Caption;
    readonly Label currentPassiveSkill1;
    readonly Label nextPassiveSkill1;
    readonly RectNode passiveSkill2Group;
    readonly Label passiveSkill2Caption;
    readonly Label currentPassiveSkill2;
    readonly Label nextPassiveSkill2;
    /// <summary>
    /// Hidden for a pilot, whose constructors leave IsShowCurrency false.
    /// </summary>
    readonly RectNode currencyGroup;
    readonly Label beforeCurrency;
    readonly Label nextCurrency;
    /// <summary>
    /// Kept apart from the presenter inside it so that the tick box can be hidden together with its
    /// caption.
    /// </summary>
    readonly RectNode checkBoxRoot;
    readonly CheckBoxPresenter checkBox;
    readonly ButtonComponent cancel;
    readonly ButtonComponent decision;
    /// <summary>
    /// Built with the limit break's caption; Run replaces it with the model's key, which is
    /// "Enhance" for a link level.
    /// </summary>
    readonly DefinedRichText decisionText;

    /// <summary>
    /// The fields are readonly, so their out arguments have to be assigned within this constructor.
    /// </summary>
    public ArvEvolveDecisionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                out title,
                body: Column(
                        NamedContentStrip(out _, mostInSight: 6, name: "spent").With(out iconList),
                        // The cap and the coins side by side, and the two skills under them, so that the names
                        // of what is spent and the tick box below all stay in sight: the dialog is a wide one, as a
                        // half row holds the coins before and after.
                        Row(
                                BeforeAfterRow(
                                        TextOf<UnitsText>("OverLimitMaxLevel"),
                                        out currentMaxLevel,
                                        out nextMaxLevel
                                    )
                                    .Grow()
                                    .As(out overLimitGroup),
                                BeforeAfterRow(
                                        TextOf<UnitsText>("ResultLinkLevel"),
                                        out currentLinkLevel,
                                        out nextLinkLevel
                                    )
                                    .Grow()
                                    .As(out linkLevelGroup),
                                BeforeAfterRow(TextOf<UnitsText>("GameCoin"), out beforeCurrency, out nextCurrency)
                                    .Grow()
                                    .As(out currencyGroup)
                            )
                            .Gap(12),
                        Row(
                                BeforeAfterRow(
                                        out passiveSkill1Caption,
                                        out currentPassiveSkill1,
                                        out nextPassiveSkill1
                                    )
                                    .Grow()
                                    .As(out passiveSkill1Group),
                                BeforeAfterRow(
                                        out passiveSkill2Caption,
                                        out currentPassiveSkill2,
                                        out nextPassiveSkill2
                                    )
                                    .Grow()
                                    .As(out passiveSkill2Group)
                            )
                            .Gap(12),
                        CheckBox(out checkBox, TextOf<UnitsText>("OverLimitUseEnhancedArv")).As(out checkBoxRoot),
                        Box().As(out contentBack)
                    )
                    .Gap(12),
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    CaptionButton(ButtonLook.Positive, out decision, out decisionText, TextOf<UnitsText>("Overlimit"))
                )
            )
        );
}
