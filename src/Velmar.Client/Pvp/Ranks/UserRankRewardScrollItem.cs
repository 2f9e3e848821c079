/*
 * Turns one rank's reward into display text and shows it as a list row. The model works everything
 * out in its constructor: the content's category decides the quantity text and the kind flag, and
 * the rank picks the badge. The presenter builds its nodes once, and UpdateContent then copies a
 * model into them, so one presenter can show different rows in turn.
 */
using System.Globalization;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Scroll;

namespace Velmar.Pvps;

/// <summary>A rank's reward in a list.</summary>
public sealed class UserRankRewardScrollItemModel : IconScrollItemModel
{
    /// <summary>
    /// The rank serves only to find the badge; the name, condition and acquired state arrive ready
    /// made from the caller.
    /// </summary>
    public UserRankRewardScrollItemModel(
        ContentModel model,
        int rank,
        string contentName,
        string condition,
        bool isAcquired
    )
        : base(model)
    {
        (ContentModel, ContentName, Condition, IsAcquired) = (model, contentName, condition, isAcquired);
        var content = model.Content;
        switch (content.ContentCategory)
        {
            // These categories are countable, so the content's own quantity is shown.
            case ContentCategory.GameCoin
            or ContentCategory.Item
            or ContentCategory.FreeStoreCoin
            or ContentCategory.PaidStoreCoin
            or ContentCategory.Material
            or ContentCategory.LimitedItem:
                IsItem = true;
                // The invariant culture keeps the digits the same on every device, without group
                // separators: 1500 becomes "×1500".
                Quantity = "×" + content.Quantity.ToString(CultureInfo.InvariantCulture);
                break;
            case ContentCategory.Arv or ContentCategory.Pilot or ContentCategory.SceneCard:
                IsUnit = true;
                // A unit is shown as a single one, whatever quantity its content carries.
                Quantity = "×1";
                break;
            default:
                // A category new to rank rewards must be added to a case above, or building its
                // row throws here. It also means that a finished model has exactly one of IsItem
                // and IsUnit set.
                throw new ArgumentOutOfRangeException(
                    nameof(model),
                    content.ContentCategory,
                    "A rank gives no such reward."
                );
        }
        // The rank needs a row in the master table, as its IconName is read straight from the
        // result.
        UserRankSpriteName = UserRankDefine.GetSmallIconName(
            DatabaseManager.Instance.UserRankMasterTable.FindByRank(rank).IconName
        );
    }

    public ContentModel ContentModel { get; }

    public bool IsItem { get; }

    public bool IsUnit { get; }

    public string Condition { get; }

    public string ContentName { get; }

    public bool IsAcquired { get; }

    public string Quantity { get; }

    public string UserRankSpriteName { get; }
}

/// <summary>Shows the rank's badge, what it takes and what it gives, under a veil once it has been reached.</summary>
public sealed class UserRankRewardScrollItemPresenter : ScrollItemPresenterBase
{
    readonly AtlasImage userRank;
    readonly Label condition;
    readonly ContentPresenter contentPresenter;
    readonly Label contentName;
    readonly Label quantity;
    readonly RectNode grayOut;

    public UserRankRewardScrollItemPresenter() =>
        Build(
            Row(
                    AtlasSprite(out userRank).Square(64),
                    Line(out condition).Grow(),
                    Embed(out contentPresenter),
                    Column(Line(out contentName, TextLook.Strong), Line(out quantity, TextLook.Quiet))
                        .Aligned(Anchor.Left)
                        .Size(width: 260),
                    Pane(
                            Surface.Well with
                            {
                                // Light enough that a reached rank still reads, beside its tick.
                                Fill = Theme.Ink.WithAlpha(0.35f),
                            },
                            Glyph(Glyphs.Check, Theme.Green, 32).At(Anchor.Right, -20)
                        )
                        .Fill()
                        .As(out grayOut)
                )
                .Gap(20)
                .Padded(new(20, Theme.Unit))
                .On(Surface.Well)
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        // A model of another type leaves the row showing what it showed before.
        if (model is not UserRankRewardScrollItemModel row)
            return;
        userRank.SetSprite(row.UserRankSpriteName);
        contentPresenter.UpdateContent(row.ContentModel);
        (condition.Text, contentName.Text, quantity.Text) = (row.Condition, row.ContentName, row.Quantity);
        // Set both ways on each update, so a veil left by an earlier row goes when this rank is
        // not yet reached.
        grayOut.IsActive = row.IsAcquired;
    }
}
