using Velmar.Common;
using Velmar.Enhance;
using Velmar.Items;
using Velmar.Units;

namespace Velmar.Dialogs;

public sealed class ArvSkillDecisionDialogPresenter
    : DialogPresenterBase<ArvSkillDecisionDialogPresenter, ArvSkillDecisionDialogModel>
{
    readonly IconListPresenter itemMaterialIconListPresenter;
    readonly IconListPresenter sceneCardMaterialIconListPresenter;
    readonly Label skillTitle;
    readonly SceneCardGrowing.SceneCardPassiveSkillStrengthPresenter skill1StrengthPresenter;
    readonly SceneCardGrowing.SceneCardPassiveSkillStrengthPresenter skill2StrengthPresenter;
    readonly SceneCardGrowing.SceneCardPassiveSkillStrengthPresenter skill3StrengthPresenter;
    readonly BeforeAfter currency;
    readonly RectNode useUnitCheckboxRoot;
    readonly CheckBoxPresenter useUnitCheckboxPresenter;
    readonly ButtonComponent cancel;
    readonly ButtonComponent decision;

    public ArvSkillDecisionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<UnitsText>("ConfirmStrengthen"),
                body: Column(
                        Paragraph(TextOf<UnitsText>("PassiveEnhanceBody")),
                        Row(
                                IconStrip(out _, () => new IconScrollItemPresenter(new ItemIconPresenter()), 1)
                                    .With(out itemMaterialIconListPresenter),
                                IconStrip(out _, () => new IconScrollItemPresenter(new SceneCardIconPresenter()), 1)
                                    .With(out sceneCardMaterialIconListPresenter),
                                Column(
                                        Line(out skillTitle, TextLook.Strong),
                                        Row(
                                                Embed(out skill1StrengthPresenter),
                                                Embed(out skill2StrengthPresenter),
                                                Embed(out skill3StrengthPresenter)
                                            )
                                            .Gap(Theme.Margin / 2)
                                    )
                                    .Gap(8)
                                    .Grow()
                            )
                            .Gap(Theme.Margin / 2),
                        BeforeAfterRow(TextOf<UnitsText>("GameCoin"), out currency),
                        CheckBox(out useUnitCheckboxPresenter, TextOf<UnitsText>("UseGrownCardCheck"))
                            .As(out useUnitCheckboxRoot)
                    )
                    .Gap(16),
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out decision, TextOf<UnitsText>("Enhance"))
                )
            )
        );

    protected override void Run()
    {
        currency.Show(model.BeforeCurrency, model.NextCurrency);
        foreach (
            var (view, row) in new[] { skill1StrengthPresenter, skill2StrengthPresenter, skill3StrengthPresenter }.Zip(
                model.Skills
            )
        )
        {
            view.Initialize(row);
            view.Run();
        }
        cancel.OnClick.Subscribe(this, model.Cancel);
        decision.OnClick.Subscribe(this, model.StrengthenStart);
        skillTitle.Text = model.SkillTitle;
        Scope.Current.Start(() => model.InstantiateIcon());
        var (shown, hidden) = model.IsCard
            ? (sceneCardMaterialIconListPresenter, itemMaterialIconListPresenter)
            : (itemMaterialIconListPresenter, sceneCardMaterialIconListPresenter);
        hidden.Node.IsActive = false;
        shown.Initialize(model.MaterialListModel);
        model.IsInitialized.Where(isReady => isReady).Take(1).Subscribe(_ => shown.Run()).AddTo(this);
        useUnitCheckboxRoot.IsActive = model.IsShowUseUnit;
        if (model.UseUnitCheckBoxModel is { } box)
        {
            useUnitCheckboxPresenter.Initilize(box);
            useUnitCheckboxPresenter.Run();
        }
        model.IsAllowEnhance.Subscribe(isAllowed => decision.SetInteractable(isAllowed)).AddTo(this);
    }
}
