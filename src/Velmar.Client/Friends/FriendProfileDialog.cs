using Stowmere;
using Velmar.Database;
using Velmar.Friends;
using Velmar.UserProfiles;

namespace Velmar.Dialogs;

/// <summary>
/// Another player's profile: the pilot or the Arv that it shows, the card in one tab and the progress in the other.
/// The pilot is shown where both are set.
/// </summary>
public sealed class FriendProfileDialogModel : DialogModelBase
{
    readonly Subject<Unit> onFriendRequest = new();
    readonly int characterId;
    readonly int arvAssetId;

    /// <exception cref="KeyNotFoundException">An Arv that the tables do not have.</exception>
    public FriendProfileDialogModel(
        int characterId,
        int arvId,
        FriendProfileModel profileModel,
        ProgressModel progressModel
    )
        : base(shouldBackgroundClose: true)
    {
        (this.characterId, ProfileModel, ProgressModel) = (characterId, profileModel, progressModel);
        arvAssetId = arvId > 0 ? DatabaseManager.Instance.ArvParamMasterTable.FindByArvId(arvId).AssetId : 0;
    }

    /// <summary>For whoever opened the dialog; nothing in it asks yet.</summary>
    public Observable<Unit> OnFriendRequest => onFriendRequest;

    public Sprite? CharacterImage { get; set; }

    public Sprite? ArvImage { get; set; }

    public TabListModel TabListModel { get; } = new(2);

    public FriendProfileModel ProfileModel { get; }

    public ProgressModel ProgressModel { get; }

    public void Prepare(IAssetManager assetManager)
    {
        if (characterId >= 1)
            assetManager.Load<Sprite>(
                string.Format("2D/Characters/{0}/character_{1}_l", characterId, characterId),
                sprite => CharacterImage = sprite
            );
        else if (arvAssetId >= 1)
            assetManager.Load<Sprite>(
                string.Format("2D/ARV/{0}/detail_arv_{1}", arvAssetId, arvAssetId),
                sprite => ArvImage = sprite
            );
    }
}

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
