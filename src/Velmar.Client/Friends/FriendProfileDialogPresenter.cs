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
            (characterImage.Sprite, characterImage.Node.IsActive) = (character, true);
        else if (model.ArvImage is { } arv)
            (arvImage.Sprite, arvImage.Node.IsActive) = (arv, true);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
