using Velmar.Database;

namespace Velmar.Quests.BattlePrepares;

/// <summary>The attribute that the quest's enemies are weak to.</summary>
public sealed class RecommendAttributeModel(int recommendAttribute)
{
    /// <summary>An attribute value, from Red 1 to Gray 6; 0 when no attribute has the upper hand.</summary>
    public int RecommendAttribute => recommendAttribute;

    /// <summary>
    /// The quest's data names its enemies' attribute; the one to field is the attribute strong against it, by the
    /// attribute table. A gray enemy, or one of no attribute, has no such attribute.
    /// </summary>
    public static RecommendAttributeModel Against(AttributeType enemy) =>
        new(
            enemy is AttributeType.None
                ? 0
                : DatabaseManager
                    .Instance.ArvAttributeMasterTable.All.FirstOrDefault(row => row.AdvantageousType == (int)enemy)
                    ?.Type
                    ?? 0
        );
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
