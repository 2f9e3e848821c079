using Velmar.Scroll;

namespace Velmar.Exchange;

public sealed partial class ExchangeResultDialogPresenter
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
                footer: CloseFooter(out closeButton)
            )
        );
}
