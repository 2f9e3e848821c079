namespace Velmar.Dialogs.SubTutorials;

/// <summary>Fades the help pages in and out as a whole, so the picture never unfolds in pieces.</summary>
public sealed class SubTutorialDialogPerformer : DialogPerformerBase
{
    const float FadeTime = 0.2f;

    CanvasGroup dialogCanvasGroup = null!;
    Tween? fade;

    public override void Initialize(RectNode rectTransform)
    {
        dialogCanvasGroup = rectTransform.GetOrAdd<CanvasGroup>();
        dialogCanvasGroup.Alpha = 0;
    }

    public override void StartDialog(bool isErrorDialog)
    {
        OnStartDialog();
        FadeTo(1, OnStartCompleteDialog);
    }

    /// <summary>At once, and still reported: a dialog that never said it had opened or closed would hold the screen.</summary>
    public override void StartDialogInstant(bool isErrorDialog)
    {
        fade?.Kill();
        dialogCanvasGroup.Alpha = 1;
        OnStartDialog();
        OnStartCompleteDialog();
    }

    public override void EndDialog()
    {
        OnCloseDialog();
        FadeTo(0, OnCloseCompleteDialog);
    }

    public override void EndDialogInstant()
    {
        fade?.Kill();
        dialogCanvasGroup.Alpha = 0;
        OnCloseDialog();
        OnCloseCompleteDialog();
    }

    void FadeTo(float alpha, Action done)
    {
        fade?.Kill();
        fade = Tween
            .To(() => dialogCanvasGroup.Alpha, value => dialogCanvasGroup.Alpha = value, alpha, FadeTime)
            .OnComplete(done);
    }
}
