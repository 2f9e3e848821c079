/*
 * Reads the player's profile from the user data cache and sends its edits to the server. Prepare
 * must run before the input limits and the comment dialog's message are read. GetProfile and
 * GetVisibleFriendCode answer from the cache, while the top data, the progress and the edits go
 * through one shared request. An edit returns no new profile, so callers call GetProfile again to
 * see its effect. Name and comment edits also wait for the error dialog to close when they fail.
 */
using Scenario.Scripts.Commands;
using Stowmere;
using Velmar.Apis.Users.Profile;
using Velmar.Apis.Users.Profile.Edit;
using Velmar.Database;
using Velmar.Networks;
using Velmar.Saves;
using Velmar.Titles;

namespace Velmar.UserProfiles;

/// <summary>A player's profile as one flat record, for the player's own profile and for other players.</summary>
public sealed record ProfileEntity(
    TitleIconModel TitleIconModel,
    int ProfileArvId,
    int ProfileCharacterId,
    string UserId,
    string UserName,
    int UserRank,
    string UserComment,
    string UserGuild,
    int MaxCombatPower,
    bool VisibleId
);

/// <summary>The profile's server side and what of it the cache holds.</summary>
public interface IUserProfileRepository
{
    /// <summary>
    /// Zero until Prepare has run.
    /// </summary>
    int UserNameLimit { get; }

    int UserCommentLimit { get; }

    string? UserCommentInputDialogMessage { get; }

    /// <summary>Reads the limits of the name and comment; it sends nothing.</summary>
    Task Prepare();

    ProfileEntity GetProfile();

    /// <summary>
    /// Takes the asset id from the Arv's master row, not the Arv id that the profile holds.
    /// </summary>
    Task<Sprite?> GetProfileArv(int assetId);

    Task<Sprite?> GetProfileCharacter(int characterId);

    Task<UserProfileTopData> GetTopData();

    /// <exception cref="RequestFailedException">It failed; <paramref name="onErrorClose"/> has run once its dialog closed.</exception>
    Task<UserEditNameResponse?> ExecuteEditUserName(string name, Action? onErrorClose);

    /// <summary>Null when it failed, once <paramref name="onErrorClose"/> has run after its dialog closed.</summary>
    Task<UserEditCommentResponse?> ExecuteEditUserComment(string comment, Action? onErrorClose);

    Task<UserProfileProgressData> GetUserProfileProgress();

    Task<bool> GetVisibleFriendCode();

    Task<bool> SetVisibleFriendCode(bool visible);

    Task EditProfileArv(int arvId);

    Task EditProfileCharacter(int characterId);
}

