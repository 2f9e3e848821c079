using ScriptTextAreaPresenter = Scenario.Scripts.TextAreaPresenter;

namespace Velmar.Scenarios;

sealed partial class TextAreaPresenter
{
    readonly RectNode textRoot;
    readonly Button screenButton;
    readonly CanvasGroup canvasGroup;

    public TextAreaPresenter() =>
        Build(
            ScriptTextAreaPresenter
                .Layout(defaultTextAreaItemPresenter.Node, out screenButton, out textRoot)
                .With(out canvasGroup)
        );
}
