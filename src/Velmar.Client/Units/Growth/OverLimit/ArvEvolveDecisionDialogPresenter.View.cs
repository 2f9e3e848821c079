using Velmar.Common;
using Velmar.Contents;

namespace Velmar.ArvGrowing;

public sealed partial class ArvEvolveDecisionDialogPresenter
{
    readonly Label title;
    readonly Label body;
    readonly IconListPresenter iconList;
    readonly RectNode overLimitGroup;
    readonly Label currentMaxLevel;
    readonly Label nextMaxLevel;
    readonly RectNode linkLevelGroup;
    readonly Label currentLinkLevel;
    readonly Label nextLinkLevel;
    readonly RectNode passiveSkill1Group;
    readonly Label passiveSkill1Caption;
    readonly Label currentPassiveSkill1;
    readonly Label nextPassiveSkill1;
    readonly RectNode passiveSkill2Group;
    readonly Label passiveSkill2Caption;
    readonly Label currentPassiveSkill2;
    readonly Label nextPassiveSkill2;
    readonly RectNode currencyGroup;
    readonly Label beforeCurrency;
    readonly Label nextCurrency;
    readonly RectNode checkBoxRoot;
    readonly CheckBoxPresenter checkBox;
    readonly ButtonComponent cancel;
    readonly ButtonComponent decision;
    readonly DefinedRichText decisionText;

    public ArvEvolveDecisionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                out title,
                body: Column(
                        Paragraph(out body),
                        IconStrip(out _, () => new ContentScrollItemPresenter(), mostInSight: 6, name: "spent")
                            .With(out iconList),
                        BeforeAfterRow(TextOf<UnitsText>("OverLimitMaxLevel"), out currentMaxLevel, out nextMaxLevel)
                            .As(out overLimitGroup),
                        BeforeAfterRow(TextOf<UnitsText>("ResultLinkLevel"), out currentLinkLevel, out nextLinkLevel)
                            .As(out linkLevelGroup),
                        // The two skills side by side, so that the tick box below stays in sight.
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
                        BeforeAfterRow(TextOf<UnitsText>("GameCoin"), out beforeCurrency, out nextCurrency)
                            .As(out currencyGroup),
                        CheckBox(out checkBox, TextOf<UnitsText>("OverLimitUseEnhancedArv")).As(out checkBoxRoot)
                    )
                    .Gap(12),
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    CaptionButton(ButtonLook.Positive, out decision, out decisionText, TextOf<UnitsText>("Overlimit"))
                )
            )
        );
}
