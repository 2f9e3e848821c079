using Velmar.Items;
using Velmar.Scroll;

namespace Velmar.Dialogs;

/// <summary>Shows a stamina item, with buttons to choose how many.</summary>
public sealed class StaminaCureUseItemScrollItemPresenter : ScrollItemPresenterBase
{
    readonly ItemIconPresenter contentPresenter;
    readonly Label itemName;
    readonly Label cureValue;
    readonly Label possession;
    readonly CountStepper stepper;
    readonly SerialDisposable binding = new();

    public StaminaCureUseItemScrollItemPresenter() =>
        Build(
            Row(
                    Embed(out contentPresenter),
                    Column(
                            Line(out itemName, TextLook.Strong),
                            Line(out cureValue, TextLook.Caption),
                            Row(
                                    Line(TextOf<ItemListText>("Held"), TextLook.Caption),
                                    Line(out possession, TextLook.Strong)
                                )
                                .Gap(Theme.Unit)
                        )
                        .Aligned(Anchor.Left)
                        .Grow(),
                    Embed(out stepper)
                )
                .Gap(20)
                .Padded(new(Theme.Unit, Theme.Unit, 20, Theme.Unit))
                .On(Surface.Well)
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var row = (StaminaCureUseItemScrollItemModel)model;
        contentPresenter.UpdateContent(row.IconModel);
        (itemName.Text, possession.Text) = (row.ItemName, Formats.Count(row.Possession));
        cureValue.Text = string.Format(GetText<StaminaCureText>("RestoresFormat"), row.CureValue);
        binding.Disposable = stepper.Bind(
            row.UseCount,
            (row.Reducible, row.Minus, row.LongTapMinus),
            (row.Increasable, row.Plus, row.LongTapPlus),
            row.Max
        );
    }

    protected override void OnDestroy() => binding.Dispose();
}
