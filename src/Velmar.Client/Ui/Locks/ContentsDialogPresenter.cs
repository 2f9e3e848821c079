namespace Velmar.Dialogs;

/// <summary>A word about a content's lock, with a button that leads somewhere.</summary>
public abstract class ContentsDialogPresenter<TPresenter, TModel> : DialogPresenterBase<TPresenter, TModel>
    where TPresenter : ContentsDialogPresenter<TPresenter, TModel>
    where TModel : DialogModelBase
{
    protected Label body = null!;

    ButtonComponent transition = null!;
    DefinedRichText transitionButtonLabel = null!;
    ButtonComponent close = null!;

    protected RectNode Explanation(RectNode emblem) =>
        Message(Row(emblem).Aligned(Anchor.Center), Paragraph(out body, TextLook.Body));

    protected RectNode Buttons() =>
        Row(
            NegativeButton(out close, TextOf<CommonText>(CommonText.Close)),
            CaptionButton(ButtonLook.Positive, out transition, out transitionButtonLabel, "")
        );

    /// <param name="screen">Where the button leads, if anywhere: a screen that is not in the game gets no button.</param>
    protected void BindButtons(string? caption, SceneDefine? screen, Func<Task> moveOn)
    {
        transition.Node.IsActive =
            !string.IsNullOrEmpty(caption) && (screen is not { } target || TransitionManager.HasScene(target));
        transitionButtonLabel.ApplyRichTag(caption);
        // A notice that comes up while a tutorial has the screen may not lead away from the tutorial's screen.
        transition.OnClick.Subscribe(
            this,
            // The way on is the model's, and leaves this dialog behind.
            () =>
                Scope.Current.Start(() =>
                    (
                        Tutorials.TutorialManager.IsHoldingScreen
                            ? Tutorials.TutorialManager.SayNotDuringTutorial()
                            : moveOn()
                    )
                )
        );
        close.OnClick.Subscribe(this, model.Close);
    }
}
