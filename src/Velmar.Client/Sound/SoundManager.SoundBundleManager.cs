using Stowmere;
using Velmar.Apis.Home;
using Velmar.Apis.Pulvo;
using Velmar.Battles;

namespace Velmar.Sounds;

partial class SoundManager
{
    /// <summary>
    /// The loaded bundles, at most one of a type: the common one from the start, each screen's own while a screen that
    /// keeps it is in the navigation history, and those that their features make and let go.
    /// </summary>
    internal sealed class SoundBundleManager
    {
        readonly List<SoundBundleBase> soundBundles = [];
        CommonSoundBundle? commonSoundBundle;
        AdvSoundBundle? advSoundBundle;
        BattleSoundBundle? battleSoundBundle;
        PulvoDrawSoundBundle? pulvoDrawSoundBundle;
        DressupEditSoundBundle? dressupEditSoundBundle;

        // The bundle kinds, compared by exact type.
        static readonly Type Battle = typeof(BattleSoundBundle);
        static readonly Type Adv = typeof(AdvSoundBundle);
        static readonly Type Exchange = typeof(ExchangeSoundBundle);
        static readonly Type Pulvo = typeof(PulvoSoundBundle);
        static readonly Type Quest = typeof(QuestSoundBundle);
        static readonly Type Home = typeof(HomeSoundBundle);
        static readonly Type Deck = typeof(DeckSoundBundle);
        static readonly Type Unit = typeof(UnitSoundBundle);
        static readonly Type CharacterGrowing = typeof(CharacterGrowingSoundBundle);
        static readonly Type Top = typeof(TopSoundBundle);
        static readonly Type Mission = typeof(MissionSoundBundle);
        static readonly Type BeginnerMission = typeof(BeginnerMissionSoundBundle);
        static readonly Type Pvp = typeof(PvpSoundBundle);
        static readonly Type BattleResult = typeof(BattleResultSoundBundle);
        static readonly Type Story = typeof(StorySoundBundle);

        /// <summary>The screens of the quest features, which load and keep the quest bundle.</summary>
        static readonly SceneDefine[] QuestScreens =
        [
            SceneDefine.BattlePrepare,
            SceneDefine.QuestTop,
            SceneDefine.StageSelect,
            SceneDefine.EnhanceQuestTop,
            SceneDefine.EnhanceQuestSelect,
            SceneDefine.EpisodeSelect,
            SceneDefine.BossBattleQuestTop,
            SceneDefine.BossBattleQuestDetail,
            SceneDefine.DungeonTop,
            SceneDefine.DungeonDetail,
            SceneDefine.DungeonUnitUsedStatus,
            SceneDefine.BossBattleEventTop,
            SceneDefine.BossBattleEventPointReward,
            SceneDefine.BossBattleEventMission,
            SceneDefine.BossBattleEventQuest,
        ];

        /// <summary>The arena's screens; the start of a match is not one, as it sets its order on a history of its own.</summary>
        static readonly SceneDefine[] PvpScreens =
        [
            SceneDefine.PvpBattleResult,
            SceneDefine.PvpMiddle,
            SceneDefine.PvpOpponent,
            SceneDefine.PvpPartyDeckTop,
            SceneDefine.PvpPartyEdit,
            SceneDefine.PvpTop,
        ];

        static readonly SceneDefine[] UnitScreens =
        [
            SceneDefine.DeckEdit,
            SceneDefine.DeckTop,
            SceneDefine.ArvDetails,
            SceneDefine.UnitTop,
            SceneDefine.CharacterDetail,
            SceneDefine.ArvGrowing,
            SceneDefine.UnitGrowingList,
            SceneDefine.ArvViewer,
            SceneDefine.CharacterGrowing,
            SceneDefine.UnitList,
            SceneDefine.SceneCardGrowing,
            SceneDefine.ScenecardEquipment,
        ];

        static readonly SceneDefine[] HomeScreens =
        [
            SceneDefine.Home,
            SceneDefine.CharacterDetail,
            SceneDefine.DressupEdit,
        ];

