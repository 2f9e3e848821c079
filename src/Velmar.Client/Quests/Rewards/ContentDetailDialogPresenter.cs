using Velmar.Contents;
using Velmar.Dialogs;

namespace Velmar.Quests.Rewards;

/// <summary>Shows such details, with no count.</summary>
public sealed partial class ContentDetailDialogPresenter
    : DialogPresenterBase<ContentDetailDialogPresenter, ContentDetailDialogModel>
{
    readonly ContentPresenter contentPresenter;
    readonly RichLabel name;
    readonly RichLabel description;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent obtainingRootButton;

    public static async Task PrepareAndCreate(ContentDetailDialogModel model)
    {
        await model.Prepare();
        await Create(model);
    }

    public static async Task PrepareAndQueue(ContentDetailDialogModel model)
    {
        await model.Prepare();
        await Queue(model);
    }

    protected override void Run()
    {
        (name.Text, description.Text) = (model.Name, model.Description);
        contentPresenter.UpdateContent(model.ContentModel);
        obtainingRootButton.Node.IsActive = model.HasObtainingRoot;
        closeButton.OnClick.Subscribe(this, model.Close);
        obtainingRootButton.OnClick.Subscribe(this, model.OpenObtainingQuest);
    }
}
