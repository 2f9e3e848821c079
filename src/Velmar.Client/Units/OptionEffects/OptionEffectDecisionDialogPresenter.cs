/*
 * Binds the decision dialog to its model: effects, price and buttons. Run shows the item strip or
 * the stone block, never both, yet fills the two in either case; with items the stone figures are
 * all zero.
 */
using Velmar.ArvGrowing;
using Velmar.Tutorials;
using Velmar.Units.OptionEffect;

namespace Velmar.Dialogs;

/// <summary>Shows the present effects over the price: an item, or stones.</summary>
public sealed partial class OptionEffectDecisionDialogPresenter
    : DialogPresenterBase<OptionEffectDecisionDialogPresenter, OptionEffectDecisionDialogModel>
{
    readonly OptionEffectColumn effects = new(TextOf<UnitsText>("OptionCurrent"), tellsOfNone: true);

    protected override void Run()
    {
        effects.Show([
            model.OptionEffectData1,
            model.OptionEffectData2,
            model.OptionEffectData3,
            model.OptionEffectData4,
        ]);
        (items.IsActive, stones.IsActive) = (!model.IsShowStone, model.IsShowStone);
        itemMaterialIconListPresenter.Initialize(model.ItemIconListModel);
        // The strip runs only once the model's Prepare has refreshed the list and waited for its
        // assets; Take(1) keeps it from running twice.
        model
            .IsInitialized.Where(isReady => isReady)
            .Take(1)
            .Subscribe(_ => itemMaterialIconListPresenter.Run())
            .AddTo(this);
        (currentStone.Text, payedStone.Text) = (Formats.Count(model.CurrentStone), Formats.Count(model.PayedStone));
        // The price is what paying takes away: 500 held and 300 left gives 200.
        consumeStone.Text = model.GetConsumeStoneText(model.CurrentStone - model.PayedStone);
        stoneDetail.Text = model.GetStoneDetail();
        specifiedCommercialCode.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.ShowSpecifiedCommercialCode())
        );
        cancel.OnClick.Subscribe(this, model.Close);
        decision.OnClick.Subscribe(this, model.Decision);
        if (TutorialManager.Instance is { IsPlaying: true })
            new TutorialOptionEffectDecision(decision).Initialize(Performer);
    }
}
