using Velmar.Quests.BattlePrepares;
using Velmar.Quests.Rewards;
using Velmar.Scroll;

namespace Velmar.Dialogs;

/// <summary>Shows an <see cref="AutoRoundResultDialogModel"/>.</summary>
public sealed class AutoRoundResultDialogPresenter
    : DialogPresenterBase<AutoRoundResultDialogPresenter, AutoRoundResultDialogModel>
{
    readonly Label roundCount;
    readonly Label gameCoin;
    readonly ScrollView rewardList;
    readonly ScrollView usedItemList;
    readonly ButtonComponent closeButton;

    public AutoRoundResultDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.ExtraLarge,
                TextOf<QuestText>("AutoRoundResultTitle"),
                body: Column(
                        Row(
                                StatRow(TextOf<QuestText>("AutoRoundResultRounds"), out roundCount).Grow(),
                                StatRow(TextOf<QuestText>("AutoRoundResultCoins"), out gameCoin).Grow()
                            )
                            .Gap(Theme.Unit * 2),
                        Line(TextOf<QuestText>("AutoRoundResultRewards"), TextLook.Caption),
                        ScrollGrid(
                                out rewardList,
                                () => new RewardScrollIconPresenter(),
                                new(Theme.IconSize, Theme.IconSize),
                                columns: 10,
                                empty: TextOf<QuestText>("AutoRoundResultNoReward")
                            )
                            .Size(height: 120),
                        Line(TextOf<QuestText>("AutoRoundResultUsedItems"), TextLook.Caption),
                        ScrollList(
                                out usedItemList,
                                () => new AutoRoundUsedItemPresenter(),
                                rowHeight: 72,
                                empty: TextOf<QuestText>("AutoRoundResultNoItem")
                            )
                            .Size(height: 168)
                    )
                    .Gap(Theme.Unit),
                footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        roundCount.Text = Formats.Count(model.RoundCount);
        gameCoin.Text = Formats.Count(model.GetGameCoin);
        rewardList.UpdateContents([.. model.RewardItemModels]);
        usedItemList.UpdateContents([.. model.UseItemModels]);
        closeButton.OnClick.Subscribe(this, model.Close);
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
                    Box(SpriteImage(out background).Fill(), SpriteImage(out itemImage).Fill(new(6, 6))).Square(56),
                    Line(out itemName, TextLook.Strong).Grow(),
                    Line(out before, TextLook.Body),
                    Glyph(Glyphs.ChevronRight, Theme.Dim, 14).As(out var arrow),
                    Line(out after, TextLook.Strong with { Color = Theme.Amber })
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
