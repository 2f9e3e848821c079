using Stowmere;

namespace Velmar.Sounds;

partial class SoundManager
{
    /// <summary>
    /// The loaded bundles, at most one of a type. Each screen declares the bundles that it loads and keeps
    /// (<see cref="SceneDeclaration.Sounds"/>).
    /// </summary>
    internal sealed class SoundBundleManager
    {
        readonly List<SoundBundleBase> soundBundles = [];

        public CommonSoundBundle CommonSoundBundle => FindOrAdd(() => new CommonSoundBundle());

        public void Initialize(IAssetManager assetManager) => CommonSoundBundle.LoadAndRegister(assetManager);

        public void Load(SceneDefine sceneId, IAssetManager assetManager)
        {
            foreach (var need in NeedsOf(sceneId).Where(need => Find(need.Bundle) is null))
            {
                if (need.Create?.Invoke() is not { } bundle)
                    continue;
                bundle.LoadAndRegister(assetManager);
                soundBundles.Add(bundle);
            }
        }

        public void Release(IEnumerable<SceneDefine> history, IAssetManager assetManager)
        {
            var kept = history.SelectMany(NeedsOf).Select(need => need.Bundle).ToHashSet();
            foreach (
                var bundle in soundBundles
                    .Where(bundle => IsScreenBundle(bundle.GetType()) && !kept.Contains(bundle.GetType()))
                    .ToArray()
            )
                Remove(bundle.GetType())?.Release(assetManager);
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

        static SoundBundleNeed[] NeedsOf(SceneDefine screen) => SceneDeclaration.Find(screen)?.Sounds ?? [];

        /// <summary>Whether some screen declares the type; the others are loaded and released by their features.</summary>
        static bool IsScreenBundle(Type bundle) =>
            SceneDeclaration.All.Values.Any(screen => screen.Sounds.Any(need => need.Bundle == bundle));
    }
}
