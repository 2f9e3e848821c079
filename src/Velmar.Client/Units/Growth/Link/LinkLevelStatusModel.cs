namespace Velmar.ArvGrowing;

/// <summary>The link level of a unit, the next one, and the highest, as the link tabs of Arvs and pilots show them.</summary>
[ReadOnlyViews]
public sealed partial class LinkLevelStatusModel(int maxLevel, int currentLevel, bool isMax)
{
    readonly ReactiveProperty<int> currentLevel = new(currentLevel);
    readonly ReactiveProperty<bool> isLevelMax = new(isMax);

    /// <summary>The highest link level, as text.</summary>
    public string MaxLevel { get; } = $"{maxLevel}";

    /// <summary>How many link levels there are to reach.</summary>
    public int LevelCount { get; } = maxLevel;

    public void Update(int level, bool isMax) => (currentLevel.Value, isLevelMax.Value) = (level, isMax);
}

/// <summary>
/// The link level panel: the level now and the next one, or, at the highest, the level alone with a mark that it is
/// finished; under them the links as a chain, those reached lit, the next one in the colour of the step to it.
/// </summary>
public sealed class LinkLevelStatusPresenter : RectComponent
{
    const float LinkSize = 56;

    readonly Label currentLevel;
    readonly Label nextLevel;
    readonly RectNode levelUpGroup;
    readonly RectNode levelMaxGroup;
    readonly RectNode chain;
    readonly List<RectNode> links = [];
    readonly CompositeDisposable binding = [];

    public LinkLevelStatusPresenter() =>
        Build(
            Column(
                    Row(
                            Line(out currentLevel, TextLook.KeyNumber with { Color = Theme.Text }),
                            Spacer().Grow(),
                            Row(Glyph(Glyphs.ChevronRight, Theme.Cyan, 24), Line(out nextLevel, TextLook.KeyNumber))
                                .Gap(Theme.Unit * 2)
                                .As(out levelUpGroup),
                            Tag(TextOf<UnitsText>("LinkLevelStrengthMaxToastText"), Theme.Amber)
                                .Hidden()
                                .As(out levelMaxGroup)
                        )
                        .Gap(Theme.Unit * 2),
                    // A panel taller than its lines holds the chain in the middle of the room under the levels.
                    Column(Spacer().Grow(), Row().Gap(Theme.Unit).Named("linkChain").As(out chain), Spacer().Grow())
                        .Grow()
                )
                .Gap(Theme.Unit * 2)
                .Padded(new(20, 12))
                .On(Surface.Well)
        );

    public void Run(LinkLevelStatusModel model)
    {
        binding.Clear();
        if (links.Count != model.LevelCount)
            BuildChain(model.LevelCount);
        model
            .CurrentLevel.CombineLatest(model.IsLevelMax, (level, isMax) => (level, isMax))
            .Subscribe(state =>
            {
                var (level, isMax) = state;
                currentLevel.Text = string.Format(GetText<UnitsText>("GrowLinkLevel"), level, model.MaxLevel);
                nextLevel.Text = string.Format(GetText<UnitsText>("GrowLinkLevel"), level + 1, model.MaxLevel);
                (levelUpGroup.IsActive, levelMaxGroup.IsActive) = (!isMax, isMax);
                for (var i = 0; i < links.Count; i++)
                {
                    var reached = i < level;
                    var style =
                        reached ? Surface.Lamp(Theme.Amber)
                        : !isMax && i == level ? Surface.Lamp(Theme.Cyan)
                        : Surface.Socket;
                    links[i].Set<Shape>(shape => shape.Style = style);
                }
            })
            .AddTo(binding);
    }

    /// <summary>One link for each level, joined by a bar, the chain as wide as the panel.</summary>
    void BuildChain(int count)
    {
        chain.DestroyChildren();
        links.Clear();
        for (var level = 1; level <= count; level++)
        {
            if (level > 1)
                chain.AddChild(
                    Column(Spacer().Grow(), Pane(Surface.Flat(Theme.Line)).Size(height: 4), Spacer().Grow()).Grow()
                );
            var link = Pane(Surface.Socket, Line($"{level}", TextLook.Strong).Aligned(Anchor.Center))
                .SquareLargerOnTallScreens(LinkSize, share: 0.2f, most: 104)
                .Named($"Link{level}");
            links.Add(link);
            chain.AddChild(link);
        }
    }

    protected override void OnDestroy() => binding.Dispose();
}
