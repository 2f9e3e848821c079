/*
 * Builds the message windows' node tree around the default window, keeping the screen button, the
 * root that created windows are added to, and the canvas group that fades them all.
 */
using ScriptTextAreaPresenter = Scenario.Scripts.TextAreaPresenter;

namespace Velmar.Scenarios;

sealed partial class TextAreaPresenter
{
    readonly RectNode textRoot;
    /// <summary>
    /// This window has its own button because Initialize passes it none; created windows have none
    /// and are handed screenButton.
    /// </summary>
    readonly TextAreaItemPresenter defaultTextAreaItemPresenter = new(TextAreaType.TextOnly, hasButton: true);

    /// <summary>The view of each kind of window that a script may create; a kind without one gets no view.</summary>
    readonly ViewTextAreaItemPresenter[] viewTextAreaItemPresenter =
    [
        new(nameof(TextAreaType.TextOnly), true, () => new TextAreaItemPresenter(TextAreaType.TextOnly, false)),
        new(nameof(TextAreaType.FaceIconWindow), true, () => new TextAreaFaceIconPresenter()),
        new(nameof(TextAreaType.FullWindow), false, () => new TextAreaItemPresenter(TextAreaType.FullWindow, false)),
    ];

    readonly Button screenButton;
    readonly CanvasGroup textAreaCanvasGroup;
    /// <summary>
    /// Null until Initialize, which the constructor does not call.
    /// </summary>
    TextAreaModel? model;

    public TextAreaPresenter() =>
        Build(
            ScriptTextAreaPresenter
                .Layout(defaultTextAreaItemPresenter.Node, out screenButton, out textRoot)
                .With(out textAreaCanvasGroup)
        );
}
