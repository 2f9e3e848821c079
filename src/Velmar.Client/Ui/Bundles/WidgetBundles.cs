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

    public bool HasButtonSize => ButtonSize.X * ButtonSize.Y != 0;
}

public sealed class TabBundle(params IEnumerable<TabBundleData> data)
    : CompleteBundle<TabState, TabBundleData>(data, entry => entry.State);

public enum CheckBoxState
{
    Active = 1,
    Inactive = 2,
}

public sealed record CheckBoxBundleData(CheckBoxState State, Sprite Sprite);

public sealed class CheckBoxBundle(params IEnumerable<CheckBoxBundleData> data)
    : CompleteBundle<CheckBoxState, CheckBoxBundleData>(data, entry => entry.State);

/// <summary>The outline of a label.</summary>
public sealed record FontOutline(Color Color, float Width)
{
    public void ApplyTo(TextGraphic label) => (label.OutlineColor, label.OutlineWidth) = (Color, Width);
}

public sealed record UnitNoticeOutlineBundleData(IconModelBase.NoticeType NoticeType, FontOutline OutlineMaterial);

/// <summary>The outline of each kind of notice on an icon.</summary>
public sealed class UnitNoticeOutlineBundle(params IEnumerable<UnitNoticeOutlineBundleData> data)
    : KeyedBundle<IconModelBase.NoticeType, UnitNoticeOutlineBundleData>(data, entry => entry.NoticeType)
{
    public UnitNoticeOutlineBundleData? GetBundleData(IconModelBase.NoticeType type) => Find(type);
}
