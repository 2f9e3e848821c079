using Stowmere;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Scroll;

namespace Velmar.Exchange;

/// <summary>What the stones bought, the holdings before and after, and the paid and free stones left.</summary>
public sealed class ExchangeResultForRaremetalDialogPresenter
    : DialogPresenterBase<ExchangeResultForRaremetalDialogPresenter, ExchangeResultForRaremetalDialogModel>
{
    readonly ExchangeIconPresenter iconPresenter;
    readonly Label contentName;
    readonly Label contentPossessionBefore;
    readonly Label contentPossessionAfter;
    readonly Image needContentIcon;
    readonly Label needContentPossessionBefore;
    readonly Label needContentPossessionAfter;
    readonly Label stoneCountDetail;
    readonly ButtonComponent closeButton;

    public ExchangeResultForRaremetalDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<ExchangeText>("ResultTitle"),
                body: Column(
                        ExchangeDialogParts.Received(out iconPresenter, out contentName),
                        BeforeAfterRow(
                            TextOf<ExchangeText>("Held"),
                            out contentPossessionBefore,
                            out contentPossessionAfter
                        ),
                        ExchangeDialogParts.StonesBeforeAfter(
                            out needContentIcon,
                            out needContentPossessionBefore,
                            out needContentPossessionAfter
                        ),
                        Line(out stoneCountDetail, TextLook.Caption).Aligned(Anchor.Center)
                    )
                    .Gap(12),
                footer: Row(PositiveButton(out closeButton, TextOf<CommonText>(CommonText.Ok)))
            )
        );

    protected override void Run()
    {
        iconPresenter.Initialize(model.IconModel);
        contentName.Text = model.ContentName;
        contentPossessionBefore.Text = Formats.Count(model.ContentPossessionBefore);
        contentPossessionAfter.Text = Formats.Count(model.ContentPossessionAfter);
        needContentIcon.Sprite = model.NeedContentIcon;
        needContentPossessionBefore.Text = Formats.Count(model.NeedContentPossessionBefore);
        needContentPossessionAfter.Text = Formats.Count(model.NeedContentPossessionAfter);
        stoneCountDetail.Text = model.StoneCountDetail;
        Disposable.Create(model.Dispose).AddTo(this);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
