namespace Velmar.Dialogs;

/// <summary>Another player's profile, with the unit it shows beside the card or the progress.</summary>
public sealed partial class FriendProfileDialogPresenter
    : DialogPresenterBase<FriendProfileDialogPresenter, FriendProfileDialogModel>
{
    protected override void Run()
    {
        tabListPresenter.Initialize(model.TabListModel);
        tabListPresenter.Run();
        model
            .TabListModel.TabIndex.Subscribe(index =>
                (profilePresenter.Node.IsActive, progressPresenter.Node.IsActive) = (index == 0, index == 1)
            )
            .AddTo(this);
        progressPresenter.Initialize(model.ProgressModel);
        progressPresenter.Run();
        profilePresenter.Initialize(model.ProfileModel);
        profilePresenter.Run();
        if (model.CharacterImage is { } character)
            Show(character, characterImage, characterBackGroundImage);
        else if (model.ArvImage is { } arv)
            Show(arv, arvImage, arvBackGroundImage);
        closeButton.OnClick.Subscribe(this, model.Close);
    }

    /// <summary>The picture and its copy behind it; both fit the well rather than take the file's own size.</summary>
    static void Show(Sprite sprite, params Image[] images)
    {
        foreach (var image in images)
            (image.Sprite, image.Node.IsActive) = (sprite, true);
    }
}
