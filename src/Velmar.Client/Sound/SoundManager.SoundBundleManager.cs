using Stowmere;

namespace Velmar.Sounds;

partial class SoundManager
{
    /// <summary>The loaded bundles, at most one of a type, and the screens that each is loaded and kept for.</summary>
    internal sealed class SoundBundleManager
    {
        static readonly SceneDefine[] unitScreens =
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

        /// <summary>In the order of loading.</summary>
        static readonly Need[] needs =
        [
            Need.Of<PulvoSoundBundle>(SceneDefine.Pulvo, SceneDefine.PulvoResult),
            Need.Of<ExchangeSoundBundle>(SceneDefine.Exchange),
            Need.Of<QuestSoundBundle>(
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
                SceneDefine.BossBattleEventQuest
            ),
            Need.Of<DeckSoundBundle>(SceneDefine.DeckEdit),
            Need.Of<HomeSoundBundle>(SceneDefine.Home, SceneDefine.CharacterDetail, SceneDefine.DressupEdit),
            Need.Of<PvpSoundBundle>(
                SceneDefine.PvpBattleResult,
                SceneDefine.PvpMiddle,
                SceneDefine.PvpOpponent,
                SceneDefine.PvpPartyDeckTop,
                SceneDefine.PvpPartyEdit,
                SceneDefine.PvpTop
            ),
            Need.Of<UnitSoundBundle>(unitScreens),
            Need.Of<CharacterGrowingSoundBundle>(unitScreens),
            Need.Of<BattleResultSoundBundle>(SceneDefine.BattleResult),
            Need.Of<TopSoundBundle>(SceneDefine.Top),
            Need.Of<StorySoundBundle>(SceneDefine.StoryTop, SceneDefine.StoryList, SceneDefine.StoryDetail),
            Need.Of<MissionSoundBundle>(SceneDefine.GameMissionTop),
            Need.Of<BeginnerMissionSoundBundle>(SceneDefine.BeginnerMissionTop),
            new(
                typeof(BattleSoundBundle),
                Create: null,
                [SceneDefine.BattleResult, SceneDefine.Battle, SceneDefine.BlankLoad]
            ),
        ];

        readonly List<SoundBundleBase> soundBundles = [];

        public CommonSoundBundle CommonSoundBundle => FindOrAdd(() => new CommonSoundBundle());

        public void Initialize(IAssetManager assetManager) => CommonSoundBundle.LoadAndRegister(assetManager);

        public void Load(SceneDefine sceneId, IAssetManager assetManager)
        {
            foreach (var need in needs.Where(need => need.UsedBy.Contains(sceneId) && Find(need.Bundle) is null))
            {
                if (need.Create?.Invoke() is not { } bundle)
                    continue;
                bundle.LoadAndRegister(assetManager);
                soundBundles.Add(bundle);
            }
        }

        public void Release(IEnumerable<SceneDefine> history, IAssetManager assetManager)
        {
            foreach (var need in needs.Where(need => !need.UsedBy.Intersect(history).Any()))
                Remove(need.Bundle)?.Release(assetManager);
        }

        public T? Find<T>()
            where T : SoundBundleBase => (T?)Find(typeof(T));

        public T FindOrAdd<T>(Func<T> create)
            where T : SoundBundleBase
        {
            if (Find<T>() is not { } bundle)
                soundBundles.Add(bundle = create());
            return bundle;
        }

        public SoundBundleBase? Remove<T>() => Remove(typeof(T));

        SoundBundleBase? Find(Type type) => soundBundles.Find(bundle => bundle.GetType() == type);

        SoundBundleBase? Remove(Type type) => Find(type) is { } bundle && soundBundles.Remove(bundle) ? bundle : null;

        /// <summary>A bundle with no way to create it is only kept for its screens; its feature makes it.</summary>
        sealed record Need(Type Bundle, Func<SoundBundleBase>? Create, SceneDefine[] UsedBy)
        {
            public static Need Of<T>(params SceneDefine[] usedBy)
                where T : SoundBundleBase, new() => new(typeof(T), () => new T(), usedBy);
        }
    }
}
