using Velmar.Battles;

namespace Velmar.Decks;

/// <summary>The side menu's page of stats: a column each for the Arv, the pilot and the two together.</summary>
public sealed class SideMenuStatsPresenter : RectComponent
{
    const float DimmedAlpha = 60 / 255f;

    readonly SideMenuStatsModel model = new();

    /// <summary>In the order of <see cref="StatType"/>.</summary>
    readonly List<(RectNode Node, (SideMenuStatRowPresenter View, SideMenuStatRowModel Row)[] Rows)> statObjects = [];
    readonly AtlasImage[] weaponWeaknessIcons = [.. Enum.GetValues<WeaponWeaknessType>().Select(WeaknessIcon)];
    readonly RectNode weakPointsRoot;

    public SideMenuStatsPresenter() =>
        Build(
            Row(
                    Section(
                        "EditorUnit",
                        [
                            ("HP", model.HpRow),
                            ("Attack", model.AttackRow),
                            ("Agility", model.AgilityRow),
                            ("CriticalRate", model.CriticalRateRow),
                            ("CriticalHitMultiplier", model.CriticalHitRow),
                            ("BlowPower", model.BlowPowerRow),
                            ("SlashPower", model.SlashPowerRow),
                            ("ShootPower", model.ShootPowerRow),
                            ("BombPower", model.BombPowerRow),
                        ]
                    ),
                    Section(
                        "EditorArv",
                        [
                            ("ArvHp", model.ArvHpRow),
                            ("ArvAttack", model.ArvAttackRow),
                            ("ArvAgility", model.ArvAgilityRow),
                            ("ArvCritical", model.ArvCriticalRow),
                            ("ArvRank", model.ArvRankRow),
                        ],
                        Box().Size(height: 12),
                        Column(
                                Heading(TextOf<DeckText>("WeaponWeakness")),
                                Row([.. weaponWeaknessIcons.Select(icon => icon.Node.Square(44))]).Gap(Theme.Unit)
                            )
                            .Gap(6)
                            .As(out weakPointsRoot)
                    ),
                    Section(
                        "EditorPilot",
                        [
                            ("PilotStrength", model.PilotStrength),
                            ("PilotAgility", model.PilotAgility),
                            ("PilotCriticalHit", model.PilotCriticalRow),
                            ("PilotBlowPower", model.PilotBlowPowerRow),
                            ("PilotSlashPower", model.PilotSlashPowerRow),
                            ("PilotShootPower", model.PilotShootPowerRow),
                            ("PilotBombPower", model.PilotBombPowerRow),
                            ("PilotTechnique", model.PilotTechniqueRow),
                        ]
                    )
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

    void SetContent(StatType type) => statObjects[(int)type].Rows.Foreach(row => row.View.SetContent(row.Row));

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
        IReadOnlyList<(string Name, SideMenuStatRowModel Row)> stats,
        params ReadOnlySpan<RectNode> footer
    )
    {
        (SideMenuStatRowPresenter View, SideMenuStatRowModel Row)[] rows =
        [
            .. stats.Select(stat => (new SideMenuStatRowPresenter(stat.Row.CaptionKey), stat.Row)),
        ];
        foreach (var ((view, _), (name, _)) in rows.Zip(stats))
            view.Node.Name = name;
        var section = Column([Heading(TextOf<DeckText>(titleKey)), .. rows.Select(row => row.View.Node), .. footer]);
        statObjects.Add((section, rows));
        return section.Gap(6).Size(width: 0).Grow();
    }
}
