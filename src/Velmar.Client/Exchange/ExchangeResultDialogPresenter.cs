using Stowmere;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Scroll;

namespace Velmar.Exchange;

/// <summary>
/// One thing received with its name, or a row of them; then the holdings before and after, of the first thing received
/// and of the price, each named.
/// </summary>
public sealed class ExchangeResultDialogPresenter
    : DialogPresenterBase<ExchangeResultDialogPresenter, ExchangeResultDialogModel>
{
    readonly RectNode singleRoot;
    readonly RectNode multiRoot;
    readonly ExchangeIconPresenter iconPresenter;
    readonly ScrollView scrollView;
    readonly Label contentName;
    readonly Label contentPossessionName;
    readonly Label contentPossessionBefore;
    readonly Label contentPossessionAfter;
    readonly Image needContentIcon;
    readonly Label needContentName;
    readonly Label needContentPossessionBefore;
    readonly Label needContentPossessionAfter;
    readonly ButtonComponent closeButton;

    public ExchangeResultDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<ExchangeText>("ResultTitle"),
                body: Column(
                        ExchangeDialogParts.Received(out iconPresenter, out contentName).As(out singleRoot),
                        Box(ScrollStrip(out scrollView, () => new ExchangeContentIconScrollItemPresenter(), 150).Fill())
                            .Size(height: 190)
                            .As(out multiRoot),
                        BeforeAfterRow(
                            out contentPossessionName,
                            out contentPossessionBefore,
                            out contentPossessionAfter
                        ),
                        ExchangeDialogParts.PriceBeforeAfter(
                            out needContentIcon,
                            out needContentName,
                            out needContentPossessionBefore,
                            out needContentPossessionAfter
                        )
                    )
                    .Gap(16),
                footer: Row(PositiveButton(out closeButton, TextOf<CommonText>(CommonText.Ok)))
            )
        );

    protected override void Run()
    {
        var rows = model.IconScrollItemModels;
        (singleRoot.IsActive, multiRoot.IsActive) = (!model.IsMultiIcon, model.IsMultiIcon);
        if (model.IsMultiIcon)
            scrollView.UpdateContents([.. rows]);
        else
            iconPresenter.Initialize(rows[0].IconModel);
        // The row of icons names none of them, so the holding says whose it is; one icon has its name beside it.
        contentName.Text = model.ContentName;
        contentPossessionName.Text = model.IsMultiIcon ? model.ContentName : GetText<ExchangeText>("Held");
        contentPossessionBefore.Text = Formats.Count(model.ContentPossessionBefore);
        contentPossessionAfter.Text = Formats.Count(model.ContentPossessionAfter);
        needContentIcon.Sprite = model.NeedContentIcon;
        needContentName.Text = model.NeedContentName;
        needContentPossessionBefore.Text = Formats.Count(model.NeedContentPossessionBefore);
        needContentPossessionAfter.Text = Formats.Count(model.NeedContentPossessionAfter);
        Disposable.Create(model.Dispose).AddTo(this);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
