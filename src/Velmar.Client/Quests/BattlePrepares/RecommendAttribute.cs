namespace Velmar.Quests.BattlePrepares;

/// <summary>The attribute that the quest recommends fielding.</summary>
public sealed class RecommendAttributeModel(int recommendAttribute)
{
    /// <summary>An attribute value, from Red 1 to Gray 6; any other value lights no mark.</summary>
    public int RecommendAttribute => recommendAttribute;
}

/// <summary>One mark per attribute, of which the recommended one shows.</summary>
public sealed class RecommendAttributePresenter : RectComponent
{
    const int Attributes = 6;

    readonly RectNode[] icons = new RectNode[Attributes];
    RecommendAttributeModel model = null!;

    public RecommendAttributePresenter() =>
        Build(
            Box([
                .. Enumerable
                    .Range(1, Attributes)
                    .Select(attribute =>
                        AttributeMark(attribute, 40).As(out icons[attribute - 1], $"attribute{attribute}")
                    ),
            ])
        );

    public void Initialize(RecommendAttributeModel attributeModel) => model = attributeModel;

    public void Run()
    {
        for (var index = 0; index < icons.Length; index++)
            icons[index].IsActive = index + 1 == model.RecommendAttribute;
    }
}
