namespace Velmar.Dialogs;

/// <summary>The parts that the contents-lock and contents-unlock dialogs are laid out and bound with.</summary>
static class ContentsDialogParts
{
    public static RectNode Explanation(RectNode emblem, out Label body) =>
        Message(Row(emblem).Aligned(Anchor.Center), Paragraph(out body, TextLook.Body));

    public static RectNode Buttons(
        out ButtonComponent transition,
        out DefinedRichText transitionButtonLabel,
        out ButtonComponent close
    ) =>
        Row(
            NegativeButton(out close, TextOf<CommonText>(CommonText.Close)),
            CaptionButton(ButtonLook.Positive, out transition, out transitionButtonLabel, "")
        );

    /// <summary>
    /// A click on the button starts the way on as a detached step. A notice without a label, or whose screen is not
    /// in the game, leads nowhere and shows no button; while a tutorial holds the screen, the way on is refused.
    /// </summary>
    public static void BindTransition(
        RectComponent owner,
        ButtonComponent transition,
        string? caption,
        SceneDefine? screen,
        Func<Task> moveOn
    )
    {
        transition.Node.IsActive =
            !string.IsNullOrEmpty(caption) && (screen is not { } target || TransitionManager.HasScene(target));
        transition.OnClick.Subscribe(
            owner,
            () =>
                Scope.Current.Start(() =>
                    Tutorials.TutorialManager.IsHoldingScreen
                        ? Tutorials.TutorialManager.SayNotDuringTutorial()
                        : moveOn()
                )
        );
    }
}
