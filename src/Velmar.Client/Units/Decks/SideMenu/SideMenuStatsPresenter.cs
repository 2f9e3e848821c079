using Velmar.Battles;

namespace Velmar.Decks;

/// <summary>The side menu's page of stats: a column each for the Arv, the pilot and the two together.</summary>
public sealed partial class SideMenuStatsPresenter : RectComponent
{
    const float DimmedAlpha = 60 / 255f;

    /// <summary>In the order of <see cref="StatType"/>: each section's row views, and how it finds its present rows.</summary>
    readonly List<(
        RectNode Node,
        SideMenuStatRowPresenter[] Views,
        Func<SideMenuStatsModel, IReadOnlyList<SideMenuStatRowModel>> Rows
    )> statObjects = [];

    /// <summary>The rows' captions are read off a model of its own until the side menu hands over one.</summary>
    SideMenuStatsModel model = new();
    readonly AtlasImage[] weaponWeaknessIcons = [.. Enum.GetValues<WeaponWeaknessType>().Select(WeaknessIcon)];

    /// <summary>The sections, indexed by their value.</summary>
    public enum StatType
    {
        shared,
        arv,
        pilot,
    }

    /// <summary>The weakness icons, indexed by their value.</summary>
    public enum WeaponWeaknessType
    {
        WeakBlow,
        WeakSlash,
        WeakShoot,
        WeakBomb,
        WeakBeam,
    }

    public SideMenuStatsModel Model => model;

    /// <summary>Takes the model of a new binding, whose sections have no base yet, and lays the sections out again.</summary>
    public void Initialize(SideMenuStatsModel stats)
    {
        model = stats;
        contentGroup.InvalidateLayout();
    }

    public RectNode ContentGroup => contentGroup;

    /// <summary>The sections, by <see cref="StatType"/>.</summary>
    public IReadOnlyList<RectNode> StatObjects => [.. statObjects.Select(section => section.Node)];

    /// <summary>The Arv's weaknesses, by <see cref="WeaponWeaknessType"/>.</summary>
    public IReadOnlyList<AtlasImage> WeaponWeaknessIcons => weaponWeaknessIcons;

    public RectNode WeakPointsRoot => weakPointsRoot;

    public void SetGeneralStats() => SetContent(StatType.shared);

    public void SetArvStats() => SetContent(StatType.arv);

    public void SetPilotStats() => SetContent(StatType.pilot);

    /// <summary>Shows the weaknesses of the Arv that the model holds, or none.</summary>
    public void UpdateWeaponWeakness()
    {
        weakPointsRoot.IsActive = !model.ShouldHideWeakPoints;
        ResetWeakWeaponIcons();
        SetWeakWeaponIcons();
    }

    public void SetShouldHideStats(StatType type, bool shouldHide) =>
        statObjects[(int)type].Node.IsActive = !shouldHide;

    void ResetWeakWeaponIcons() => weaponWeaknessIcons.Foreach(icon => icon.SetAlpha(DimmedAlpha));

    void SetWeakWeaponIcons()
    {
        foreach (var (icon, isWeak) in weaponWeaknessIcons.Zip(model.WeakPoints))
            if (isWeak)
                icon.SetAlpha(1);
    }

    void SetContent(StatType type)
    {
        var (_, views, rows) = statObjects[(int)type];
        foreach (var (view, row) in views.Zip(rows(model)))
            view.SetContent(row);
    }

    static AtlasImage WeaknessIcon(WeaponWeaknessType weakness)
    {
        AtlasSprite(out var icon, name: $"{weakness}");
        icon.Sprite = SpriteTables
            .WeaponAttribute.GetBundle(EWeaponAttribute.Blow + (int)weakness)
            ?.WeaponAttributeIcon;
        return icon;
    }
}
