/*
 * Puts the rows of the campaign list on screen and releases them with the dialog. Run hands the
 * model's rows to the scroll view, which shows them through CampaignScrollItemPresenter. That
 * presenter fills its nodes from one row in UpdateContent and passes a press back to the row's
 * Click, from where the dialog model takes over.
 */
using Velmar.Lock;
using Velmar.Scroll;

namespace Velmar.Dialogs;

/// <summary>Shows a <see cref="CampaignListDialogModel"/>.</summary>
public sealed partial class CampaignListDialogPresenter
    : DialogPresenterBase<CampaignListDialogPresenter, CampaignListDialogModel>
{
    const float RowHeight = 132;
    const float TallestList = 420;

    protected override void Run()
    {
        scrollView.UpdateContents([.. model.ContentList]);
        // Passes the row count and the height limit, so that the list's height can follow the
        // number of campaigns.
        FitToRows(campaigns, model.ContentList.Count, RowHeight, TallestList);
        closeButton.OnClick.Subscribe(this, model.Close);
    }

    protected override void OnDestroy()
    {
        // The model may still be null here if the dialog goes before it was given one. The rows
        // are disposed here because the model's own Dispose ends just its click subscriptions.
        foreach (var row in model?.ContentList ?? [])
            row.Dispose();
        model?.Dispose();
    }
}

/// <summary>A campaign's feature, title, detail, what it improves and the time that it has left.</summary>
public sealed class CampaignScrollItemPresenter : ScrollItemPresenterBase
{
    /// <summary>
    /// Pads the feature's code to four digits: 1001 gives FeatureType_1001, and 7 would give
    /// FeatureType_0007.
    /// </summary>
    const string FeatureLabelKey = "FeatureType_{0:0000}";

    readonly LockButtonComponent lockButton;
    readonly Label targetLabel;
    readonly Image targetLabelBackground;
    readonly Image typeIcon;
    readonly Label title;
    readonly Label message;
    readonly Label remainingTime;
    readonly RectNode arrow;
    /// <summary>
    /// Holds what the shown row is subscribed to; setting a new value disposes the previous one.
    /// </summary>
    readonly SerialDisposable subscriptions = new();

    public CampaignScrollItemPresenter()
    {
        Build(
            Row(
                    Box(SpriteImage(out typeIcon).Fill()).Square(72),
                    Column(
                            Row(
                                    Box(
                                            SpriteImage(out targetLabelBackground, ImageFit.Stretch).Fill(),
                                            Line(out targetLabel, TextLook.Tag).Aligned(Anchor.Center).Fill(new(12, 0))
                                        )
                                        .Size(180, 28),
                                    Line(out remainingTime, TextLook.Caption).Grow()
                                )
                                .Gap(16),
                            Line(out title, TextLook.Strong),
                            Paragraph(out message, TextLook.Caption).Aligned(Anchor.Left)
                        )
                        .Gap(4)
                        .Aligned(Anchor.Left)
                        .Grow(),
                    Glyph(Glyphs.ChevronRight, Theme.Amber).As(out arrow)
                )
                .Gap(20)
                .Padded(new(20, Theme.Unit))
                .On(Surface.Well)
                .Holding(Glyph(Glyphs.Lock, Theme.Dim).At(Anchor.Right, -28).As(out var padlock))
                .Pressable(out lockButton)
        );
        // The padlock is created inside the expression that also creates the button, so it can be
        // handed over only after Build.
        lockButton.LockMark = padlock;
    }

    /// <summary>
    /// May be called again with another row, so it sets each part anew instead of relying on what
    /// the last row left.
    /// </summary>
    public override void UpdateContent(ScrollItemModelBase model)
    {
        var row = (CampaignScrollModel)model;
        SetTargetLabel(row.FeatureId);
        targetLabelBackground.Sprite = SpriteTables.Campaign.GetBundleData(row.CampaignType).LabelBg;
        (title.Text, message.Text) = (row.Title, row.Message);
        typeIcon.Sprite = SpriteTables.Campaign.GetTargetTypeData(row.TargetType).Icon;
        // The arrow promises a way to the feature, so it needs both an open feature and a list
        // whose rows lead somewhere.
        arrow.IsActive = row.Available && row.Clickable;
        lockButton.Initialize(row.LockModelBase);
        // In a list opened for one kind the rows take no touches, whatever their lock says.
        lockButton.Node.Get<Graphic>()!.TakesTouches = row.Clickable;
        // Replacing the pair cuts the tie to the previous row; otherwise its countdown would keep
        // writing into this label and a press would click both rows.
        subscriptions.Disposable = Disposable.Combine(
            row.RemainingTime?.RemainingTimeText.Subscribe(text => remainingTime.Text = text) ?? Disposable.Empty,
            lockButton.OnClick.Subscribe(_ => row.Click())
        );
        remainingTime.Node.IsActive = row.RemainingTime is not null;
    }

    public void SetTargetLabel(int featureId) =>
        targetLabel.Text = GetText<CampaignParamText>(string.Format(FeatureLabelKey, featureId));

    protected override void OnDestroy() => subscriptions.Dispose();
}
