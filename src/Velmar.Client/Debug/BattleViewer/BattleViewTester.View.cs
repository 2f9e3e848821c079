using Velmar.Battles;
using static Velmar.Tests.ViewerKit;

namespace Velmar.Tests;

public sealed partial class BattleViewTester
{
    RectNode debugUiRoot = null!;
    RectNode debugUiHideRoot = null!;
    ButtonComponent viewDebugUiButton = null!;
    Label viewDebugUiLabel = null!;
    ButtonComponent playerCommandButton = null!;
    ButtonComponent enemyCommandButton = null!;
    Dropdown backgroundDropdown = null!;
    Dropdown limitEffectDropdown = null!;
    Dropdown playerEffectDropdown = null!;
    Dropdown enemyEffectDropdown = null!;
    ButtonComponent playButton = null!;
    ButtonComponent reloadButton = null!;
    BattleViewPlayerCommandSelectPresenter playerCommandSelectPresenter = null!;
    BattleViewEnemyCommandSelectPresenter enemyCommandSelectPresenter = null!;

    /// <summary>The width of a command panel, its padding in: the player's holds four keys a row.</summary>
    const float PanelWidth = 472;

    /// <summary>
    /// The battle screen with the viewer's controls over it: on the left the player's or the enemies' command panel, one
    /// at a time, and on the right the battlefield with its limit release and status visuals. The whole shows only while
    /// a command is awaited.
    /// </summary>
    public static BattleViewTester Create(BattleViewMode mode, IBattleData? battleData = null)
    {
        var tester = CreateShown(new BattleViewTester(battleData ?? BattleViewSampleBattle.Create(mode)));
        var root = tester.Node;
        root.Name = mode == BattleViewMode.Qorv ? "BattleViewQorv" : "BattleView";
        root.AddChild(new Node("BattleViewModeSelect")).Add(new BattleViewModeSelect { mode = mode });
        var tabs = Row(
                SmallButton(out tester.playerCommandButton, "Player", name: "playerCommandButton"),
                SmallButton(out tester.enemyCommandButton, "Enemy", name: "enemyCommandButton"),
                LabelledButton(out tester.viewDebugUiButton, out tester.viewDebugUiLabel, "Hide", "viewDebugUiButton")
            )
            .Gap(Theme.Unit)
            .At(Anchor.TopLeft, Theme.Margin, -Theme.Margin);
        var field = Column(
                Heading("Field"),
                Choice("Ground", out tester.backgroundDropdown, name: "backgroundDropdown"),
                Choice("Eyes", out tester.limitEffectDropdown, name: "limitEffectDropdown"),
                // A group's heading stands apart from the rows of the one above it.
                Heading("Status visuals").Padded(new Insets(0, Theme.Unit, 0, 0)),
                Choice(
                    tester.PlayerTargetPosition.ToString(),
                    out tester.playerEffectDropdown,
                    name: "playerEffectDropdown"
                ),
                Choice(
                    tester.EnemyTargetPosition.ToString(),
                    out tester.enemyEffectDropdown,
                    name: "enemyEffectDropdown"
                ),
                Row(
                        SmallButton(out tester.playButton, "Play", name: "playButton"),
                        SmallButton(out tester.reloadButton, "Reload", name: "reloadButton")
                    )
                    .Gap(Theme.Unit)
            )
            .Gap(Theme.Unit)
            .Padded(Theme.Margin)
            .On(Surface.Hud)
            .At(Anchor.TopRight, -Theme.Margin, -Theme.Margin);
        // One command panel at a time, down the left side, each as wide as the widest, so that the frame holds still as
        // the buttons change it. The player's shows first.
        var panels = Column(
                Embed(out tester.playerCommandSelectPresenter, "playerCommandSelectPresenter"),
                Embed(out tester.enemyCommandSelectPresenter, "enemyCommandSelectPresenter")
            )
            .Padded(Theme.Margin)
            .On(Surface.Hud)
            .Size(width: PanelWidth)
            .At(Anchor.TopLeft, Theme.Margin, -Theme.Margin - Theme.SmallestTarget - Theme.Unit);
        // The show and hide button stays; what it hides is the rest.
        tester.enemyCommandSelectPresenter.Node.IsActive = false;
        tester.debugUiHideRoot = Box(panels, field).Fill().Named("debugUiHideRoot");
        tester.debugUiRoot = Box(tabs, tester.debugUiHideRoot).Fill().Named("debugUiRoot");
        root.AddChild(Box(tester.debugUiRoot).Fill().With(new Canvas { SortOrder = 10 }).Named("BattleViewDebug"));
        return tester;
    }
}
