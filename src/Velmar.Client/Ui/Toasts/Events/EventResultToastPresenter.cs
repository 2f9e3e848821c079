/*
 * Writes an event result's figures into the band that the constructor laid out. Run copies texts
 * and switches from the model once, with no subscription to later changes, and then lets a tap
 * close the toast. The type parameter is the derived presenter itself, which the toast base class
 * asks for.
 */
using Velmar.Items;

namespace Velmar.Toast;

/// <summary>The band that reports an event's points and coins. It ignores taps until it is open.</summary>
public abstract partial class EventResultToastPresenter<TPresenter>
    : ToastPresenterBase<TPresenter, BossBattleEventResultToastModel>
    where TPresenter : EventResultToastPresenter<TPresenter>
{
    /// <summary>Holds the figures, and whatever a derived view adds under them.</summary>
    protected readonly RectNode body;

    readonly ButtonComponent windowButton;
    /// <summary>
    /// Holds the base points and the bonus together; the total stays visible when it is hidden.
    /// </summary>
    readonly RectNode getPointsWithBonus;
    readonly Label getPointText;
    readonly Label pointBonusRatioText;
    readonly Label bonusGetPointText;
    readonly Label totalGetPointText;
    readonly Label hasPointText;
    readonly RectNode pointOverflowCaution;
    readonly ItemIconPresenter eventCoinIcon;
    readonly Label getCoinText;
    readonly Label getCoinAllAmount;
    readonly RectNode coinOverflowCaution;

    /// <summary>
    /// A derived class that overrides this must call it, or the figures and the tap to close are
    /// missing.
    /// </summary>
    protected override void Run()
    {
        (getPointText.Text, pointBonusRatioText.Text, bonusGetPointText.Text) = (
            model.BaseGetPoint,
            model.PointRatio,
            model.BonusGetPoint
        );
        (totalGetPointText.Text, hasPointText.Text) = (model.GetPointAllAmount, model.HasPoint);
        (getPointsWithBonus.IsActive, pointOverflowCaution.IsActive) = (
            model.IsPointRatioVisible,
            model.IsPointOverflow
        );
        (getCoinText.Text, getCoinAllAmount.Text) = (model.GetCoin, model.GetCoinAllAmount);
        coinOverflowCaution.IsActive = model.IsCoinOverflow;
        eventCoinIcon.UpdateContent(model.EventCoinIconModel);
        // Taps are skipped until the model reports the end of opening; the next one closes the
        // toast.
        windowButton.OnClick.SkipUntil(model.OnOpenEnd).Subscribe(this, model.Close);
    }
}
