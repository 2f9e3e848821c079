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

    public TabListModel TabListModel { get; } = new(ChoiceModels.Tabs(2));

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
