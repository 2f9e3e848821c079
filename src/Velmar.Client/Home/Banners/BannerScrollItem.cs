using Stowmere;
using Velmar.Banners;
using Velmar.Scroll;

namespace Velmar.Banners
{
    /// <summary>One page of a carousel. It takes taps before its picture has arrived.</summary>
    public sealed class BannerScrollItemModel(BannerEntity entity) : ScrollItemModelBase
    {
        readonly ReactiveProperty<Sprite?> bannerImage = new();
        readonly Subject<BannerScrollItemModel> onClick = new();

        public BannerEntity Entity => entity;

        public ReadOnlyReactiveProperty<Sprite?> BannerImage => bannerImage;

        public Observable<BannerScrollItemModel> OnClick => onClick;

        public void Prepare(IAssetManager loader) =>
            loader.Load<Sprite>(entity.BannerPath, sprite => bannerImage.Value = sprite);

        public void OnClickBanner() => onClick.OnNext(this);
    }
}

namespace Velmar.Homes
{
    /// <summary>The picture of a banner, which is one button.</summary>
    public sealed class BannerScrollItemPresenter : ScrollItemPresenterBase
    {
        readonly CompositeDisposable disposable = [];
        readonly Image image;
        readonly ButtonComponent button;

        public BannerScrollItemPresenter() =>
            Build(
                Box(SpriteImage(out image, ImageFit.Cover).Fill())
                    .Clipped()
                    .On(Surface.Well)
                    .Pressable(out button, KitSounds.Decide)
            );

        public override void UpdateContent(ScrollItemModelBase model)
        {
            disposable.Clear();
            if (model is not BannerScrollItemModel row)
                return;
            // Named after the banner it shows, as the carousel turns its pages under a tap: "banner2100101".
            Node.Name = $"banner{row.Entity.BannerId}";
            row.BannerImage.Subscribe(sprite => image.Sprite = sprite).AddTo(disposable);
            button.OnClick.Subscribe(_ => row.OnClickBanner()).AddTo(disposable);
        }

        protected override void OnDestroy() => disposable.Dispose();
    }
}
