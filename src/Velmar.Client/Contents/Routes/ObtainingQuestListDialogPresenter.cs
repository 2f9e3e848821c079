/*
 * Fills the built dialog from its model. Run copies the description and the rows a single time, so
 * the model must be prepared beforehand, or the list starts empty.
 */
using Velmar.Dialogs;
using Velmar.Scroll;

namespace Velmar.ItemLists;

/// <summary>Lists the ways to get a content.</summary>
public sealed partial class ObtainingQuestListDialogPresenter
    : DialogPresenterBase<ObtainingQuestListDialogPresenter, ObtainingQuestListDialogModel>
{
    readonly Label description;
    readonly ScrollView scrollView;
    readonly ButtonComponent closeButton;

    protected override void Run()
    {
        description.Text = model.Descriptor;
        scrollView.UpdateContents(model.ScrollItemModels);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
