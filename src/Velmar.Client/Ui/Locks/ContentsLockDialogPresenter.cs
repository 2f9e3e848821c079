namespace Velmar.Dialogs;

/// <summary>Shows what still locks a content.</summary>
public sealed class ContentsLockDialogPresenter
    : ContentsDialogPresenter<ContentsLockDialogPresenter, ContentsLockDialogModel>
{
    readonly Label title;

    public ContentsLockDialogPresenter() =>
        Build(DialogFrame(DialogSize.Medium, out title, Explanation(Glyph(Glyphs.Lock, Theme.Dim, 64)), Buttons()));

    protected override void Run()
    {
        (title.Text, body.Text) = (model.Title, model.Body);
        BindButtons(model.OkButtonText, model.NextScene, model.ToContentsReleaseScene);
    }
}
