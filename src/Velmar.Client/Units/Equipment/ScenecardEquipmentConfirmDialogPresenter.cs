using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>Shows each card under the pilot who wears it.</summary>
public sealed class ScenecardEquipmentConfirmDialogPresenter
    : DialogPresenterBase<ScenecardEquipmentConfirmDialogPresenter, ScenecardEquipmentConfirmDialogModel>
{
    readonly RectNode sameEquipmentRoot;
    readonly ButtonComponent YesButton;
    readonly ButtonComponent NoButton;

    public ScenecardEquipmentConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("TakeCardsTitle"),
                body: Column(
                        Paragraph(TextOf<UnitsText>("TakeCardsBody")),
                        Row()
                            .Gap(16)
                            .Aligned(Anchor.Center)
                            .Size(height: 2 * Theme.IconSize + 5 * Theme.Unit)
                            .As(out sameEquipmentRoot)
                    )
                    .Gap(20),
                footer: Row(
                    NegativeButton(out NoButton, TextOf<CommonText>("No")),
                    PositiveButton(out YesButton, TextOf<CommonText>("Yes"))
                )
            )
        );

    protected override void Run()
    {
        YesButton.OnClick.Subscribe(this, model.Yes);
        NoButton.OnClick.Subscribe(this, model.Close);
        model.SameEquipments.Subscribe(pairs => Array.ForEach(pairs, Add)).AddTo(this);
    }

    void Add(ScenecardEquipmentConfirmDialogModel.SameEquipmentArgs pair)
    {
        var view = new ScenecardEquipmentSameEquipmentPresenter();
        sameEquipmentRoot.Holding(view.Node);
        var model = new ScenecardEquipmentSameEquipmentModel();
        view.Initialize(model);
        model.SetData(pair);
    }
}
