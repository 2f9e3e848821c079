namespace Scenario.Scripts;

sealed partial class TextAreaPresenter
{
    readonly RectNode textRoot;
    readonly Button screenButton;

    public TextAreaPresenter() =>
        Build(
            Box(
                    Box().Fill().Touchable().With(out screenButton),
                    defaultTextAreaItemPresenter.Node.Size(1140, 176).At(Anchor.Bottom, 0, Theme.Margin),
                    Box().Fill().As(out textRoot)
                )
                .Fill()
        );
}
