using Velmar.ArvGrowing;
using Velmar.CharacterGrowing;
using Velmar.Enhance;
using Velmar.Tips;
using Velmar.Tutorials;
using Velmar.UnitGrowingList;

namespace Velmar.Enhance
{
    /// <summary>A growth screen: it reads its unit afresh whenever it is shown again.</summary>
    public abstract class GrowingSceneBase : SceneBase
    {
        readonly GrowingScreenPresenter presenter;
        GrowingScreenModel model = null!;

        protected GrowingSceneBase(GrowingScreenPresenter view) =>
            BuildScreen((presenter = view).Node.Named("presenter"));

        public override ISceneModelBase SceneModel => model;

        protected abstract GrowingScreenModel CreateModel(object? sceneData);

        protected GrowingScreenPresenter Presenter => presenter;

        protected override void InitializeCore(object? sceneData)
        {
            presenter.Initialize(model = CreateModel(sceneData));
            Initialized(model);
        }

        /// <summary>The screen's model and view are bound.</summary>
        protected virtual void Initialized(GrowingScreenModel model) { }

        /// <summary>
        /// Reads the player's units, items and materials, prepares the model and the assets, and then follows, for the
        /// scene's life, a switch that the option tab asks for (the limit strip is laid out again once it is done) and
        /// the tab whose combat panel is to be bound.
        /// </summary>
        protected override async Task PrepareCore()
        {
            model.RefreshIconRepositories();
            await model.Prepare(assetManager);
            presenter.Prepare(assetManager);
            await assetManager.Wait();
            model
                .ChangeUnitView.Subscribe(id =>
                    Scope.Current.Start(async () =>
                    {
                        await ChangeUnit(model, id);
                        presenter.ReCreateOverLimitGroup();
                    })
                )
                .AddTo(this);
            model.RefreshCombatParameter.Subscribe(presenter.RefreshCombatParameter).AddTo(this);
        }

        /// <summary>Switches the screen to another owned unit of its kind.</summary>
        protected abstract Task ChangeUnit(GrowingScreenModel model, long id);

        /// <summary>Entered from the screen before: the view is bound, then the model runs its tabs.</summary>
        public override void FromPrevious()
        {
            presenter.Run();
            model.Run();
        }

        public override async Task FromNext()
        {
            await base.FromNext();
            await model.FromNextCommon();
        }

        public override Task FromNext(object fromData) => FromNext();
    }

    /// <summary>
    /// Where the game offers growth before the growing list exists: the player picks one of their units, and its growth
    /// screen opens on the tab asked for. Once the list is there, the list opens instead.
    /// </summary>
    public static class GrowingEntry
    {
        public static Task Open(UnitGrowingListSceneData data)
        {
            if (TransitionManager.HasScene(SceneDefine.UnitGrowingList))
                return TransitionInstructor.Instance.LoadScene(SceneDefine.UnitGrowingList, data);
            var user = UserDataCache.Instance.UserData;
            return data.Type switch
            {
                UnitGrowingListSceneData.ListType.ARV when FreeArv(user) is > 0 and var id =>
                    TransitionInstructor.Instance.LoadScene(
                        SceneDefine.ArvGrowing,
                        ArvGrowingSceneData.Create(id, data.DefaultArvGrowingTab ?? default)
                    ),
                UnitGrowingListSceneData.ListType.Pilot when user.UserPilotParameters?.FirstOrDefault() is { } pilot =>
                    TransitionInstructor.Instance.LoadScene(
                        SceneDefine.CharacterGrowing,
                        CharacterGrowingSceneData.Create(pilot.CharacterId, data.DefaultCharacterGrowingTab ?? default)
                    ),
                _ => TransitionInstructor.Instance.LoadScene(SceneDefine.UnitGrowingList, data),
            };
        }

        /// <summary>The first Arv that no deck holds, which is the one most likely to want growing; else the first.</summary>
        static long FreeArv(Apis.CommonResponse.UserData user)
        {
            var decked = new ArvGrowingRepository().GetDeckArvIds().ToHashSet();
            var arvs = user.UserArvParameters ?? [];
            return (arvs.FirstOrDefault(arv => !decked.Contains(arv.ArvUniqueId)) ?? arvs.FirstOrDefault())?.ArvUniqueId
                ?? 0;
        }

