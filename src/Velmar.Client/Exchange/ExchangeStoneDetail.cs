using Velmar.Dialogs;

namespace Velmar.Exchange;

/// <summary>The paid and the free stones, beside the way to the notice of commercial transactions.</summary>
public sealed class ExchangeStoneDetail : RectComponent
{
    readonly Label stoneCountDetail;
    readonly ButtonComponent specifiedCommercialCodeButton;

    public ExchangeStoneDetail() =>
        Build(
            Row(
                    Line(out stoneCountDetail, TextLook.Caption).Grow(),
                    SmallButton(
                        out specifiedCommercialCodeButton,
                        TextOf<CommonText>(CommonText.SpecifiedCommercialCodeTitle)
                    )
                )
                .Gap(12)
        );

    /// <param name="openLaw">Opens the notice in the dialog's place.</param>
    public void Show(string detail, Func<Task> openLaw)
    {
        stoneCountDetail.Text = detail;
        specifiedCommercialCodeButton.OnClick.Subscribe(this, () => Scope.Current.Start(openLaw));
    }
}
