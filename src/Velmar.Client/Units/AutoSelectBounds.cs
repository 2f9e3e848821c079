namespace Velmar.Dialogs;

/// <summary>
/// The bounds that an automatic choice of units or materials offers, worded once for every dialog that offers them:
/// rarity, rating and level, each a group of radio buttons on one column grid.
/// </summary>
public static class AutoSelectBounds
{
    public static readonly Wording[] Rarities =
    [
        Text("AutoMaterialRarityR"),
        Text("AutoMaterialRaritySR"),
        Text("AutoMaterialRarityAll"),
    ];

    public static readonly Wording[] Ratings =
    [
        Text("AutoMaterialEvaluationD"),
        Text("AutoMaterialEvaluationC"),
        Text("AutoMaterialEvaluationB"),
        Text("AutoMaterialEvaluationA"),
        Text("AutoMaterialEvaluationAll"),
    ];

    public static readonly Wording[] Levels = [Text("AutoMaterialLevel1"), Text("AutoMaterialLevelAll")];

    /// <summary>As many columns as the largest group, so that the groups' choices line up.</summary>
    public static readonly int Columns = ChoiceColumns(Rarities, Ratings, Levels);

    /// <summary>One bound: its choices under their caption.</summary>
    public static RectNode Bound(string caption, RectNode choices) => ChoiceGroup(Text(caption), choices);

    static Wording Text(string key) => TextOf<UnitsText>(key);
}