        static readonly SceneDefine[] BattleScreens =
        [
            SceneDefine.BattleResult,
            SceneDefine.Battle,
            SceneDefine.BlankLoad,
        ];

        static readonly SceneDefine[] StoryScreens =
        [
            SceneDefine.StoryTop,
            SceneDefine.StoryList,
            SceneDefine.StoryDetail,
        ];

        /// <summary>The screens that keep a bundle of each type; the types not named here are never let go by a screen change.</summary>
        static readonly Dictionary<Type, SceneDefine[]> keepSets = new()
        {
            [Exchange] = [SceneDefine.Exchange],
            [Pulvo] = [SceneDefine.Pulvo, SceneDefine.PulvoResult],
            [Quest] = QuestScreens,
            [Home] = HomeScreens,
            [Deck] = [SceneDefine.DeckEdit],
            [Unit] = UnitScreens,
            [CharacterGrowing] = UnitScreens,
            [Story] = StoryScreens,
            [Top] = [SceneDefine.Top],
            [Mission] = [SceneDefine.GameMissionTop],
            [BeginnerMission] = [SceneDefine.BeginnerMissionTop],
            [BattleResult] = [SceneDefine.BattleResult],
            [Battle] = BattleScreens,
            [Pvp] = PvpScreens,
        };

        /// <summary>The loaded bundles, in load order.</summary>
        public IReadOnlyList<SoundBundleBase> SoundBundles => soundBundles;

        /// <summary>The common bundle; asked for before the start, it is made then, unloaded.</summary>
        public CommonSoundBundle CommonSoundBundle => commonSoundBundle ??= Append(new CommonSoundBundle());

        public HomeSoundBundle? HomeSoundBundle => Find<HomeSoundBundle>();

        public DeckSoundBundle? DeckSoundBundle => Find<DeckSoundBundle>();

        public CharacterGrowingSoundBundle? CharacterGrowingSoundBundle => Find<CharacterGrowingSoundBundle>();

        public BattleResultSoundBundle? BattleResultSoundBundle => Find<BattleResultSoundBundle>();

        public PvpSoundBundle? PvpSoundBundle => Find<PvpSoundBundle>();

        public BattleSoundBundle? BattleSoundBundle => battleSoundBundle;

        public PulvoDrawSoundBundle? PulvoDrawSoundBundle => pulvoDrawSoundBundle;

        public DressupEditSoundBundle? DressupEditSoundBundle => dressupEditSoundBundle;

        public void Initialize(IAssetManager assetManager)
        {
            commonSoundBundle = new();
            commonSoundBundle.LoadAndRegister(assetManager);
            soundBundles.Add(commonSoundBundle);
        }

        /// <summary>Loads the bundles that the screen needs and that are not loaded yet.</summary>
        public void Load(SceneDefine sceneId, IAssetManager assetManager)
        {
            if (sceneId is SceneDefine.Pulvo or SceneDefine.PulvoResult)
                Need<PulvoSoundBundle>(assetManager);
            else if (sceneId == SceneDefine.Exchange)
                Need<ExchangeSoundBundle>(assetManager);
            else if (QuestScreens.Contains(sceneId))
                Need<QuestSoundBundle>(assetManager);

            if (sceneId == SceneDefine.DeckEdit)
                Need<DeckSoundBundle>(assetManager);
            else if (HomeScreens.Contains(sceneId))
                Need<HomeSoundBundle>(assetManager);

            if (PvpScreens.Contains(sceneId))
                Need<PvpSoundBundle>(assetManager);

            if (UnitScreens.Contains(sceneId))
            {
                Need<UnitSoundBundle>(assetManager);
                Need<CharacterGrowingSoundBundle>(assetManager);
            }

            if (sceneId == SceneDefine.BattleResult)
                Need<BattleResultSoundBundle>(assetManager);
            else if (sceneId == SceneDefine.Top)
                Need<TopSoundBundle>(assetManager);
            else if (StoryScreens.Contains(sceneId))
                Need<StorySoundBundle>(assetManager);
            else if (sceneId == SceneDefine.GameMissionTop)
                Need<MissionSoundBundle>(assetManager);
            else if (sceneId == SceneDefine.BeginnerMissionTop)
                Need<BeginnerMissionSoundBundle>(assetManager);
        }

