using Velmar.Contents;
using Velmar.Quests.Rewards;
using Velmar.Scroll;

namespace Velmar.Dialogs;

/// <summary>A content that was sold, with the price of one.</summary>
public sealed class SaleRewardIconModel(ContentModel reward) : RewardIconModel(reward)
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

/// <summary>
/// The icon at the top of its cell, its price under it, and its name under that: a picture and a price alone left the
/// player to guess what was sold.
/// </summary>
public sealed class SaleRewardScrollIconPresenter : ScrollItemPresenterBase
{
    /// <summary>As wide as a named content's cell, so that a name of two words or three keeps to two lines.</summary>
    public const float Width = NamedContentScrollItemPresenter.Width;

    public static readonly float Height =
        Theme.IconSize + SaleRewardIconPresenter.PriceHeight + NameGap + CellCaptionHeight(TextLook.Caption);

    const float NameGap = 4;

    readonly SaleRewardIconPresenter reward;
    readonly Label contentName;

    public SaleRewardScrollIconPresenter() =>
        Build(
            Box(
                Embed(out reward).Square(Theme.IconSize).At(Anchor.Top),
                CellCaption(out contentName, TextLook.Caption)
                    .Size(width: Width)
                    .At(Anchor.Top, y: -(Theme.IconSize + SaleRewardIconPresenter.PriceHeight + NameGap))
            )
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var sold = (SaleRewardIconModel)model;
        reward.Initialize(sold);
        reward.Run();
        contentName.Text = sold.Content.Name;
    }
}
