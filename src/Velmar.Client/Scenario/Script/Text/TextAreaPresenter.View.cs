namespace Scenario.Scripts;

sealed partial class TextAreaPresenter
{
    readonly RectNode textRoot;
    readonly Button screenButton;

    public TextAreaPresenter() => Build(Layout(defaultTextAreaItemPresenter.Node, out screenButton, out textRoot));

    /// <summary>
    /// A message screen: a touch anywhere on it, the default window along its bottom, and over them the windows that a
    /// script creates.
    /// </summary>
    internal static RectNode Layout(RectNode defaultWindow, out Button screenButton, out RectNode textRoot) =>
        Box(
                Box().Fill().Touchable().With(out screenButton),
                defaultWindow.Size(1140, 176).At(Anchor.Bottom, 0, Theme.Margin),
                Box().Fill().As(out textRoot)
            )
            .Fill();
}
