using Velmar.Contents;
using Velmar.Quests.BattlePrepares;
using Velmar.Scroll;

namespace Velmar.Dialogs;

/// <summary>Shows an <see cref="AutoRoundResultDialogModel"/>.</summary>
public sealed partial class AutoRoundResultDialogPresenter
    : DialogPresenterBase<AutoRoundResultDialogPresenter, AutoRoundResultDialogModel>
{
    protected override void Run()
    {
        roundCount.Text = Formats.Plain(model.RoundCount);
        gameCoin.Text = Formats.Count(model.GetGameCoin);
        ScrollItemModelBase[] rewards = [.. model.RewardItemModels];
        ScrollItemModelBase[] used = [.. model.UseItemModels];
        // A list is as tall as what it holds: a round that brought nothing home keeps the dialog short.
        var rewardRows = (rewards.Length + RewardColumns - 1) / RewardColumns;
        FitToRows(
            rewardRoot,
            rewardRows,
            NamedContentScrollItemPresenter.Height,
            TallestRows * (NamedContentScrollItemPresenter.Height + Theme.Unit)
        );
        FitToRows(usedItemRoot, used.Length, UsedItemHeight, TallestRows * (UsedItemHeight + Theme.Unit));
        rewardList.UpdateContents(rewards);
        usedItemList.UpdateContents(used);
        closeButton.OnClick.Subscribe(this, model.Close);
    }

    protected override void OnDestroy()
    {
        model?.OnViewDestroyed();
        base.OnDestroy();
    }
}

/// <summary>A used stamina item: its picture, name, and the count before and after the auto-round.</summary>
public sealed class AutoRoundUsedItemPresenter : ScrollItemPresenterBase
{
    readonly Image background;
    readonly Image itemImage;
    readonly Label itemName;
    readonly Label before;
    readonly Label after;

    public AutoRoundUsedItemPresenter() =>
        Build(
            Row(
                    Box(SpriteImage(out background).Fill(), SpriteImage(out itemImage).Fill(new(6, 6))).Square(48),
                    Line(out itemName, TextLook.Strong).Grow(),
                    Line(out before, TextLook.Body),
                    Glyph(Glyphs.ChevronRight, Theme.Dim, 14).As(out var arrow),
                    // What is left of a count that only falls: plain, as amber marks a gain.
                    Line(out after, TextLook.Strong)
                )
                .With(new ChangeFigure(before, after, arrow, after.Node))
                .Gap(Theme.Unit * 2)
                .Padded(new(Theme.Unit * 2, Theme.Unit))
                .On(Surface.Well)
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var row = (AutoRoundUsedItemModel)model;
        background.Sprite = SpriteTables.ItemRarity.GetBundleData(row.Rarity).Background;
        itemImage.Sprite = row.ItemImage;
        itemName.Text = row.ItemName;
        (before.Text, after.Text) = (Formats.Count(row.BeforeQuantity), Formats.Count(row.AfterQuantity));
    }
}
