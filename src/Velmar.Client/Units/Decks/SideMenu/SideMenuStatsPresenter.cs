using Velmar.Battles;

namespace Velmar.Decks;

public sealed class SideMenuStatRowPresenter(string captionKey, SideMenuStatRowModel model) : StatLine(captionKey)
{
    public bool IsUnset => model.IsUnset;

    public void Refresh()
    {
        value.Text = model.ValueText;
        ShowChange(model.Change, model.ChangeText);
    }
}

/// <summary>The side menu's page of stats: a column each for the Arv, the pilot and the two together.</summary>
public sealed class SideMenuStatsPresenter : RectComponent
{
    const float DimmedAlpha = 60 / 255f;

    readonly SideMenuStatsModel model = new();

    /// <summary>In the order of <see cref="StatType"/>.</summary>
    readonly List<(RectNode Node, SideMenuStatRowPresenter[] Rows)> statObjects = [];
    readonly AtlasImage[] weaponWeaknessIcons = [.. Enum.GetValues<WeaponWeaknessType>().Select(WeaknessIcon)];
    readonly RectNode weakPointsRoot;

    public SideMenuStatsPresenter() =>
        Build(
            Row(
                    Section("EditorUnit", model.Shared.Rows),
                    Section(
                        "EditorArv",
                        model.Arv.Rows,
                        Box().Size(height: 12),
                        Column(
                                Heading(TextOf<DeckText>("WeaponWeakness")),
                                Row([.. weaponWeaknessIcons.Select(icon => icon.Node.Square(44))]).Gap(Theme.Unit)
                            )
                            .Gap(6)
                            .As(out weakPointsRoot)
                    ),
                    Section("EditorPilot", model.Pilot.Rows)
                )
                .Gap(20)
                .Aligned(Anchor.TopLeft)
        );

    /// <summary>The sections, indexed by their value.</summary>
    public enum StatType
    {
        shared,
        arv,
        pilot,
    }

    public SideMenuStatsModel Model => model;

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

    void SetContent(StatType type) => statObjects[(int)type].Rows.Foreach(row => row.Refresh());

    static AtlasImage WeaknessIcon(WeaponWeaknessType weakness)
    {
        AtlasSprite(out var icon, name: $"{weakness}");
        icon.Sprite = SpriteTables
            .WeaponAttribute.GetBundle(EWeaponAttribute.Blow + (int)weakness)
            ?.WeaponAttributeIcon;
        return icon;
    }

    RectNode Section(
        string titleKey,
        IEnumerable<(string CaptionKey, SideMenuStatRowModel Row)> stats,
        params ReadOnlySpan<RectNode> footer
    )
    {
        SideMenuStatRowPresenter[] rows =
        [
            .. stats.Select(stat => new SideMenuStatRowPresenter(stat.CaptionKey, stat.Row)),
        ];
        var section = Column([Heading(TextOf<DeckText>(titleKey)), .. rows.Select(row => row.Node), .. footer]);
        statObjects.Add((section, rows));
        return section.Gap(6).Size(width: 0).Grow();
    }
}
