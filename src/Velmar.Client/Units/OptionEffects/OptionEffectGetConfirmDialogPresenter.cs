using Velmar.Database.OptionEffect;
using Velmar.Scroll;
using Velmar.Units.OptionEffect;

namespace Velmar.Dialogs;

public sealed class OptionEffectGetConfirmDialogPresenter
    : DialogPresenterBase<OptionEffectGetConfirmDialogPresenter, OptionEffectGetConfirmDialogModel>
{
    readonly Label description;
    readonly TabListPresenter tabListPresenter;
    readonly OptionEffectListPresenter[] rates = new OptionEffectListPresenter[OptionEffectDataFactory.SlotCount];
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
                        Box([
                                .. Enumerable
                                    .Range(0, OptionEffectDataFactory.SlotCount)
                                    .Select(slot => Embed(out rates[slot], name: $"rates{slot + 1}").Fill()),
                            ])
                            .Size(height: 6.5f * OptionEffectScrollView.RowHeight)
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
        foreach (var (list, slot) in model.OptionEffectListModels.Zip(rates))
        {
            slot.Initialize(list);
            slot.Run();
            list.Refresh();
        }
        model
            .TabListModel.TabIndex.Subscribe(chosen =>
            {
                foreach (var (index, slot) in rates.Index())
                    slot.Node.IsActive = index == chosen;
            })
            .AddTo(this);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
