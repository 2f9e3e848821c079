/*
 * Fills the rare-wave bonus dialog from its model: the steps into the list, the bonus reached into
 * the headline, and the close button to the model's Close.
 */
using Velmar.BossBattleEvent;
using Velmar.TrevoScrollView;

namespace Velmar.Dialogs;

/// <summary>The bonus reached above the table of steps.</summary>
public sealed partial class BossBattleEventRareWaveBonusInfoDialogPresenter
    : DialogPresenterBase<BossBattleEventRareWaveBonusInfoDialogPresenter, BossBattleEventRareWaveBonusInfoDialogModel>
{
    protected override void Run()
    {
        closeButton.OnClick.Subscribe(this, model.Close);
        // Inertia stays off until the opening is complete and the list has jumped to its first
        // row, so no leftover motion moves the rows.
        scrollView.Scroller.Inertia = false;
        scrollView.UpdateContents(model.BonusListItems);
        Performer
            .OnStartComplete.Take(1)
            .Subscribe(_ =>
            {
                scrollView.JumpTo(0, Alignment.Head);
                scrollView.Scroller.Inertia = true;
            })
            .AddTo(this);
        bonusText.Text = BossBattleEventRatioText.Format(
            GetText<QuestText>(QuestText.EventRareWaveBonusInfoDialogBonusFormat),
            model.CurrentBonus
        );
    }
}
