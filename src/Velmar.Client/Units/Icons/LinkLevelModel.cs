namespace Velmar;

/// <summary>A unit's link level, as marks that are lit or dark.</summary>
public sealed class LinkLevelModel
{
    public const string LinkLevelBlackImageName = "icon_link_black";
    public const string LinkLevelOnImageName = "icon_link_on";
    public const int LinkLevelMaxNum = 3;

    readonly ReactiveProperty<string[]> linkLevelImageNames = new([.. Enumerable.Repeat("", LinkLevelMaxNum)]);

    public LinkLevelModel(bool isVisible, int linkLevel)
    {
        IsVisible = new ReactiveProperty<bool>(isVisible);
        SetLinkLevel(linkLevel);
    }

    public int LinkLevel { get; private set; }

    public ReadOnlyReactiveProperty<bool> IsVisible { get; }

    public ReadOnlyReactiveProperty<string[]> LinkLevelImageNames => linkLevelImageNames;

    public void SetLinkLevel(int linkLevel)
    {
        LinkLevel = linkLevel;
        linkLevelImageNames.Value =
        [
            .. Enumerable
                .Range(0, LinkLevelMaxNum)
                .Select(mark => mark < linkLevel ? LinkLevelOnImageName : LinkLevelBlackImageName),
        ];
    }
}

/// <summary>
/// The marks of a link level, lit from the bottom up. They share the height they are given, each as wide as
/// <see cref="MarkSize"/> at most, so that on a small icon the column shrinks rather than runs over the marks above it.
/// </summary>
public sealed class LinkLevelPresenter : RectComponent
{
    public const float MarkSize = 12;

    readonly CompositeDisposable binding = [];
    readonly RectNode linkLevelBackground;
    readonly AtlasImage[] linkLevelImages = new AtlasImage[LinkLevelModel.LinkLevelMaxNum];
    LinkLevelModel? linkLevelModel;

    public LinkLevelPresenter() =>
        Build(
            Box(
                Column([
                        .. Enumerable
                            .Range(0, linkLevelImages.Length)
                            .Reverse()
                            .Select(mark =>
                                AtlasSprite(out linkLevelImages[mark], name: $"mark{mark}").Size(width: MarkSize).Grow()
                            ),
                    ])
                    .Fill()
                    .As(out linkLevelBackground)
            )
        );

    public void Initilize(LinkLevelModel? model) => linkLevelModel = model;

    public void Run()
    {
        binding.Clear();
        linkLevelModel?.IsVisible.Subscribe(linkLevelBackground.SetActive).AddTo(binding);
        linkLevelModel
            ?.LinkLevelImageNames.Subscribe(names =>
                linkLevelImages.Zip(names).Foreach(mark => mark.First.SetSprite(mark.Second))
            )
            .AddTo(binding);
    }

    protected override void OnDestroy() => binding.Dispose();
}
