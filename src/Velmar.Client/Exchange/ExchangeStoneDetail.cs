namespace Velmar.Exchange;

/// <summary>The paid and the free stones, beside the way to the notice of commercial transactions.</summary>
public sealed class ExchangeStoneDetail : RectComponent
{
    readonly Label stoneCountDetail;
    readonly ButtonComponent specifiedCommercialCodeButton;

    public ExchangeStoneDetail() =>
        Build(
            // The paid and free split stands at the right, under the stones' figures that it splits, and the
            // notice's key at the left.
            Row(
                    SmallButton(
                        out specifiedCommercialCodeButton,
                        TextOf<CommonText>(CommonText.SpecifiedCommercialCodeTitle)
                    ),
                    Line(out stoneCountDetail, TextLook.Caption).Aligned(Anchor.Right).Grow()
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
