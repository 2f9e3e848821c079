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
    readonly List<(RectNode Node, SideMenuStatRowPresenter[] Rows)> sections = [];
    readonly AtlasImage[] weaponWeaknessIcons = [.. Enum.GetValues<WeaponWeaknessType>().Select(WeaknessIcon)];

    public SideMenuStatsPresenter() =>
        Build(
            Row(
                    Section("EditorUnit", model.Shared.Rows),
                    Section(
                        "EditorArv",
                        model.Arv.Rows,
                        Box().Size(height: 12),
                        Heading(TextOf<DeckText>("WeaponWeakness")),
                        Row([.. weaponWeaknessIcons.Select(icon => icon.Node.Square(44))]).Gap(Theme.Unit)
                    ),
                    Section("EditorPilot", model.Pilot.Rows)
                )
                .Gap(20)
                .Aligned(Anchor.TopLeft)
        );

    public void Show(DeckUnitData slot, bool isBase)
    {
        model.Update(slot, isBase);
        foreach (var (section, rows) in sections)
        {
            section.IsActive = !rows[0].IsUnset;
            rows.Foreach(row => row.Refresh());
        }
        foreach (var (icon, isWeak) in weaponWeaknessIcons.Zip(model.WeakPoints))
            icon.SetAlpha(isWeak ? 1 : DimmedAlpha);
    }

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
        sections.Add((section, rows));
        return section.Gap(6).Size(width: 0).Grow();
    }
}
