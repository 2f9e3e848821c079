/*
 * Turns an event's point figures into the card's texts and bar. The model computes its values in
 * the constructor and holds them in reactive properties; the presenter builds the nodes, takes the
 * model in Initialize and binds each property to its node in Run, in that order.
 */
using System.Globalization;

namespace Velmar.BossBattleEvent;

/// <summary>The points held, the bar towards the highest step, the points to the next, and when the top closes.</summary>
public sealed class BossBattleEventPointGetModel
{
    public BossBattleEventPointGetModel(int getPoint, int maxRewardPoint, int nextPoint, string closeTime)
    {
        PtFormat = GetText<QuestText>(QuestText.EventPointFormat);
        GetPointText.Value = string.Format(CultureInfo.InvariantCulture, PtFormat, getPoint);
        // More points than the highest step would push the bar past full, 1500 of 1200 giving
        // 1.25, so the pair is held at 1 and 100%.
        if (maxRewardPoint < getPoint)
            (GetPointRatio.Value, GetPointRatioText.Value) = (1, "100%");
        else
        {
            // With 0 points and a highest step of 0 the division is skipped and the bar stands
            // full.
            GetPointRatio.Value = maxRewardPoint > 0 ? (float)getPoint / maxRewardPoint : 1;
            // Rounded down, so 450 of 1200 gives 0.375 and reads 37%, and 999 of 1000 still reads
            // 99%.
            GetPointRatioText.Value = $"{(int)MathF.Floor(GetPointRatio.Value * 100f)}%";
        }
        NextReward.Value = string.Format(CultureInfo.InvariantCulture, PtFormat, nextPoint);
        CloseTime.Value = closeTime;
    }

    public ReactiveProperty<string> GetPointText { get; } = new("");

    public ReactiveProperty<string> GetPointRatioText { get; } = new("");

    public ReactiveProperty<float> GetPointRatio { get; } = new();

    public ReactiveProperty<string> NextReward { get; } = new("");

    public ReactiveProperty<string> CloseTime { get; } = new("");

    public string PtFormat { get; }
}

/// <summary>The point card of the rewards: the points, the bar, the next step and the close of the rewards.</summary>
public sealed class BossBattleEventPointGetPresenter : RectComponent
{
    readonly Label getPoint;
    readonly Label pointRatio;
    readonly Shape pointRatioImage;
    readonly Label nextRewardPoint;
    readonly Label getRewardTime;
    BossBattleEventPointGetModel? model;

    public BossBattleEventPointGetPresenter() =>
        Build(
            Column(
                    Row(Line(out getPoint, TextLook.KeyNumber).Grow(), Line(out pointRatio, TextLook.Strong)),
                    Gauge(out pointRatioImage, Theme.Amber).Size(height: 10),
                    Line(out nextRewardPoint, TextLook.Caption).Aligned(Anchor.Right),
                    Line(out getRewardTime, TextLook.Caption).Aligned(Anchor.Right)
                )
                .Gap(6)
                .Padded(new(20, 14))
                .On(Surface.Card)
        );

    public void Initialize(BossBattleEventPointGetModel pointModel) => model = pointModel;

    public void Run()
    {
        // Fails without a prior Initialize. The values were set before these subscriptions exist,
        // so the labels rely on each property passing on its current value when subscribed.
        var widget = model!;
        widget.GetPointText.Subscribe(text => getPoint.Text = text).AddTo(this);
        widget.GetPointRatioText.Subscribe(text => pointRatio.Text = text).AddTo(this);
        widget.GetPointRatio.Subscribe(ratio => pointRatioImage.FillAmount = ratio).AddTo(this);
        widget.NextReward.Subscribe(text => nextRewardPoint.Text = text).AddTo(this);
        widget.CloseTime.Subscribe(text => getRewardTime.Text = text).AddTo(this);
    }
}