/// <summary>The profile as the server keeps it. The edits change the cache through the request's merge alone.</summary>
public sealed class UserProfileRepository(IAssetManager assetManager, IRequestFactory requestFactory)
    : IUserProfileRepository
{
    /// <summary>
    /// Edit listens to this same object for the closing error dialog, so the edits must be sent
    /// through it.
    /// </summary>
    readonly IRequest request = requestFactory.Create();
    readonly TitleRepository titleRepository = new(requestFactory);

    public int UserNameLimit { get; private set; }

    public int UserCommentLimit { get; private set; }

    public string? UserCommentInputDialogMessage { get; private set; }

    /// <summary>
    /// Nothing here is awaited: the values are set by the time the call returns, and a failed
    /// lookup throws from the call itself.
    /// </summary>
    public Task Prepare()
    {
        var defines = DatabaseManager.Instance.UserDefineMasterTable;
        UserNameLimit = defines.FindByDefineKey(UserDefine.NameLengthMax).Value.ToInt();
        UserCommentLimit = defines.FindByDefineKey(UserDefine.CommentLengthMax).Value.ToInt();
        UserCommentInputDialogMessage = string.Format(
            GetText<UserProfileText>("UserCommentInputDialogBody"),
            UserCommentLimit
        );
        return Task.CompletedTask;
    }

    /// <summary>
    /// Builds a new record from the cache at each call, so a record kept from before an edit goes
    /// stale. The cache must already hold CommonUserParameter; without ShardUserParameter the power
    /// is 0. VisibleId is fixed here, and the card asks GetVisibleFriendCode for the real setting.
    /// </summary>
    public ProfileEntity GetProfile()
    {
        var user = UserDataCache.Instance.UserData;
        var common = user.CommonUserParameter!;
        return new(
            titleRepository.GetIconModel(common.TitleId, isSecret: false),
            common.ProfileArvId,
            common.ProfileCharacterId,
            EnvironmentUserList.Saved.FriendCode,
            common.Name,
            common.Rank,
            common.Comment,
            GetText<UserProfileText>("GuildUnaffiliated"),
            (int)(user.ShardUserParameter?.MaxTotalCombatPower ?? 0),
            VisibleId: false
        );
    }

    /// <summary>
    /// The id names both the folder and the file: 12 gives 2D/ARV/12/detail_arv_12.
    /// </summary>
    public Task<Sprite?> GetProfileArv(int assetId) =>
        assetManager.LoadImmediatelyAsync<Sprite>(string.Format("2D/ARV/{0}/detail_arv_{1}", assetId, assetId));

    public Task<Sprite?> GetProfileCharacter(int characterId) =>
        assetManager.LoadImmediatelyAsync<Sprite>(
            string.Format("2D/Characters/{0}/character_{1}_l", characterId, characterId)
        );

    public async Task<UserProfileTopData> GetTopData() => (await request.Send(new UserProfileTopRequest())).Action;

    /// <summary>
    /// A failed name edit throws again after the callback, where a failed comment edit gives null;
    /// ProfileModel takes both as not accepted.
    /// </summary>
    public Task<UserEditNameResponse?> ExecuteEditUserName(string name, Action? onErrorClose) =>
        Edit(() => request.Send(new UserEditNameRequest(name)), onErrorClose, isFailedAfterClose: true);

    public Task<UserEditCommentResponse?> ExecuteEditUserComment(string comment, Action? onErrorClose) =>
        Edit(() => request.Send(new UserEditCommentRequest(comment)), onErrorClose, isFailedAfterClose: false);

    /// <summary>Listens for the error dialog before sending, so that a dialog that has closed already is not waited for.</summary>
    async Task<T?> Edit<T>(Func<Task<T>> send, Action? onErrorClose, bool isFailedAfterClose)
        where T : class
    {
        // TrySetResult lets the dialog's signal come more than once without throwing.
        var closed = new TaskCompletionSource();
        using var watch = request.OnCloseErrorDialog.Subscribe(_ => closed.TrySetResult());
        try
        {
            return await send();
        }
        catch (RequestFailedException)
        {
            // The callback may open the input dialog again, so it runs only once the error dialog
            // is gone.
            await closed.Task;
            onErrorClose?.Invoke();
            if (isFailedAfterClose)
                throw;
            return null;
        }
    }

    public async Task<UserProfileProgressData> GetUserProfileProgress() =>
        (await request.SendEmpty(new UserProgressRequest())).Action.ProgressData;

    public Task<bool> GetVisibleFriendCode() =>
        Task.FromResult(UserDataCache.Instance.UserData.CommonUserParameter!.IsVisibleFriendCode);

    /// <summary>
    /// Returns the value that was sent, not one read back. A failed request throws before that, so
    /// the caller keeps the old setting.
    /// </summary>
    public async Task<bool> SetVisibleFriendCode(bool visible)
    {
        await request.Send(new VisibleFriendCodeRequest(visible));
        return visible;
    }

    /// <summary>
    /// The response is not handed on; the caller picks the new picture from GetProfile once this
    /// has completed.
    /// </summary>
    public Task EditProfileArv(int arvId) => request.Send(new UserEditProfileArvRequest(arvId));

    public Task EditProfileCharacter(int characterId) => request.Send(new UserEditProfileCharacterRequest(characterId));
}
