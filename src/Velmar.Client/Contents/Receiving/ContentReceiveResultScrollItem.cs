/*
 * Holds the state of one received row and draws it. The dialog model sets the button's caption and
 * visibility through the row model and listens to OnReceive. The presenter subscribes to that
 * state, and sends a press back through OnClickReceive, which publishes the row itself so that one
 * listener can serve all rows.
 */
using Velmar.Items;
using Velmar.Lock;
using Velmar.Scroll;

namespace Velmar.Contents;

/// <summary>One kind of thing that was received, with a button that leads to where it is used.</summary>
[ReadOnlyViews]
public sealed partial class ContentReceiveResultScrollItemModel(ContentModel contentModel)
    : IconScrollItemModel(contentModel)
{
    readonly Subject<ContentReceiveResultScrollItemModel> onReceive = new();
    readonly ReactiveProperty<bool> isReceiveButtonActive = new(true);
    readonly ReactiveProperty<string?> receiveButtonText = new();

    public ContentModel ContentModel { get; } = contentModel;

    /// <summary>
    /// Only contents that grow a unit depend on the UnitEnhance unlock, and ArvEvolve materials are
    /// exempt. A growth item has no material category, and null also passes the "not ArvEvolve"
    /// test, so it is subject to the lock.
    /// </summary>
    public LockPopupModel LockPopupModel { get; } =
        contentModel.Content is { Grows: not null, MaterialCategory: not MaterialCategory.ArvEvolve }
            ? UnlockUtility.CreateLockPopupModel(MainContentsUnlockIds.UnitEnhance)
            : new(isUnlocked: true, condition: "");

    public Observable<ContentReceiveResultScrollItemModel> OnReceive => onReceive;

    public void OnClickReceive() => onReceive.OnNext(this);

    public void SetReceiveButtonActive(bool isActive) => isReceiveButtonActive.Value = isActive;

    public void SetReceiveButtonText(string? text) => receiveButtonText.Value = text;
}

public sealed class ContentReceiveResultScrollItemPresenter : ScrollItemPresenterBase
{
    readonly ContentPresenter icon;
    readonly Label itemName;
    readonly LockButtonComponent receiveButton;
    /// <summary>
    /// Holds the subscriptions of the row now shown, and only those.
    /// </summary>
    readonly SerialDisposable binding = new();

    public ContentReceiveResultScrollItemPresenter() =>
        Build(
            Row(
                    Embed(out icon),
                    Line(out itemName, TextLook.Strong).Grow(),
                    SmallButton(out receiveButton, "").Size(width: 240)
                )
                .Gap(20)
                .Padded(new(Theme.Unit, Theme.Unit, 20, Theme.Unit))
                .On(Surface.Well)
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var row = (ContentReceiveResultScrollItemModel)model;
        var content = row.ContentModel.Content;
        // The quantity is written beside the name below, so the icon's own count is hidden.
        row.ContentModel.SetShowCount(false);
        icon.UpdateContent(row.ContentModel);
        itemName.Text = string.Format(
            PresentBoxDefine.PresentNameFormat,
            content.Name,
            Formats.Count(content.Quantity)
        );
        receiveButton.Initialize(row.LockPopupModel);
        receiveButton.SetInteractable(row.LockPopupModel.IsUnlocked);
        // Assigning disposes the previous row's subscriptions. Without that, a view given a second
        // row would still send its clicks to the first. Subscribing also applies the current
        // visibility and caption at once.
        binding.Disposable = Disposable.Combine(
            row.IsReceiveButtonActive.Subscribe(receiveButton.Node.SetActive),
            row.ReceiveButtonText.Subscribe(receiveButton.SetButtonText),
            receiveButton.OnClick.Subscribe(_ => row.OnClickReceive())
        );
    }

    protected override void OnDestroy() => binding.Dispose();
}
