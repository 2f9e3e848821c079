using Velmar.Items;
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>
/// The material that raises a unit's passive skills by one level, the levels before and after, and the coins before and
/// after. The opener reads <see cref="IsStart"/> and <see cref="IsCancel"/> once it has closed.
/// </summary>
public sealed class ArvSkillDecisionDialogModel : DialogModelBase
{
    public ArvSkillDecisionDialogModel(
        ConsumptionItemIconData item,
        int beforeCoin,
        int afterCoin,
        int beforeLevel,
        IIconRepository itemIconRepository,
        bool isArv
    )
        : this(item, beforeCoin, afterCoin, beforeLevel, itemIconRepository) => IsArv = isArv;

    public ArvSkillDecisionDialogModel(
        SceneCardIconData card,
        int beforeCoin,
        int afterCoin,
        int beforeLevel,
        bool isShowUseUnit,
        IIconRepository sceneCardIconRepository
    )
        : this(card, beforeCoin, afterCoin, beforeLevel, sceneCardIconRepository) => IsShowUseUnit = isShowUseUnit;

    ArvSkillDecisionDialogModel(
        IconDataBase material,
        int beforeCoin,
        int afterCoin,
        int beforeLevel,
        IIconRepository iconRepository
    )
    {
        (Material, BeforeCoin, AfterCoin, BeforeLevel) = (material, beforeCoin, afterCoin, beforeLevel);
        MaterialListModel = new(
            iconRepository,
            data =>
                data is ItemIconDataBase item
                    ? new(new ItemIconModel(item, isDisplay: true) { Count = { Value = 1 } })
                    : new(new SceneCardIconModel((SceneCardIconData)data))
        );
    }

    public IconDataBase Material { get; }

    public bool IsCard => Material is SceneCardIconData;

    public int BeforeCoin { get; }

    public int AfterCoin { get; }

    public int BeforeLevel { get; }

    public bool IsArv { get; }

    /// <summary>Whether to warn that the copy spent has been grown itself.</summary>
    public bool IsShowUseUnit { get; }

    public IconListModel MaterialListModel { get; }

    public bool IsStart { get; private set; }

    public bool IsCancel { get; private set; }

    public bool IsReopenDialog { get; private set; }

    public async Task InstantiateIcon()
    {
        await MaterialListModel.RefreshCore([Material], AssetManager);
        await AssetManager.Wait();
    }

    public void Execute()
    {
        IsStart = true;
        Close();
    }

    public void Cancel()
    {
        IsCancel = true;
        Close();
    }
}

public sealed class ArvSkillDecisionDialogPresenter
    : DialogPresenterBase<ArvSkillDecisionDialogPresenter, ArvSkillDecisionDialogModel>
{
    readonly IconListPresenter itemList;
    readonly IconListPresenter cardList;
    readonly Label beforeLevel;
    readonly Label afterLevel;
    readonly Label beforeCoin;
    readonly Label afterCoin;
    readonly RectNode useUnitNotice;
    readonly ButtonComponent cancel;
    readonly ButtonComponent decision;

    public ArvSkillDecisionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("ConfirmStrengthen"),
                body: Column(
                        Paragraph(TextOf<UnitsText>("PassiveEnhanceBody")),
                        IconStrip(out _, () => new IconScrollItemPresenter(new ItemIconPresenter()), 1)
                            .With(out itemList),
                        IconStrip(out _, () => new IconScrollItemPresenter(new SceneCardIconPresenter()), 1)
                            .With(out cardList),
                        Paragraph(TextOf<UnitsText>("UsedCardNotice"), TextLook.Caption).As(out useUnitNotice),
                        BeforeAfterRow(TextOf<UnitsText>("PassiveSkillLevel"), out beforeLevel, out afterLevel),
                        BeforeAfterRow(TextOf<UnitsText>("GameCoin"), out beforeCoin, out afterCoin)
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
        (beforeLevel.Text, afterLevel.Text) = ($"Lv {model.BeforeLevel}", $"Lv {model.BeforeLevel + 1}");
        (beforeCoin.Text, afterCoin.Text) = ($"{model.BeforeCoin:N0}", $"{model.AfterCoin:N0}");
        useUnitNotice.IsActive = model.IsShowUseUnit;
        cancel.OnClick.Subscribe(this, model.Cancel);
        decision.OnClick.Subscribe(this, model.Execute);
        var (shown, hidden) = model.IsCard ? (cardList, itemList) : (itemList, cardList);
        hidden.Node.IsActive = false;
        shown.Initialize(model.MaterialListModel);
        model.InstantiateIcon().Forget();
        shown.Run();
    }
}
