namespace Velmar.Decks;

public sealed partial class SideMenuStatsPresenter
{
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