        /// <summary>Releases the bundles that no screen of the navigation history keeps.</summary>
        public void Release(IAssetManager assetManager) =>
            Release(TransitionInstructor.Instance.HistorySceneDefines, assetManager);

        /// <param name="history">The screen ids of the navigation history, the one just made current among them.</param>
        public void Release(IEnumerable<SceneDefine> history, IAssetManager assetManager)
        {
            var screens = history.ToHashSet();
            List<SoundBundleBase> released = [];
            foreach (var bundle in soundBundles)
            {
                if (!keepSets.TryGetValue(bundle.GetType(), out var keep) || keep.Any(screens.Contains))
                    continue;
                bundle.Release(assetManager);
                released.Add(bundle);
                if (bundle == battleSoundBundle)
                    battleSoundBundle = null;
            }
            foreach (var bundle in released)
                soundBundles.Remove(bundle);
        }

        /// <summary>The battle's bundle, made unless there is one already. The caller loads or downloads it.</summary>
        public async Task<BattleSoundBundle> CreateBattleSoundBundle(
            IBattleData battleData,
            IEnumerable<string> bgmCueNames,
            MachineFrameIdList frameIdList,
            IAssetManager assetManager
        )
        {
            if (battleSoundBundle is { } existing)
                return existing;
            var define = await assetManager.LoadImmediatelyAsync<BattleCueSheetDefine>(BattleCueSheetDefine.LoadPath);
            // Another preparation may have made one while the definition loaded.
            return battleSoundBundle ??= Append(
                new BattleSoundBundle(battleData, bgmCueNames, frameIdList, define ?? new())
            );
        }

        public void ReleaseBattleSoundBundle(IAssetManager assetManager)
        {
            if (battleSoundBundle is not { } battle)
                return;
            battle.Release(assetManager);
            soundBundles.Remove(battle);
            battleSoundBundle = null;
        }

        /// <summary>The scenario's bundle, empty on first use.</summary>
        public AdvSoundBundle GetAdvSoundBundle() => advSoundBundle ??= Append(new AdvSoundBundle());

        /// <summary>Forgets the scenario's bundle without releasing it, as after one that was only downloaded.</summary>
        public void RemoveAdvSoundBundle()
        {
            if (advSoundBundle is not null)
                soundBundles.Remove(advSoundBundle);
            advSoundBundle = null;
        }

        /// <summary>The caller loads it; it is not one of the listed bundles.</summary>
        public PulvoDrawSoundBundle CreatePulvoDrawSoundBundle(DrawData drawData) =>
            pulvoDrawSoundBundle = new(drawData);

        public void ReleasePulvoDrawSoundBundle(IAssetManager assetManager) =>
            pulvoDrawSoundBundle?.Release(assetManager);

        /// <summary>The caller loads it; it is not one of the listed bundles.</summary>
        public DressupEditSoundBundle CreateDressupEditSoundBundle(IEnumerable<FavoriteContentData> bgmContents) =>
            dressupEditSoundBundle = new(bgmContents);

        public void ReleaseDressupEditSoundBundle(IAssetManager assetManager) =>
            dressupEditSoundBundle?.Release(assetManager);

        T? Find<T>()
            where T : SoundBundleBase => (T?)soundBundles.Find(bundle => bundle.GetType() == typeof(T));

        void Need<T>(IAssetManager assetManager)
            where T : SoundBundleBase, new()
        {
            if (Find<T>() is not null)
                return;
            var bundle = new T();
            bundle.LoadAndRegister(assetManager);
            soundBundles.Add(bundle);
        }

        T Append<T>(T bundle)
            where T : SoundBundleBase
        {
            soundBundles.Add(bundle);
            return bundle;
        }
    }
}
