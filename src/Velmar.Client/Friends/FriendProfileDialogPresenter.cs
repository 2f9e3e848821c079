using Stowmere;
using Velmar.Database;
using Velmar.Friends;
using Velmar.UserProfiles;

namespace Velmar.Dialogs;

/// <summary>Another player's profile, with the unit it shows beside the card or the progress.</summary>
public sealed class FriendProfileDialogPresenter
    : DialogPresenterBase<FriendProfileDialogPresenter, FriendProfileDialogModel>
{
    readonly Image arvImage;
    readonly Image characterImage;
    readonly TabListPresenter tabListPresenter;
    readonly FriendProfilePresenter profilePresenter;
    readonly ProgressPresenter progressPresenter;
    readonly ButtonComponent closeButton;

    public FriendProfileDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                Row(
                        Box(
                                SpriteImage(out arvImage, ImageFit.Contain).Fill().Hidden(),
                                SpriteImage(out characterImage, ImageFit.Contain).Fill().Hidden()
                            )
                            .Size(width: 300, height: 460),
                        Column(
                                TabBar(
                                        out tabListPresenter,
                                        [TextOf<UserProfileText>("TabProfile"), TextOf<UserProfileText>("TabProgress")]
                                    )
                                    .Size(height: Theme.FieldHeight),
                                Box(Embed(out profilePresenter).Fill(), Embed(out progressPresenter).Fill()).Grow()
                            )
                            .Gap(16)
                            .Grow()
                    )
                    .Gap(24)
                    .Size(height: 480),
                Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );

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
