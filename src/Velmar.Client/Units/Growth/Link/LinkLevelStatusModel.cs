namespace Velmar.ArvGrowing;

/// <summary>The link level of a unit, the next one, and the highest, as the link tabs of Arvs and pilots show them.</summary>
[ReadOnlyViews]
public sealed partial class LinkLevelStatusModel
{
    readonly ReactiveProperty<int> currentLevel;
    readonly ReactiveProperty<bool> isLevelMax;

    /// <summary>An Arv's, whose highest link level the Arv growth rules give.</summary>
    public LinkLevelStatusModel(Enhance.ArvGrowingRepository repository, int currentLevel, bool isMax)
        : this(repository.GetLinkLevelMax(), currentLevel, isMax) { }

    /// <summary>A pilot's, whose highest link level the pilot growth rules give.</summary>
    public LinkLevelStatusModel(CharacterGrowing.ICharacterGrowingRepository repository, int currentLevel, bool isMax)
        : this(repository.GetLinkLevelMax(), currentLevel, isMax) { }

    LinkLevelStatusModel(int maxLevel, int currentLevel, bool isMax)
    {
        (this.currentLevel, isLevelMax) = (new(currentLevel), new(isMax));
        MaxLevel = $"{maxLevel}";
    }

    /// <summary>The highest link level, as text.</summary>
    public string MaxLevel { get; }

    public void Update(int level, bool isMax) => (currentLevel.Value, isLevelMax.Value) = (level, isMax);
}

/// <summary>The link level panel: the level now, the next one and the highest, or at the highest that level alone.</summary>
public sealed class LinkLevelStatusPresenter : RectComponent
{
    readonly Label currentLevel;
    readonly Label nextLevel;
    readonly Label maxLevel;
    readonly Label levelMaxCurrentLevel;
    readonly Label levelMaxMaxLevel;
    readonly RectNode levelUpGroup;
    readonly RectNode levelMaxGroup;
    readonly CompositeDisposable binding = [];

    public LinkLevelStatusPresenter() =>
        Build(
            // A panel taller than its lines holds them in its middle.
            Column(
                    Spacer().Grow(),
                    Row(
                            Line(out currentLevel, TextLook.KeyNumber with { Color = Theme.Text }),
                            Glyph(Glyphs.ChevronRight, Theme.Cyan, 24),
                            Line(out nextLevel, TextLook.KeyNumber),
                            Line("/", TextLook.Caption),
                            Line(out maxLevel, TextLook.Strong)
                        )
                        .Gap(Theme.Unit * 2)
                        .Aligned(Anchor.Center)
                        .As(out levelUpGroup),
                    Row(
                            Line(out levelMaxCurrentLevel, TextLook.KeyNumber),
                            Line("/", TextLook.Caption),
                            Line(out levelMaxMaxLevel, TextLook.Strong)
                        )
                        .Gap(Theme.Unit * 2)
                        .Aligned(Anchor.Center)
                        .Hidden()
                        .As(out levelMaxGroup),
                    Spacer().Grow()
                )
                .Padded(new(20, 12))
                .On(Surface.Well)
        );

    public void Run(LinkLevelStatusModel model)
    {
        binding.Clear();
        maxLevel.Text = levelMaxMaxLevel.Text = levelMaxCurrentLevel.Text = model.MaxLevel;
        model
            .CurrentLevel.Subscribe(level =>
            {
                currentLevel.Text = Formats.Plain(level);
                nextLevel.Text = Formats.Plain(level + 1);
            })
            .AddTo(binding);
        model
            .IsLevelMax.Subscribe(isMax => (levelUpGroup.IsActive, levelMaxGroup.IsActive) = (!isMax, isMax))
            .AddTo(binding);
    }

    protected override void OnDestroy() => binding.Dispose();
}
