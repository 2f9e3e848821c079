/*
 * Pairs the model of a list row with the view that draws it. UpdateContent binds the view to one
 * row: it drops the subscriptions of the row before, writes the name, message and dates, and
 * follows the model's button state. Clicks go back to the model, which publishes the present on
 * OnReceive, while a long tap calls the callbacks that the model's owner has set.
 */
using Velmar.Common;
using Velmar.Contents;
using Velmar.Scroll;

namespace Velmar.Presents;

/// <summary>One present in a list, with its receive button.</summary>
[ReadOnlyViews]
public sealed partial class PresentScrollItemIconModel(PresentIconModel presentIconModel)
    : IconScrollItemModel(presentIconModel)
{
    readonly Subject<PresentIconData> onReceive = new();
    readonly ReactiveProperty<bool> isReceiveButtonActive = new(true);
    readonly ReactiveProperty<string> receiveButtonText = new("");

    public PresentIconModel PresentIconModel => presentIconModel;

    public Observable<PresentIconData> OnReceive => onReceive;

    /// <summary>
    /// Optional, like OnCloseDetail: while it is null, a long tap skips the call.
    /// </summary>
    public Action<PresentIconData>? OnOpenDetail { get; set; }

    public Action? OnCloseDetail { get; set; }

    /// <summary>
    /// Only announces the present; taking it is left to the subscribers of OnReceive.
    /// </summary>
    public void OnClickReceive() => onReceive.OnNext(presentIconModel.PresentIconData.CurrentValue);

    /// <summary>The list closes for the details, and hears of their closing until the model stops telling.</summary>
    public void OnLongTapOpenDetail()
    {
        OnOpenDetail?.Invoke(presentIconModel.PresentIconData.CurrentValue);
        presentIconModel.OnCloseDetail.Subscribe(_ => OnCloseDetail?.Invoke());
    }

    public void SetReceiveButtonActive(bool isActive) => isReceiveButtonActive.Value = isActive;

    public void SetReceiveButtonText(string text) => receiveButtonText.Value = text;
}

/// <summary>A present's icon and name, its message and dates, and the button that takes it.</summary>
public sealed class PresentScrollItemIconPresenter : ScrollItemPresenterBase
{
    public const float RowHeight = 128;

    /// <summary>
    /// Holds the subscriptions of the row shown now.
    /// </summary>
    readonly CompositeDisposable disposable = [];
    readonly ContentPresenter contentPresenter;
    readonly ButtonComponent receiveButton;
    readonly DefinedRichText receiveButtonText;
    readonly Label itemName;
    readonly Label itemDescription;
    readonly Label createdAt;
    readonly Label createdAtTitle;
    readonly Label expireAt;
    PresentScrollItemIconModel? model;

    public PresentScrollItemIconPresenter() =>
        Build(
            Row(
                    Embed(out contentPresenter).Square(96),
                    Column(
                            Line(out itemName, TextLook.Strong),
                            Line(out itemDescription, TextLook.Quiet),
                            Row(
                                    Line(out createdAtTitle, TextLook.SmallCaption),
                                    Line(out createdAt, TextLook.SmallCaption),
                                    Spacer(),
                                    Line(out expireAt, TextLook.Alert)
                                )
                                .Gap(Theme.Unit)
                        )
                        .Gap(4)
                        .Aligned(Anchor.Left)
                        .Grow(),
                    // A row's key is not the box's main one: that is Receive all.
                    CaptionButton(
                            ButtonLook.Negative,
                            out receiveButton,
                            out receiveButtonText,
                            TextOf<PresentText>(PresentText.Receive)
                        )
                        .Size(width: 160)
                )
                .Gap(20)
                .Aligned(Anchor.Center)
                .Padded(new(16, Theme.Unit))
                .On(Surface.Well)
        );

    public override void UpdateContent(ScrollItemModelBase row)
    {
        // The view is used again for other rows, and without this a click would also reach the
        // present shown before. Clear keeps the collection usable, whereas after Dispose anything
        // added would be disposed at once.
        disposable.Clear();
        // A null row or one of another type ends here, unsubscribed and with its old texts left in
        // place.
        if ((model = row as PresentScrollItemIconModel) is not { } present)
            return;
        // Read once per binding, so the texts follow a later change of the data only when
        // UpdateContent runs again.
        var data = present.PresentIconModel.PresentIconData.CurrentValue;
        contentPresenter.UpdateContent(present.PresentIconModel);
        itemName.Text = string.Format(
            PresentBoxDefine.PresentNameFormat,
            data.ItemName,
            Formats.Count(data.ContentQuantity)
        );
        receiveButton.OnClick.Subscribe(_ => present.OnClickReceive()).AddTo(disposable);
        present.PresentIconModel.OnOpenDetail.Subscribe(_ => present.OnLongTapOpenDetail()).AddTo(disposable);
        // The current value arrives on subscribing, so the button and the date's caption are right
        // from the start. An active button means the present is still waiting and the date is when
        // it was given; otherwise the caption is the one for received presents.
        present
            .IsReceiveButtonActive.Subscribe(isActive =>
            {
                receiveButton.Node.IsActive = isActive;
                createdAtTitle.Text = GetText<PresentText>(isActive ? PresentText.GetDate : PresentText.ReceivedDate);
            })
            .AddTo(disposable);
        // The model's text is applied at once too, and it is empty until SetReceiveButtonText is
        // called.
        present.ReceiveButtonText.Subscribe(text => receiveButtonText.ApplyRichTag(text)).AddTo(disposable);
        itemDescription.Text = data.Message;
        // The minimum date stands for no time and must not be printed as a date.
        createdAt.Text =
            data.CreatedAt == DateTime.MinValue
                ? ""
                : data.CreatedAt.ToString(GetText<PresentText>(PresentText.DateFormat));
        // Set in both directions, because a reused row may have hidden or shown the label for the
        // present before.
        expireAt.Node.IsActive = data.ExpireAt != DateTime.MinValue;
        if (data.ExpireAt != DateTime.MinValue)
        {
            expireAt.Text = GetRemainingText(data.ExpireAt);
        }
    }

    /// <summary>Read once: the label does not count down while it shows.</summary>
    public static string GetRemainingText(DateTime expireAt)
    {
        // RemainingTime is needed only for this one reading and is disposed on return.
        using var remaining = new RemainingTime(expireAt);
        return remaining.RemainingTimeText.CurrentValue;
    }

    protected override void OnDestroy() => disposable.Dispose();
}
