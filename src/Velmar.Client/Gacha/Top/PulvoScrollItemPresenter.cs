using Stowmere;

namespace Velmar.Pulvo;

/// <summary>One running gacha's banner in the list down the side of the screen, and whether it is the one chosen.</summary>
[ReadOnlyViews]
public sealed partial class PulvoScrollItemModel
{
    public const string BannerPath = "2D/Pulvos/Banners/bnr_pulvo_top_{0:D7}";

    readonly ReactiveProperty<Sprite?> banner = new();
    readonly ReactiveProperty<bool> isSelect;
    readonly ReactiveProperty<bool> isActiveSelectObject = new(false);
    readonly Subject<Unit> onDeselection = new();

    public PulvoScrollItemModel(int pulvoId, bool isSelected, IAssetManager assetManager, int orderNumber)
    {
        (PulvoId, OrderNumber, isSelect) = (pulvoId, orderNumber, new(isSelected));
        assetManager.Load<Sprite>(string.Format(BannerPath, pulvoId), sprite => banner.Value = sprite);
    }

    public int PulvoId { get; }

    /// <summary>The gacha's tab order: the list puts the largest first.</summary>
    public int OrderNumber { get; }

    public Observable<Unit> OnDeselectionAsObservable => onDeselection;

    public void OnSelect() => isSelect.Value = true;

    public void ActiveSelectObject() => isActiveSelectObject.Value = true;

    public void InactiveSelectObject() => isActiveSelectObject.Value = false;

    public void Deselection()
    {
        isSelect.Value = false;
        onDeselection.OnNext(Unit.Default);
    }
}

/// <summary>A banner of the list: a press chooses its gacha, and it takes no other press for a moment after.</summary>
public sealed partial class PulvoScrollItemPresenter : RectComponent
{
    const float ReadySeconds = 0.3f;

    readonly CompositeDisposable disposables = new();
    PulvoScrollItemModel model = null!;

    public void Initialize(PulvoScrollItemModel model) => this.model = model;

    public void Run()
    {
        disposables.Clear();
        model.Banner.Subscribe(sprite => banner.Sprite = sprite).AddTo(disposables);
        button
            .OnClick.Subscribe(_ =>
            {
                model.OnSelect();
                Start(() => WaitTimeToReady());
            })
            .AddTo(disposables);
        model.IsActiveSelectObject.Subscribe(selectObject.SetActive).AddTo(disposables);
        model.OnDeselectionAsObservable.Subscribe(_ => Start(() => WaitTimeToReady())).AddTo(disposables);
    }

    async Task WaitTimeToReady()
    {
        button.SetClickEnabled(false);
        await Wait.Seconds(ReadySeconds, DestroyToken);
        button.SetClickEnabled(true);
    }

    protected override void OnDestroy() => disposables.Dispose();
}
