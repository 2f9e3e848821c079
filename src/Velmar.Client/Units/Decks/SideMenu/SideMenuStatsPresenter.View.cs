/*
 * Builds the stats page as three columns side by side and records each in statObjects, where the
 * page's other methods find it by StatType. The columns' captions come from the stats of the model
 * that the field initialiser made, so the layout stands before any slot is bound. Values arrive
 * later: SetContent runs a column's stored row reader on the current model and hands each row to
 * the view in the same position.
 */
namespace Velmar.Decks;

public sealed partial class SideMenuStatsPresenter
{
    readonly RectNode weakPointsRoot;
    readonly RectNode contentGroup;

    /// <summary>
    /// The Section calls run in argument order and each appends to statObjects, so they must stay
    /// in the order of StatType: shared 0, arv 1, pilot 2.
    /// </summary>
    public SideMenuStatsPresenter() =>
        Build(
            Row(
                    Section(
                        "EditorUnit",
                        stats => stats.Shared.Stats,
                        [
                            "HP",
                            "Attack",
                            "Agility",
                            "CriticalRate",
                            "CriticalHitMultiplier",
                            "BlowPower",
                            "SlashPower",
                            "ShootPower",
                            "BombPower",
                        ]
                    ),
                    Section(
                        "EditorArv",
                        stats => stats.Arv.Stats,
                        ["ArvHp", "ArvAttack", "ArvAgility", "ArvCritical", "ArvRank"],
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
                        stats => stats.Pilot.Stats,
                        [
                            "PilotStrength",
                            "PilotAgility",
                            "PilotCriticalHit",
                            "PilotBlowPower",
                            "PilotSlashPower",
                            "PilotShootPower",
                            "PilotBombPower",
                            "PilotTechnique",
                        ]
                    )
                )
                .Gap(20)
                .Aligned(Anchor.TopLeft)
                .As(out contentGroup)
        );

    RectNode Section<T>(
        string titleKey,
        Func<SideMenuStatsModel, IReadOnlyList<SideMenuStatsModel.Stat<T>>> section,
        IReadOnlyList<string> names,
        params ReadOnlySpan<RectNode> footer
    )
    {
        SideMenuStatRowPresenter[] views =
        [
            .. section(model).Select(stat => new SideMenuStatRowPresenter(stat.CaptionKey)),
        ];
        // Names pair with stats by position, so a reordered stat needs its name moved too; Zip
        // stops at the shorter list without an error.
        foreach (var (view, name) in views.Zip(names))
            view.Node.Name = name;
        var column = Column([Heading(TextOf<DeckText>(titleKey)), .. views.Select(view => view.Node), .. footer]);
        // The reader takes the model as an argument and fetches Row anew on each call, because
        // Initialize swaps the model and Capture replaces the rows.
        statObjects.Add((column, views, stats => [.. section(stats).Select(stat => stat.Row)]));
        return column.Gap(6).Size(width: 0).Grow();
    }
}
