using Velmar.Database.OptionEffect;
using Velmar.Scroll;
using Velmar.Units.OptionEffect;

namespace Velmar.Dialogs;

/// <summary>The draw rates of a cost, slot by slot.</summary>
public sealed class OptionEffectGetConfirmDialogModel(OptionEffectCostMaster cost)
    : DialogModelBase(shouldBackgroundClose: true)
{
    public OptionEffectListModel[] OptionEffectListModels { get; } =
    [
        .. new[] { cost.Slot_1Ratio, cost.Slot_2Ratio, cost.Slot_3Ratio, cost.Slot_4Ratio }.Select(
            rate => new OptionEffectListModel(cost.OptionEffectDrawingGroupId, rate)
        ),
    ];

    public TabListModel TabListModel { get; } = new(OptionEffectDataFactory.SlotCount);

    public string DescriptionText => GetText<UnitsText>(string.Format("OptionEffectItemConfirm_{0}", cost.CostId));
}

public sealed class OptionEffectGetConfirmDialogPresenter
    : DialogPresenterBase<OptionEffectGetConfirmDialogPresenter, OptionEffectGetConfirmDialogModel>
{
    readonly Label description;
    readonly TabListPresenter tabListPresenter;
    readonly ScrollView rates;
    readonly ButtonComponent closeButton;

    public OptionEffectGetConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("OptionRatesTitle"),
                body: Column(
                        Paragraph(out description),
                        TabBar(
                            out tabListPresenter,
                            [
                                .. Enumerable
                                    .Range(1, OptionEffectDataFactory.SlotCount)
                                    .Select(slot => TextOf<UnitsText>($"OptionSlot{slot}")),
                            ]
                        ),
                        ScrollGrid(
                                out rates,
                                () => new OptionEffectScrollItemPresenter(),
                                new(0, 44),
                                columns: 1,
                                gap: 0
                            )
                            .Size(height: 6.5f * 44)
                    )
                    .Gap(16),
                footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        description.Text = model.DescriptionText;
        tabListPresenter.Initialize(model.TabListModel);
        tabListPresenter.Run();
        model
            .TabListModel.TabIndex.Subscribe(slot =>
                rates.UpdateContents(model.OptionEffectListModels[slot].ItemModels)
            )
            .AddTo(this);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