        /// <summary>The tab of the growth screen that opening data names.</summary>
        public static GrowingTab TabOf(Enum tab) =>
            Convert.ToInt32(tab, System.Globalization.CultureInfo.InvariantCulture) switch
            {
                1 => GrowingTab.OverLimit,
                2 => GrowingTab.LinkLevel,
                3 => GrowingTab.OptionEffect,
                _ => GrowingTab.Level,
            };
    }

    /// <summary>The growth screens of Arvs and pilots, and what the gallery shows of them.</summary>
    sealed class GrowingViews : IViewSet
    {
        public IEnumerable<ViewBuilder> Views =>
            [
                TransitionManager.SceneOf(
                    SceneDefine.ArvGrowing,
                    "Scenes/ArvGrowing/ArvGrowing",
                    () => new ArvGrowingScene()
                ) with
                {
                    Background = BackgroundPathResolver.Common,
                    Tips = SceneType.Arv,
                },
                TransitionManager.SceneOf(
                    SceneDefine.CharacterGrowing,
                    "Scenes/CharacterGrowing/CharacterGrowing",
                    () => new CharacterGrowingScene()
                ) with
                {
                    Background = BackgroundPathResolver.Common,
                },
                ArvEvolveDecisionDialogPresenter.View("Units/ArvGrowing/ArvEvolveDecisionDialog"),
                ArvEvolveSelectUseArvDialogPresenter.View("Units/ArvGrowing/ArvEvolveSelectUseArvDialog"),
                ArvEvolveNeedItemDialogPresenter.View("Units/ArvGrowing/ArvEvolveNeedItemDialog"),
                ArvAwakeningResultDialogPresenter.View("Units/ArvGrowing/ArvAwakeningResultDialog"),
            ];
    }
}

namespace Velmar.ArvGrowing
{
    /// <summary>The screen on which an owned Arv is levelled, taken over its limits and linked.</summary>
    public sealed class ArvGrowingScene() : GrowingSceneBase(new ArvGrowingPresenter())
    {
        readonly TutorialArvGrowing tutorialArvGrowing = new();
        ArvGrowingRepository repository = null!;

        protected override GrowingScreenModel CreateModel(object? sceneData)
        {
            var data = (ArvGrowingSceneData)sceneData!;
            repository = TutorialManager.Instance is { IsPlaying: true }
                ? new TutorialArvGrowingRepository()
                : new ArvGrowingRepository();
            // The Arvs in small icons; the items and materials with the counts held, not for display.
            return new ArvGrowingModel(
                data,
                repository,
                new IconRepository(new Units.ArvIconFactory(ReferenceType.User)),
                new IconRepository(new Items.ItemIconFactory(ReferenceType.MasterAndUser, false)),
                new IconRepository(
                    new Items.MaterialIconFactory(ReferenceType.MasterAndUser, Items.MaterialCategory.None, false)
                ),
                OverLimitSettingBundle.Default
            );
        }

        protected override Task ChangeUnit(GrowingScreenModel model, long id) => ((ArvGrowingModel)model).ChangeArv(id);

        /// <summary>During a lesson the screen carries its commands.</summary>
        protected override void Initialized(GrowingScreenModel model)
        {
            if (repository is TutorialArvGrowingRepository)
                tutorialArvGrowing.Initialize(Presenter, (ArvGrowingModel)model);
        }
    }
}

namespace Velmar.CharacterGrowing
{
    /// <summary>The screen on which an owned pilot is levelled, taken over its limits and linked.</summary>
    public sealed class CharacterGrowingScene() : GrowingSceneBase(new CharacterGrowingPresenter())
    {
        protected override GrowingScreenModel CreateModel(object? sceneData)
        {
            var data = (CharacterGrowingSceneData)sceneData!;
            // The pilots; the items and materials with the counts held, not for display.
            return new CharacterGrowingModel(
                data,
                new CharacterGrowingRepository(Networks.RequestFactory.Instance),
                new IconRepository(new Units.PilotIconFactory(ReferenceType.User)),
                new IconRepository(new Items.ItemIconFactory(ReferenceType.MasterAndUser, false)),
                new IconRepository(
                    new Items.MaterialIconFactory(ReferenceType.MasterAndUser, Items.MaterialCategory.None, false)
                ),
                OverLimitSettingBundle.Default
            );
        }

        protected override Task ChangeUnit(GrowingScreenModel model, long id) =>
            ((CharacterGrowingModel)model).ChangePilot(id);
    }
}
