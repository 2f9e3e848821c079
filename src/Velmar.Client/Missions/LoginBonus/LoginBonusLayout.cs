/*
 * Supplies empty holders of a fixed size for the day icons. The flexible layout builds all five
 * patterns in the same box and Initialize hides them, so the one that GetPattern returns has to be
 * shown afterwards with SetVisible. Places are counted from 0, along each row and then down.
 */
namespace Velmar.LoginBonus;

/// <summary>The places of up to a given number of day icons.</summary>
public sealed class LoginBonusItemLayoutPattern : RectComponent
{
    public const float CellWidth = 128;
    public const float CellHeight = 156;

    /// <summary>
    /// Filled by Holder while the constructor builds the rows, so the list has the order of the
    /// places: in rows of 4 and 3, index 4 is the first of the lower row.
    /// </summary>
    readonly List<RectNode> holderList = [];

    /// <param name="rows">The number of places in each row, top to bottom.</param>
    public LoginBonusItemLayoutPattern(params int[] rows) =>
        Build(
            Column([
                    .. rows.Select(count =>
                        Row([.. Enumerable.Range(0, count).Select(_ => Holder())]).Gap(12).Aligned(Anchor.Center)
                    ),
                ])
                .Gap(12)
                .Aligned(Anchor.Center)
                .Fill()
        );

    public int Count => holderList.Count;

    public void SetVisible(bool isVisible) => Node.IsActive = isVisible;

    public RectNode GetHolderOfIndex(int index) => holderList[index];

    RectNode Holder()
    {
        var holder = Box().Size(CellWidth, CellHeight);
        holderList.Add(holder);
        return holder;
    }
}

/// <summary>Five arrangements, for sheets of 3, 5, 7, 10 and 15 days; a sheet takes the smallest that holds it.</summary>
public sealed class LoginBonusItemFlexibleLayout : RectComponent
{
    readonly LoginBonusItemLayoutPattern layout3Items;
    readonly LoginBonusItemLayoutPattern layout5Items;
    readonly LoginBonusItemLayoutPattern layout7Items;
    readonly LoginBonusItemLayoutPattern layout10Items;
    readonly LoginBonusItemLayoutPattern layout15Items;

    public LoginBonusItemFlexibleLayout() =>
        Build(
            Box(
                Pattern(out layout3Items, "layout3Items", 3),
                Pattern(out layout5Items, "layout5Items", 5),
                Pattern(out layout7Items, "layout7Items", 4, 3),
                Pattern(out layout10Items, "layout10Items", 5, 5),
                Pattern(out layout15Items, "layout15Items", 5, 5, 5)
            )
        );

    static RectNode Pattern(out LoginBonusItemLayoutPattern pattern, string name, params int[] rows) =>
        (pattern = new(rows)).Node.Named(name).Fill();

    public void Initialize()
    {
        foreach (var pattern in new[] { layout3Items, layout5Items, layout7Items, layout10Items, layout15Items })
            pattern.SetVisible(false);
    }

    /// <summary>
    /// A count between two sizes takes the larger: 6 gives the arrangement of 7. Above 10 it is the
    /// largest, whose indexes end at 14.
    /// </summary>
    public LoginBonusItemLayoutPattern GetPattern(int count) =>
        count switch
        {
            <= 3 => layout3Items,
            <= 5 => layout5Items,
            <= 7 => layout7Items,
            <= 10 => layout10Items,
            _ => layout15Items,
        };

    /// <summary>
    /// The count is that of the whole sheet, the same as for the pattern shown; another count could
    /// give a holder in a hidden pattern.
    /// </summary>
    public RectNode GetHolder(int index, int count) => GetPattern(count).GetHolderOfIndex(index);
}
