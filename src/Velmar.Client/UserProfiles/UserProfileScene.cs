using System.Globalization;
using Stowmere;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Users.Profile;
using Velmar.Database;
using Velmar.Networks;
using Velmar.Titles;
using Velmar.Tops;
using Velmar.Units;

namespace Velmar.UserProfiles;

/// <summary>What the profile screen is opened with: nothing that it reads.</summary>
[SceneData]
public sealed class UserProfileSceneData
{
    public static UserProfileSceneData Create() => new();
}

/// <summary>The profile card: title, rank, best power, the friend code that may be hidden, the name and the comment.</summary>
[ReadOnlyViews]
public sealed partial class ProfileModel(IUserProfileRepository repository)
{
    readonly ReactiveProperty<TitleIconModel> title = new(null!);

    public string UserRankSpriteName { get; private set; } = "";

    public string UserID { get; private set; } = "";

    public const string InvisibleID = "-";

    public long MaxCombatPower { get; private set; }

    public string GuildName { get; private set; } = "";

    public bool VisibleGuild => false;

    readonly ReactiveProperty<bool> visibleId = new(true);
    readonly ReactiveProperty<string> userName = new("");
    readonly ReactiveProperty<string> comment = new("");

    public IUserProfileRepository Repository => repository;

    /// <summary>Fills the card from the cached profile, and asks whether the friend code is shown.</summary>
    /// <exception cref="KeyNotFoundException">The player's rank is not in the tables.</exception>
    public async Task Prepare(IAssetManager assetManager)
    {
        var profile = repository.GetProfile();
        (UserID, GuildName) = (profile.UserId, profile.UserGuild);
        UserRankSpriteName = UserRankDefine.GetSmallIconName(
            DatabaseManager.Instance.UserRankMasterTable.FindByRank(profile.UserRank).IconName
        );
        (userName.Value, comment.Value, MaxCombatPower) = (
            profile.UserName,
            profile.UserComment,
            profile.MaxCombatPower
        );
        title.Value = profile.TitleIconModel;
        title.Value.Prepare(assetManager);
        visibleId.Value = await repository.GetVisibleFriendCode();
    }

    /// <summary>A failed change has been reported by the request; the line keeps what it showed.</summary>
    public async Task ChangeVisible(bool visible)
    {
        try
        {
            visibleId.Value = await repository.SetVisibleFriendCode(visible);
        }
        catch (RequestFailedException) { }
    }

    /// <summary>Back from the title screen: the card shows the title chosen there, its plate loading.</summary>
    public void UpdateTitle(IAssetManager assetManager)
    {
        title.Value = repository.GetProfile().TitleIconModel;
        title.Value.Prepare(assetManager);
    }

    /// <summary>Opens the name dialog with that text; what is entered is sent once the dialog has closed.</summary>
    public async Task EditUserName(string defaultUserName)
    {
        var dialog = new UserNameInputDialogModel(defaultUserName, userName.Value, repository.UserNameLimit);
        if (await Typed(dialog, typed => UserNameInputDialogPresenter.Create(typed)) is { } chosen)
            await SetUserName(chosen);
    }

    /// <summary>As <see cref="EditUserName"/>, for the comment.</summary>
    public async Task EditComment(string defaultComment)
    {
        var dialog = new UserCommentInputDialogModel(
            defaultComment,
            comment.Value,
            repository.UserCommentLimit,
            repository.UserCommentInputDialogMessage ?? ""
        );
        if (await Typed(dialog, typed => UserCommentInputDialogPresenter.Create(typed)) is { } chosen)
            await SetComment(chosen);
    }

    /// <summary>What the player confirmed, once the dialog has closed; none when it was closed without.</summary>
    static async Task<string?> Typed<TModel>(TModel dialog, Func<TModel, Task> open)
        where TModel : ProfileTextInputDialogModel
    {
        string? chosen = null;
        using var _ = dialog.OnExecute.Subscribe(text => chosen = text);
        var closed = dialog.OnCloseEnd.FirstOrDefaultAsync();
        await open(dialog);
        await closed;
        return chosen;
    }

    public Task OpenEditTitle() => TransitionInstructor.Instance.LoadScene(SceneDefine.Title);

    /// <summary>
    /// Sends a new name. The card shows it once the server took it; an empty name, a refusal or a failure shows the
    /// name as it was, and the same name sends nothing. A request that fails opens the name dialog again with the text.
    /// </summary>
    public async Task SetUserName(string inputUserName)
    {
        if (inputUserName == "")
        {
            userName.ForceNotify();
            return;
        }
        if (inputUserName == userName.Value)
            return;
        var taken = await Sent(() =>
            repository.ExecuteEditUserName(inputUserName, () => Scope.Current.Start(() => EditUserName(inputUserName)))
        );
        Publish(userName, taken ? inputUserName : null);
    }

