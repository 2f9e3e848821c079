using Velmar.Contents;
using Velmar.Quests.Rewards;
using Velmar.Scroll;

namespace Velmar.Dialogs;

/// <summary>A content that was sold, with the price of one.</summary>
public sealed class SaleRewardIconModel(ContentModel reward) : RewardIconModel(reward, 0)
{
    public int SalePrice => Content.SalePriceBase;
}

/// <summary>Shows that price on a tag under the icon, clear of its picture.</summary>
public sealed class SaleRewardIconPresenter : RewardIconPresenter
{
    public const float PriceHeight = 26;

    readonly Label salePrice;
    SaleRewardIconModel sold = null!;

    public SaleRewardIconPresenter() =>
        Node.AddChild(
            Row(AtlasSprite("icon_coin").Square(18), Line(out salePrice, TextLook.Tag))
                .Gap(4)
                .Padded(new(6, 2))
                .On(Surface.Tag(Theme.Ink))
                .At(Anchor.Bottom, 0, -PriceHeight)
        );

    public void Initialize(SaleRewardIconModel reward) => base.Initialize(sold = reward);

    public override void Run()
    {
        base.Run();
        salePrice.Text = Formats.Plain(sold.SalePrice);
    }
}

/// <summary>A cell of the sold contents' strip: the icon, with its price under it.</summary>
public sealed class SaleRewardScrollIconPresenter : ScrollItemPresenterBase
{
    public const float Width = Theme.IconSize;

    public const float Height = Theme.IconSize + SaleRewardIconPresenter.PriceHeight;

    readonly SaleRewardIconPresenter reward;

    public SaleRewardScrollIconPresenter() => Build(Box(Embed(out reward).Square(Theme.IconSize).At(Anchor.Top)));

    public override void UpdateContent(ScrollItemModelBase model)
    {
        if (model is not SaleRewardIconModel sold)
            return;
        reward.Initialize(sold);
        reward.Run();
    }
}
