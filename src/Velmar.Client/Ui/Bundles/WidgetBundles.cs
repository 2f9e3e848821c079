/*
 * Maps a widget's state to the sprites, colours and outlines it is drawn with. Each bundle copies
 * its entries into an array and GetBundleData searches that array in order, so with two entries
 * for one state the first wins. The tab and check box lookups throw when no entry matches, while
 * the notice lookup returns null.
 */
namespace Velmar;

public enum TabState
{
    Active = 1,
    Inactive = 2,
    Lock = 3,
}

/// <summary>How a tab looks in one state.</summary>
public sealed record TabBundleData
{
    public required TabState State { get; init; }
    public required Sprite Sprite { get; init; }
    public Color ImageColor { get; init; } = Color.White;
    public required Color TextColor { get; init; }
    public required Color HeadColor { get; init; }
    public Vector2 ButtonSize { get; init; }

    /// <summary>
    /// A product of zero counts as no size given: the default (0, 0) gives false, and so does (120,
    /// 0), while (120, 40) gives 4800 and so true.
    /// </summary>
    public bool HasButtonSize => ButtonSize.X * ButtonSize.Y != 0;
}

public sealed class TabBundle(params IEnumerable<TabBundleData> data)
{
    readonly TabBundleData[] data = [.. data];

    public TabBundleData GetBundleData(TabState state) => data.First(entry => entry.State == state);
}

public enum CheckBoxState
{
    Active = 1,
    Inactive = 2,
}

public sealed record CheckBoxBundleData(CheckBoxState State, Sprite Sprite);

public sealed class CheckBoxBundle(params IEnumerable<CheckBoxBundleData> data)
{
    readonly CheckBoxBundleData[] data = [.. data];

    public CheckBoxBundleData GetBundleData(CheckBoxState state) => data.First(entry => entry.State == state);
}

/// <summary>The outline of a label.</summary>
public sealed record FontOutline(Color Color, float Width)
{
    public void ApplyTo(TextGraphic label) => (label.OutlineColor, label.OutlineWidth) = (Color, Width);
}

public sealed record UnitNoticeOutlineBundleData(IconModelBase.NoticeType NoticeType, FontOutline OutlineMaterial);

/// <summary>The outline of each kind of notice on an icon.</summary>
public sealed class UnitNoticeOutlineBundle(params IEnumerable<UnitNoticeOutlineBundleData> data)
{
    readonly UnitNoticeOutlineBundleData[] data = [.. data];

    public UnitNoticeOutlineBundleData? GetBundleData(IconModelBase.NoticeType type) =>
        data.FirstOrDefault(entry => entry.NoticeType == type);
}
