namespace Velmar.Dialogs;

/// <summary>Announces an unlock.</summary>
public sealed class ContentsUnlockDialogPresenter
    : ContentsDialogPresenter<ContentsUnlockDialogPresenter, ContentsUnlockDialogModel>
{
    readonly Label title;
    readonly Label sequence;

    public ContentsUnlockDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                out title,
                Explanation(Glyph(Glyphs.Star, Theme.Amber, 64), out sequence),
                Buttons()
            )
        );

    protected override void Run()
    {
        (title.Text, body.Text) = (model.Title, model.Body);
        ShowSequence(sequence, model.SequenceText);
        BindButtons(model.ButtonLabel, model.Screen, model.ToContentsScene);
    }
}
