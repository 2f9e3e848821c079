using Velmar.Common;
using Velmar.Enhance;
using Velmar.Items;
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>
/// The material that raises a unit's passive skills by one level, the three skills with the levels they reach, and the
/// coins before and after. A copy that was grown itself must be agreed to with a tick. The opener reads
/// <see cref="IsStart"/>, <see cref="IsCancel"/> and <see cref="IsReopenDialog"/> once it has closed.
/// </summary>
public sealed class ArvSkillDecisionDialogModel : DialogModelBase
{
    readonly ReactiveProperty<bool> isAllowEnhance = new(true);
    readonly ReactiveProperty<bool> isInitialized = new();
    readonly CompositeDisposable disposables = [];

    public ArvSkillDecisionDialogModel(
        ConsumptionItemIconData item,
        int beforeCurrency,
        int nextCurrency,
        ArvSkillStrengthModel skill1Model,
        ArvSkillStrengthModel skill2Model,
        ArvSkillStrengthModel skill3Model,
        IIconRepository itemIconRepository
    )
        : this(item, beforeCurrency, nextCurrency, [skill1Model, skill2Model, skill3Model], itemIconRepository) { }

    public ArvSkillDecisionDialogModel(
        SceneCardIconData card,
        int beforeCurrency,
        int nextCurrency,
        ArvSkillStrengthModel skill1Model,
        ArvSkillStrengthModel skill2Model,
        ArvSkillStrengthModel skill3Model,
        bool isShowUseUnit,
        IIconRepository sceneCardIconRepository
    )
        : this(card, beforeCurrency, nextCurrency, [skill1Model, skill2Model, skill3Model], sceneCardIconRepository)
    {
        IsShowUseUnit = isShowUseUnit;
        isAllowEnhance.Value = !isShowUseUnit;
        UseUnitCheckBoxModel = new();
        UseUnitCheckBoxModel
            .IsOn.Skip(1)
            .Subscribe(isOn =>
            {
                if (IsShowUseUnit)
                    isAllowEnhance.Value = isOn;
            })
            .AddTo(disposables);
    }

    ArvSkillDecisionDialogModel(
        IconDataBase material,
        int beforeCurrency,
        int nextCurrency,
        ArvSkillStrengthModel[] skills,
        IIconRepository iconRepository
    )
    {
        (Material, BeforeCurrency, NextCurrency, Skills) = (material, beforeCurrency, nextCurrency, skills);
        SkillTitle = GetText<UnitsText>("PassiveSkill");
        MaterialListModel = new(
            iconRepository,
            data =>
                data is ItemIconDataBase item
                    ? new(new ItemIconModel(item, isDisplay: true) { Count = { Value = 1 } })
                    : new(new SceneCardIconModel((SceneCardIconData)data))
        );
        OnTouchBackground.Subscribe(_ => IsCancel = true).AddTo(disposables);
    }

    public IconDataBase Material { get; }

    public bool IsCard => Material is SceneCardIconData;

    public int BeforeCurrency { get; }

    public int NextCurrency { get; }

    public string SkillTitle { get; }

    /// <summary>The unit's three passive skills, as they stand after the growth.</summary>
    public IReadOnlyList<ArvSkillStrengthModel> Skills { get; }

    /// <summary>Whether the copy spent has been grown itself, which asks for a tick.</summary>
    public bool IsShowUseUnit { get; }

    /// <summary>The tick for a grown copy; none when the material is an item.</summary>
    public CheckBoxModel? UseUnitCheckBoxModel { get; }

    public ReadOnlyReactiveProperty<bool> IsAllowEnhance => isAllowEnhance;

    public ReadOnlyReactiveProperty<bool> IsInitialized => isInitialized;

    public IconListModel MaterialListModel { get; }

    public bool IsStart { get; private set; }

    public bool IsCancel { get; private set; }

    public bool IsReopenDialog { get; private set; }

    public async Task InstantiateIcon()
    {
        await MaterialListModel.RefreshCore([Material], AssetManager);
        await AssetManager.Wait();
        isInitialized.Value = true;
    }

    public void StrengthenStart()
    {
        if (!isAllowEnhance.Value)
            return;
        IsStart = true;
        Close();
    }

    public void Cancel()
    {
        IsCancel = true;
        Close();
    }

    public override void Close()
    {
        base.Close();
        disposables.Clear();
    }
}

public sealed class ArvSkillDecisionDialogPresenter
    : DialogPresenterBase<ArvSkillDecisionDialogPresenter, ArvSkillDecisionDialogModel>
{
    readonly IconListPresenter itemMaterialIconListPresenter;
    readonly IconListPresenter sceneCardMaterialIconListPresenter;
    readonly Label skillTitle;
    readonly SceneCardGrowing.SceneCardPassiveSkillStrengthPresenter skill1StrengthPresenter;
    readonly SceneCardGrowing.SceneCardPassiveSkillStrengthPresenter skill2StrengthPresenter;
    readonly SceneCardGrowing.SceneCardPassiveSkillStrengthPresenter skill3StrengthPresenter;
    readonly Label beforeCurrency;
    readonly Label nextCurrency;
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
                        BeforeAfterRow(TextOf<UnitsText>("GameCoin"), out beforeCurrency, out nextCurrency),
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
        (nextCurrency.Text, beforeCurrency.Text) = (
            Formats.Count(model.NextCurrency),
            Formats.Count(model.BeforeCurrency)
        );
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
        model.InstantiateIcon().Forget();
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
