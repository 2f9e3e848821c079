using System.Runtime.CompilerServices;
using Stowmere;
using Velmar.Database;
using Velmar.Extensions;
using Velmar.Homes;
using Velmar.Infos;
using Velmar.LoginBonus;
using Velmar.Networks;
using Velmar.Presents;
using Velmar.Timelines;

namespace Velmar.Client.Tests.HomeScreen;

public sealed class HomeLifetimeTests
{
    [Fact]
    public void The_header_keeps_nothing_of_home_once_it_goes()
    {
        using var online = new OnlineGame();
        online.LogIn();
        var (header, model) = OpenAndLeave(online.Game);
        online.Game.Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(header.IsAlive);
        Assert.False(model.IsAlive);
    }

    /// <summary>The home's header tells the player's rank and purse, not the player's name.</summary>
    [Fact]
    public void The_home_header_shows_no_name_of_the_player()
    {
        using var online = new OnlineGame();
        online.LogIn();
        var header = online.Game.Spawn(new HomeHeaderPresenter());
        header.Initialize(
            new HomeHeaderModel(
                new NullAssetManager(),
                new HomeRepository(RequestFactory.Instance, HomeSceneData.Create(false)),
                new DressupRepository(RequestFactory.Instance)
            )
        );
        header.Run();
        online.Game.Step(2);
        var name = UserDataCache.Instance.UserData.CommonUserParameter.Name;
        Assert.False(string.IsNullOrEmpty(name));
        Assert.DoesNotContain(header.Node.Subtree(), node => node.Get<Label>()?.Text.Contains(name) == true);
        header.Node.Destroy();
    }

    /// <summary>
    /// Home has a header and a menu of its own: the common ones step aside for it, and come back after it. Home declares
    /// nothing about the back button, which a hidden header does not act on.
    /// </summary>
    [Fact]
    public void On_home_the_common_header_hides_its_strip_and_its_main_menu()
    {
        using var online = new OnlineGame();
        online.LogIn();
        var header = CommonHeaderModel.Instance;
        var home = Home(
            new HomeRepository(RequestFactory.Instance, HomeSceneData.Create(false)),
            new NullAssetManager()
        );
        header.UpdateCurrentSceneModel(home);
        Assert.Equal(
            (false, false, true),
            (header.IsView.CurrentValue, header.IsViewMainMenuRoot.CurrentValue, header.IsViewBackButton.CurrentValue)
        );
        home.Destroy();
    }

    /// <summary>The favourites of the home are read once the server has answered the visit, not beside it.</summary>
    [Fact]
    public void The_favourites_load_only_after_the_visit_is_answered()
    {
        using var online = new OnlineGame();
        online.LogIn();
        var real = new HomeRepository(RequestFactory.Instance, HomeSceneData.Create(false));
        var visit = new TaskCompletionSource<Apis.Home.HomeTopData>();
        var assets = new StubAssetManager();
        var home = Home(new AnsweringLater(real, visit.Task), assets);

        var preparing = home.Prepare();
        online.Game.Step(2);
        Assert.False(preparing.IsCompleted);
        Assert.Empty(assets.Requests);

        visit.SetResult(online.Game.Run(real.GetHomeTopData()));
        online.Game.Step(2);
        Assert.NotEmpty(assets.Requests);
        home.Destroy();
    }

    /// <summary>
    /// The Arv and the pilot that home shows are read one file after another, each asked for once the one before has
    /// arrived: the bundle, the Arv, its two weapons, its timeline, the background's data, then the pilot's settings
    /// and figure.
    /// </summary>
    [Fact]
    public void The_favourite_Arv_and_pilot_load_one_file_after_another()
    {
        using var online = new OnlineGame();
        online.LogIn();
        var held = new HeldLoadsAssetManager();
        var repository = new HomeRepository(RequestFactory.Instance, HomeSceneData.Create(false));
        // The day's login bonus is taken first, so that no sheet's pilot is loaded beside the favourites.
        online.Game.Run(repository.GetHomeTopData());
        var home = Home(repository, held);
        var favourites = home.DressupData;
        favourites.HomeDisplayType = (int)HomeDisplayType.ArvPilot;
        var arv = DatabaseManager.Instance.ArvParamMasterTable.FindByArvId(favourites.ArvId);
        var weapon = $"3D/Models/Weapons/Originals/{arv.OriginalWeapon:D4}/weapon_{arv.OriginalWeapon:D4}";
        var settings = string.Format(HomeSkeletonModel.PathFormat, favourites.CharacterId);
        held.Catalogue.UnionWith([weapon + "_02", settings]);
        var bundle = new HomeArvParameterBundle { data = [new() { id = arv.ArvId, timelineType = 30 }] };

        var preparing = home.Prepare();
        List<string> asked = [];
        // The figure of the pilot is given no asset, which ends the preparation there.
        for (var frames = 0; frames < 600 && !preparing.IsCompleted; frames++)
        {
            online.Game.Step();
            if (held.UnderWay is not [var path, ..])
                continue;
            asked.Add(path);
            held.Arrive(
                path,
                path switch
                {
                    HomeModel.BundlePath => bundle,
                    _ when path.StartsWith("3D/Timelines/", StringComparison.Ordinal) => new Timeline(path),
                    _ when path.Contains("/BackgroundData_", StringComparison.Ordinal) => new Battles.BackgroundData(),
                    _ when path.StartsWith("3D/", StringComparison.Ordinal) => new Template(path, () => new Node()),
                    _ => null,
                }
            );
        }

        Assert.Equal(1, held.MostUnderWay);
        var background = $"{favourites.BackgroundId:D4}";
        Assert.Equal(
            [
                HomeModel.BundlePath,
                HomeModel.ArvPathOf(arv.ArvCategory, arv.ArvNo),
                weapon + "_01",
                weapon + "_02",
                HomeModel.TimelinePathOf(arv.ArvCategory, arv.ArvNo, arv.OriginalWeapon, 30),
                $"3D/Backgrounds/{background}/BackgroundData_{background}",
                HomeModel.StagePathOf(favourites.BackgroundId),
                settings,
                string.Format(Skeletons.SkeletonModel.AssetPath, favourites.CharacterId),
            ],
            asked
        );
        home.Destroy();
    }

