using Velmar.Database;

namespace Velmar;

/// <summary>The player's rank, as a badge that can be tapped.</summary>
public sealed class HeaderRankModel(ReadOnlyReactiveProperty<int> rank) : IDisposable
{
    readonly Subject<Unit> onClick = new();

    public ReadOnlyReactiveProperty<int> Rank => rank;

    public Observable<Unit> OnClickRankModel => onClick;

    public Stowmere.IAssetManager? AssetManager { get; private set; }

    public void Prepare(Stowmere.IAssetManager assetManager) => AssetManager = assetManager;

    public void OnClickButton() => onClick.OnNext(Unit.Default);

    public void Dispose() => onClick.OnCompleted();
}

/// <summary>The rank badge.</summary>
public sealed class RankPresenter : RectComponent
{
    readonly ButtonComponent button;
    readonly AtlasImage userRank;
    HeaderRankModel model = null!;

    public RankPresenter() =>
        // The badge fills the place that its holder gives it: at a size of its own it ran past the header's top.
        Build(Box(AtlasSprite(out userRank).Fill().Pressable(out button)).Square(Theme.IconSize));

    public void Initialize(HeaderRankModel rank) => model = rank;

    public void Run()
    {
        button.OnClick.Subscribe(this, model.OnClickButton);
        model
            .Rank.Subscribe(rank =>
                userRank.SetSprite($"{DatabaseManager.Instance.UserRankMasterTable.FindByRank(rank).IconName}_m")
            )
            .AddTo(this);
    }
}