    /// <summary>Sends a new comment, which may be empty; as <see cref="SetUserName"/> otherwise.</summary>
    public async Task SetComment(string inputComment)
    {
        if (inputComment == comment.Value)
            return;
        var taken = await Sent(() =>
            repository.ExecuteEditUserComment(inputComment, () => Scope.Current.Start(() => EditComment(inputComment)))
        );
        Publish(comment, taken ? inputComment : null);
    }

    static async Task<bool> Sent<T>(Func<Task<T?>> send)
        where T : ResponseBase
    {
        try
        {
            return await send() is { } response && response.ErrorInfo is not { ErrorCode: > 0 };
        }
        catch (RequestFailedException)
        {
            return false;
        }
    }

    static void Publish(ReactiveProperty<string> shown, string? taken)
    {
        if (taken is null)
            shown.ForceNotify();
        else
            shown.Value = taken;
    }

    /// <summary>Puts the friend code on the clipboard, shown or hidden, and says so.</summary>
    public void CopyUserId() => ForumConfirmDialogModel.Copy(UserID);

    public string CombatPowerText => MaxCombatPower <= 0 ? "-" : Formats.Count(MaxCombatPower);
}

/// <summary>
/// How far a player has come: the three story series, the units met out of all, the furthest main quest, the best duel
/// rankings and the day the player began. The figures of the story series are the server's, unscaled.
/// </summary>
public sealed class ProgressModel
{
    public float BrakmereProgress { get; private set; }
    public float QuorinthProgress { get; private set; }
    public float SideStoriesProgress { get; private set; }
    public (int Acquired, int All) AcquiredArvCount { get; private set; }
    public (int Acquired, int All) AcquiredPilotCount { get; private set; }
    public (int Acquired, int All) AcquiredScenecardCount { get; private set; }
    public bool IsMainQuestProgress { get; private set; }
    public string? MainQuestChapter { get; private set; }
    public string? MainQuestStage { get; private set; }
    public string? PvpBestRanking { get; private set; }
    public string? BestPvpEventRanking { get; private set; }
    public string? GameBeginDateTime { get; private set; }
    public string AcquisitionRateFormat { get; } = GetText<UserProfileText>("AcquisitionRateFormat");
    public string PercentFormat { get; } = GetText<UserProfileText>("PercentFormat");
    readonly string createAtFormat = GetText<UserProfileText>("GameStartDateTimeFormat");
    readonly string rankingFormat = GetText<UserProfileText>("RankingFormat");
    UserProfileProgressData? data;

    public UserProfileProgressData? Data => data;

    /// <exception cref="KeyNotFoundException">The furthest quest is not in the tables.</exception>
    /// <exception cref="FormatException">The day the player began cannot be read.</exception>
    public void UpdateContent(UserProfileProgressData progress)
    {
        data = progress;
        (BrakmereProgress, QuorinthProgress, SideStoriesProgress) = (
            progress.BrakmereProgressRatio,
            progress.ReproduceStoryProgressRatio,
            progress.SideStoryProgressRatio
        );
        AcquiredArvCount = (progress.AcquiredArvCount, progress.ArvCount);
        AcquiredPilotCount = (progress.AcquiredPilotCount, progress.PilotCount);
        AcquiredScenecardCount = (progress.AcquiredScenecardCount, progress.ScenecardCount);
        IsMainQuestProgress = progress.LastClearedMainQuestId > 0;
        if (IsMainQuestProgress)
        {
            var quest = DatabaseManager.Instance.MainQuestQuestMasterTable.FindByQuestId(
                progress.LastClearedMainQuestId
            );
            (MainQuestChapter, MainQuestStage) = (
                quest.EpisodeId.ToString(CultureInfo.InvariantCulture),
                quest.QuestCode
            );
        }
        PvpBestRanking = Ranking(progress.BestPvpRanking);
        BestPvpEventRanking = Ranking(progress.BestPvpEventRanking);
        GameBeginDateTime = Timestamps
            .Parse(progress.UserCreatedAt)
            .ToString(createAtFormat, CultureInfo.InvariantCulture);
    }

    string Ranking(int ranking) =>
        ranking < 1 ? "-" : string.Format(CultureInfo.InvariantCulture, rankingFormat, ranking);
}

