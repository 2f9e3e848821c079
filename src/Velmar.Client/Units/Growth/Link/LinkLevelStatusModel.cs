namespace Velmar.ArvGrowing;

/// <summary>The link level of a unit, the next one, and the highest, as the link tabs of Arvs and pilots show them.</summary>
[ReadOnlyViews]
public sealed partial class LinkLevelStatusModel(int maxLevel, int currentLevel, bool isMax)
{
    readonly ReactiveProperty<int> currentLevel = new(currentLevel);
    readonly ReactiveProperty<bool> isLevelMax = new(isMax);

    /// <summary>The highest link level, as text.</summary>
    public string MaxLevel { get; } = $"{maxLevel}";

    public void Update(int level, bool isMax) => (currentLevel.Value, isLevelMax.Value) = (level, isMax);
}

/// <summary>
/// The link level panel: the level now and the next one, or, at the highest, the level alone with a mark that it is
/// finished.
/// </summary>
public sealed class LinkLevelStatusPresenter : RectComponent
{
    readonly Label currentLevel;
    readonly Label nextLevel;
    readonly RectNode levelUpGroup;
    readonly RectNode levelMaxGroup;
    readonly CompositeDisposable binding = [];

    public LinkLevelStatusPresenter() =>
        Build(
            Row(
                    Line(out currentLevel, TextLook.KeyNumber with { Color = Theme.Text }),
                    Spacer().Grow(),
                    Row(Glyph(Glyphs.ChevronRight, Theme.Cyan, 24), Line(out nextLevel, TextLook.KeyNumber))
                        .Gap(Theme.Unit * 2)
                        .As(out levelUpGroup),
                    Tag(TextOf<UnitsText>("LinkLevelStrengthMaxToastText"), Theme.Amber).Hidden().As(out levelMaxGroup)
                )
                .Gap(Theme.Unit * 2)
                .Padded(new(20, 12))
                .On(Surface.Well)
        );

    public void Run(LinkLevelStatusModel model)
    {
        binding.Clear();
        model
            .CurrentLevel.Subscribe(level =>
            {
                currentLevel.Text = string.Format(GetText<UnitsText>("GrowLinkLevel"), level, model.MaxLevel);
                nextLevel.Text = string.Format(GetText<UnitsText>("GrowLinkLevel"), level + 1, model.MaxLevel);
            })
            .AddTo(binding);
        model
            .IsLevelMax.Subscribe(isMax => (levelUpGroup.IsActive, levelMaxGroup.IsActive) = (!isMax, isMax))
            .AddTo(binding);
    }

    protected override void OnDestroy() => binding.Dispose();
}