    /// <summary>
    /// The area behind the rank toast takes taps only while the toast is open, and a close with no toast open does
    /// nothing; the view switch comes round to the default view in three steps.
    /// </summary>
    [Fact]
    public void The_rank_toasts_back_area_follows_the_toast_and_the_view_switch_comes_round()
    {
        using var online = new OnlineGame();
        var game = online.Game;
        online.LogIn();
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        var assets = AssetManagerUtility.CreateAssetManager();
        Dialogs.DialogManager.Instance.SetAsset(assets);
        Toast.ToastManager.Instance.SetAsset(assets);
        var model = new HomeHeaderModel(
            assets,
            new HomeRepository(RequestFactory.Instance, HomeSceneData.Create(false)),
            new DressupRepository(RequestFactory.Instance)
        );
        var header = game.Spawn(new HomeHeaderPresenter());
        header.Initialize(model);
        header.Run();
        var backArea = header.Node.DeepFind("toastBackTapButton")!;
        List<CharacterViewType> views = [];
        model.CharacterViewType.Skip(1).Subscribe(views.Add);

        model.ClosePlayerRankToast();
        game.Step(2);
        Assert.False(backArea.IsActive);
        game.Run(model.OpenUserRankToast());
        Assert.True(backArea.IsActive);
        model.ClosePlayerRankToast();
        game.StepSeconds(2);
        Assert.False(backArea.IsActive);

        foreach (var _ in Enumerable.Range(0, 3))
            model.ChangeViewCharacter();
        Assert.Equal([CharacterViewType.CharacterFocus, CharacterViewType.ArvOnly, CharacterViewType.Default], views);
        header.Node.Destroy();
    }

    /// <summary>
    /// A background's two effects are asked for where its row names them, the one before the stage first; a background
    /// without a row is a fault of the tables, and says so.
    /// </summary>
    [Fact]
    public void The_background_effects_are_asked_for_by_their_row_and_a_background_without_one_fails()
    {
        using var online = new OnlineGame();
        online.LogIn();
        var assets = new StubAssetManager();
        var home = Home(new HomeRepository(RequestFactory.Instance, HomeSceneData.Create(false)), assets);
        var row = DatabaseManager.Instance.HomeBackgroundMasterTable.FindByBackgroundId(1);

        home.CreateParticle(1);
        Assert.Equal(
            [
                $"load {HomeModel.EffectRootPath}/1/{row.FrontEffectName}",
                $"load {HomeModel.EffectRootPath}/1/{row.BackEffectName}",
            ],
            assets.Requests
        );
        Assert.ThrowsAny<KeyNotFoundException>(() => home.CreateParticle(99));
        home.Destroy();
    }

    static HomeModel Home(IHomeRepository homeRepository, IAssetManager assets) =>
        new(
            homeRepository,
            new HomeBannerRepository(homeRepository),
            new HomeVoiceRepository(),
            assets,
            new LoginBonusRepository(),
            new PresentBoxRepository(assets, RequestFactory.Instance),
            new InfoRepository(RequestFactory.Instance, homeRepository),
            new DressupRepository(RequestFactory.Instance),
            homeRepository.HomeSceneData
        );

    /// <summary>The home's source, whose visit is answered when the test says.</summary>
    sealed class AnsweringLater(IHomeRepository real, Task<Apis.Home.HomeTopData> visit) : IHomeRepository
    {
        public HomeSceneData HomeSceneData => real.HomeSceneData;

        public Task<Apis.Home.Favorite.HomeFavoriteListData> GetDressupList() => real.GetDressupList();

        public Task EditDressup(DressupData data) => real.EditDressup(data);

        public DressupData GetDressupData() => real.GetDressupData();

        public string GetEffectName(string rootPath, int backgroundId, bool isFront) =>
            real.GetEffectName(rootPath, backgroundId, isFront);

        public Color GetEffectColor(int backgroundId) => real.GetEffectColor(backgroundId);

        public IEnumerable<int> GetCharacterList() => real.GetCharacterList();

        public Task<Apis.Home.HomeTopData> GetHomeTopData() => visit;

        public Apis.Home.BannerData[] GetBannerData() => real.GetBannerData();

        public BadgeState GetStoryBadgeState() => real.GetStoryBadgeState();

        public BadgeState GetQuestBadgeState() => real.GetQuestBadgeState();

        public BadgeState GetBeginnerMissionBadgeState() => real.GetBeginnerMissionBadgeState();

        public BadgeState GetGameMissionBadgeState() => real.GetGameMissionBadgeState();

        public BadgeState GetFriendBadgeState() => real.GetFriendBadgeState();

        public BadgeState GetPulvoBadgeState() => real.GetPulvoBadgeState();

        public bool ExistBeginnerMission() => real.ExistBeginnerMission();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static (WeakReference, WeakReference) OpenAndLeave(TestGame game)
    {
        var assets = new NullAssetManager();
        var model = new HomeHeaderModel(
            assets,
            new HomeRepository(RequestFactory.Instance, HomeSceneData.Create(false)),
            new DressupRepository(RequestFactory.Instance)
        );
        var header = game.Spawn(new HomeHeaderPresenter());
        header.Initialize(model);
        header.Run();
        game.Step(2);
        header.Node.Destroy();
        return (new(header), new(model));
    }
}