/// <summary>
/// The player's own profile: the card, the progress tab, the unit shown, and the edits of name, comment, title, unit and
/// friend-code visibility. Each edit is one request; the card reads the cache again afterwards.
/// </summary>
[ReadOnlyViews]
public sealed partial class UserProfileSceneModel(IAssetManager assetManager, IUserProfileRepository repository)
    : SceneModelBase
{
    readonly ReactiveProperty<Sprite?> favoriteArvSprite = new();
    readonly ReactiveProperty<Sprite?> favoriteCharacterSprite = new();

    public override bool IsViewUserParams => false;

    public override string SceneNameKey => "Profile";

    public Sprite? Background { get; private set; }

    public TabListModel TabListModel { get; } = new([new TabModel(), new TabModel()], firstViewIndex: 0);

    public ProfileModel ProfileModel { get; } = new(repository);

    public ProgressModel ProgressModel { get; } = new();

    public UserProfileTopData TopData { get; private set; } = null!;

    /// <param name="assets">The screen's, which the model also holds for the dialogs it opens.</param>
    public async Task Prepare(IAssetManager assets)
    {
        TopData = await repository.GetTopData();
        assets.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);
        await repository.Prepare();
        await ProfileModel.Prepare(assets);
        ProgressModel.UpdateContent(await repository.GetUserProfileProgress());
        await UpdateProfileUnit();
    }

    /// <summary>The Arv comes first on one's own profile; the pilot when no Arv is set; with neither, nothing changes.</summary>
    /// <exception cref="KeyNotFoundException">The profile's Arv is not in the tables.</exception>
    public async Task UpdateProfileUnit()
    {
        var profile = repository.GetProfile();
        if (profile.ProfileArvId > 0)
        {
            var arv = DatabaseManager.Instance.ArvParamMasterTable.FindByArvId(profile.ProfileArvId);
            favoriteArvSprite.Value = await repository.GetProfileArv(arv.AssetId);
            favoriteCharacterSprite.Value = null;
        }
        else if (profile.ProfileCharacterId >= 1)
        {
            favoriteArvSprite.Value = null;
            favoriteCharacterSprite.Value = await repository.GetProfileCharacter(profile.ProfileCharacterId);
        }
    }

    /// <summary>A unit chosen in the dialog is sent as it is chosen, and the picture follows what the cache then holds.</summary>
    public async Task OpenProfileUnitSelectDialog()
    {
        var profile = repository.GetProfile();
        var showsArv = profile.ProfileArvId > 0;
        var dialog = new ProfileUnitSelectDialogModel(
            new IconRepository(new ArvIconFactory(ReferenceType.Master, isSmallSize: false)),
            new IconRepository(new PilotIconFactory(ReferenceType.User, isSmallSize: false)),
            TopData.ArvIds,
            showsArv ? ProfileUnitType.Arv : ProfileUnitType.Character,
            showsArv ? profile.ProfileArvId : profile.ProfileCharacterId
        );
        dialog.OnResult.TakeUntil(dialog.OnCloseEnd).Subscribe(result => Scope.Current.Start(() => Choose(result)));
        await dialog.Prepare(assetManager);
        await ProfileUnitSelectDialogPresenter.Create(dialog);
    }

    async Task Choose(ProfileUnitSelectResult result)
    {
        if (!result.IsSelected)
            return;
        if (result.SelectedType == ProfileUnitType.Character)
            await repository.EditProfileCharacter(result.CharacterId);
        else
            await repository.EditProfileArv(result.ArvId);
        await UpdateProfileUnit();
    }
}

/// <summary>The profile screen.</summary>
public sealed class UserProfileScene : SceneBase<UserProfileScenePresenter, UserProfileSceneModel>
{
    protected override void InitializeCore(object? sceneData)
    {
        model = new(assetManager, new UserProfileRepository(assetManager, RequestFactory.Instance));
        presenter.Initialize(model);
    }

    protected override async Task PrepareCore()
    {
        await model.Prepare(assetManager);
        await assetManager.Wait();
    }

    public override void FromPrevious() => presenter.Run();

    /// <summary>Back from the title screen: the card shows the title chosen there.</summary>
    public override async Task FromNext()
    {
        model.ProfileModel.UpdateTitle(assetManager);
        await assetManager.Wait();
    }
}

sealed class UserProfileViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(
                SceneDefine.UserProfile,
                "Scenes/UserProfile/UserProfile",
                () => new UserProfileScene()
            ) with
            {
                Background = BackgroundPathResolver.Common,
                Bgm = SceneBgm.Favorite,
            },
            UserNameInputDialogPresenter.View("UserProfiles/UserNameInputDialog"),
            UserCommentInputDialogPresenter.View("UserProfiles/UserCommentInputDialog"),
            ProfileUnitSelectDialogPresenter.View("UserProfiles/ProfileUnitSelectDialog"),
        ];
}
