namespace Velmar.Dialogs;

/// <summary>Announces an unlock.</summary>
public sealed class ContentsUnlockDialogPresenter
    : ContentsDialogPresenter<ContentsUnlockDialogPresenter, ContentsUnlockDialogModel>
{
    readonly Label title;

    public ContentsUnlockDialogPresenter() =>
        Build(DialogFrame(DialogSize.Medium, out title, Explanation(Glyph(Glyphs.Star, Theme.Amber, 64)), Buttons()));

    protected override void Run()
    {
        (title.Text, body.Text) = (model.Title, model.Body);
        BindButtons(model.ButtonLabel, model.Screen, model.ToContentsScene);
    }
}
