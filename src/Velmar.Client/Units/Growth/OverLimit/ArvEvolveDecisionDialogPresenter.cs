using Velmar.Common;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Units;

namespace Velmar.ArvGrowing;

public sealed class ArvEvolveDecisionDialogPresenter
    : DialogPresenterBase<ArvEvolveDecisionDialogPresenter, ArvEvolveDecisionDialogModel>
{
    /// <summary>How much lower the body stands for each of its optional lines that is hidden.</summary>
    public const float ContentBackAdjustValue = 50;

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

    protected override void Run()
    {
        cancel.OnClick.Subscribe(this, model.Close);
        decision.OnClick.Subscribe(this, model.Decision);
        if (Tutorials.TutorialManager.Instance is { IsPlaying: true })
            ArvGrowing.TutorialArvEvolveDecision.Initialize(decision, Performer);
        title.Text = GetText<UnitsText>(model.TitleKey);
        body.Text = GetText<UnitsText>(model.IsEvolve ? "OverLimitConfirmBody" : "LinkLevelConfirmBody");
        decisionText.ApplyRichTag(GetText<UnitsText>(model.DecideButtonTextKey));
        (beforeCurrency.Text, nextCurrency.Text) = (
            Formats.Count(model.BeforeCurrency),
            Formats.Count(model.NextCurrency)
        );
        (currentMaxLevel.Text, nextMaxLevel.Text) = ($"{model.CurrentLevel}", $"{model.NextLevel}");
        (currentLinkLevel.Text, nextLinkLevel.Text) = ($"{model.CurrentLevel}", $"{model.NextLevel}");
        (overLimitGroup.IsActive, linkLevelGroup.IsActive) = (model.IsEvolve, !model.IsEvolve);
        currencyGroup.IsActive = model.IsShowCurrency;
        iconList.Initialize(model.IconListModel);
        Scope.Current.Start(() => model.InstantiateIcon());
        model.IsInitialized.Where(isReady => isReady).Take(1).Subscribe(_ => iconList.Run()).AddTo(this);
        passiveSkill1Group.IsActive = model.IsShowPassiveSkill1;
        (passiveSkill1Caption.Text, currentPassiveSkill1.Text, nextPassiveSkill1.Text) = (
            model.PassiveSkill1Text,
            $"{model.CurrentPassiveSkill1Level}",
            $"{model.NextPassiveSkill1Level}"
        );
        passiveSkill2Group.IsActive = model.IsShowPassiveSkill2;
        (passiveSkill2Caption.Text, currentPassiveSkill2.Text, nextPassiveSkill2.Text) = (
            model.PassiveSkill2Text,
            $"{model.CurrentPassiveSkill2Level}",
            $"{model.NextPassiveSkill2Level}"
        );
        checkBoxRoot.IsActive = model.IsShowCheckBox;
        checkBox.Initilize(model.UseUnitCheckBoxModel);
        checkBox.Run();
        model.IsAllowOverLimit.Subscribe(isAllowed => decision.SetInteractable(isAllowed)).AddTo(this);
    }
}
