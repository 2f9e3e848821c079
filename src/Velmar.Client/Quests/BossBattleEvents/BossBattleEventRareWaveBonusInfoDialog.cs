using System.Globalization;
using Velmar.Database;
using Velmar.Database.Event;
using Velmar.Scroll;

namespace Velmar.Dialogs;

/// <summary>One step of the rare-wave table: the points it needs, what it adds, and whether the player is past it.</summary>
public sealed class BossBattleEventRareWaveBonusInfoListItemModel(int point, float bonus, bool isCleared)
    : ScrollItemModelBase
{
    public int Point => point;

    public float Bonus => bonus;

    public bool IsCleared => isCleared;
}

/// <summary>
/// The chance of a rare wave that the player's points have reached, over the table of every step: the steps
/// reached add up, whatever the event.
/// </summary>
public sealed class BossBattleEventRareWaveBonusInfoDialogModel : DialogModelBase
{
    public BossBattleEventRareWaveBonusInfoDialogModel(int currentPoint)
        : base(shouldBackgroundClose: true)
    {
        CurrentPoint = currentPoint;
        var steps = DatabaseManager.Instance.EventPointWaveBonusMasterTable.All.OrderBy(step => step.NeedEventPoint);
        CurrentBonus =
            steps.Where(step => step.NeedEventPoint <= currentPoint).Sum(step => step.UpWaveAppearLotteryRatio) / 100f;
        BonusListItems = [.. steps.Select(CreateListItemModel)];
    }

    public List<BossBattleEventRareWaveBonusInfoListItemModel> BonusListItems { get; }

    public int CurrentPoint { get; }

    public float CurrentBonus { get; }

    /// <summary>A step exactly reached counts as reached.</summary>
    public BossBattleEventRareWaveBonusInfoListItemModel CreateListItemModel(EventPointWaveBonusMaster step) =>
        new(step.NeedEventPoint, step.UpWaveAppearLotteryRatio / 100f, CurrentPoint >= step.NeedEventPoint);
}

/// <summary>A step's row: its points, its bonus, and a mark once reached.</summary>
public sealed class BossBattleEventRareWaveBonusInfoListItemPresenter : ScrollItemPresenterBase
{
    readonly Label pointText;
    readonly Label bonusText;
    readonly RectNode clearNode;
    BossBattleEventRareWaveBonusInfoListItemModel? model;

    public BossBattleEventRareWaveBonusInfoListItemPresenter() =>
        Build(
            Row(
                    Line(out pointText, TextLook.Strong).Grow(),
                    Box(Tag(TextOf<QuestText>("EventRareWaveReached"), Theme.Amber).As(out clearNode)).Size(width: 140),
                    // Figures stand right, at the row's end, so that the bonuses line up on their last digits.
                    Line(out bonusText, TextLook.Strong).Aligned(Anchor.Right).Size(width: 140)
                )
                .Gap(2 * Theme.Unit)
                .Padded(new(20, 0))
                .On(Surface.Card)
        );

    public BossBattleEventRareWaveBonusInfoListItemModel? Model => model;

    public override void UpdateContent(ScrollItemModelBase item)
    {
        if (item is BossBattleEventRareWaveBonusInfoListItemModel row)
            UpdateView(row);
    }

    /// <summary>The bonus's own format decides its digits.</summary>
    public void UpdateView(BossBattleEventRareWaveBonusInfoListItemModel row)
    {
        model = row;
        pointText.Text = string.Format(
            CultureInfo.InvariantCulture,
            GetText<QuestText>(QuestText.EventRareWaveBonusInfoDialogTableBodyFormat1),
            row.Point
        );
        bonusText.Text = string.Format(
            CultureInfo.InvariantCulture,
            GetText<QuestText>(QuestText.EventRareWaveBonusInfoDialogTableBodyFormat2),
            row.Bonus
        );
        clearNode.IsActive = row.IsCleared;
    }
}
