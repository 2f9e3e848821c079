/*
 * Checks the panels the battle HUD shows for its units: their width, tints, pictures, percentages,
 * HP bars and boss marks. Each test builds a fixture, runs the HUD's Initialize, then CreateArvUi
 * for each enemy position it looks at, and only then asks GetUiPresenter for the panel; a player's
 * panel needs no CreateArvUi. The tests change a unit through its State or call the panel
 * directly, then read the result from the node tree by node name, so renaming a node in a panel
 * breaks them.
 */
using Velmar.Battles;
using Velmar.Records;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Hud;

public sealed class EnemyPanelTests
{
    /// <summary>Every panel, a player's or an enemy's, widens while its unit acts and narrows again after.</summary>
    [Theory]
    [InlineData(Player1)]
    [InlineData(Enemy1)]
    public void APanelIsWiderWhileItsUnitActs(EUnitPosition position)
    {
        using var fixture = new Fixture(players: 1);
        var hud = fixture.Hud;
        fixture.Run(hud.Initialize(false));
        fixture.Run(hud.CreateArvUi(Enemy1));
        var panel = (UnitUiPresenterBase)hud.GetUiPresenter(position);

        // No step runs between the call and the reading of the size, so the width has to change at
        // once, from 170 to 210, with the height kept at 90.
        panel.ArrowActivate(true, 0);
        var acting = panel.Node.SizeDelta;
        panel.ArrowActivate(false, 0);

        Assert.Equal(new Vector2(210, 90), acting);
        Assert.Equal(new Vector2(170, 90), panel.Node.SizeDelta);
    }

    /// <summary>A fallen unit's attribute mark is tinted grey, whole, and stays so when its panel is set up again.</summary>
    [Theory]
    [InlineData(Player1)]
    [InlineData(Enemy1)]
    public void AFallenUnitsAttributeMarkIsTintedGrey(EUnitPosition position)
    {
        var (player, enemy) = (TestUnit.With(), TestUnit.With());
        (player.AttributeType, enemy.AttributeType) = (1, 2);
        using var fixture = new Fixture(playerUnits: [player], enemies: [enemy]);
        var hud = fixture.Hud;
        fixture.Run(hud.Initialize(false));
        fixture.Run(hud.CreateArvUi(Enemy1));
        var panel = (UnitUiPresenterBase)hud.GetUiPresenter(position);
        var mark = panel.Node.Subtree().First(node => node.Name == "attributeMark");
        // The tints are read anew on each call, hidden graphics included, so the same mark can be
        // compared alive, fallen and after the second Setup.
        Color[] Tints() => [.. mark.FindAllInChildren<Graphic>(includeInactive: true).Select(graphic => graphic.Color)];
        var alive = Tints();

        // AffectHp takes a signed change, so the negated current HP brings the unit to exactly
        // zero.
        fixture[position].State.AffectHp(-fixture[position].State.CurrentHp.CurrentValue, fixture.Locator, false);
        var fallen = Tints();
        fixture.Run(panel.Setup(fixture.Locator, position));

        // Assert.All passes on an empty list, so without this check a mark with no graphics would
        // satisfy the tint checks below.
        Assert.NotEmpty(alive);
        Assert.All(alive, tint => Assert.Equal(Color.White, tint));
        Assert.All(fallen, tint => Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), tint));
        Assert.All(Tints(), tint => Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), tint));
        // The grey must come from the tint alone: a group alpha below 1 would make the mark
        // see-through.
        Assert.Equal(1, mark.Get<CanvasGroup>()!.Alpha);
    }

    /// <summary>An enemy's plate, asked to pay a cost, shakes its pilot's picture and then waits a second.</summary>
    [Fact]
    public void AnEnemysCostShakesItsPilotThenWaitsASecond()
    {
        using var fixture = new Fixture(players: 1);
        var hud = fixture.Hud;
        fixture.Run(hud.Initialize(false));
        fixture.Run(hud.CreateArvUi(Enemy1));
        var plate = (UnitUiPresenterBase)hud.GetUiPresenter(Enemy1);
        var pilot = plate.Node.Subtree().First(node => node.Name == "pilotPicture");
        var rest = pilot.LocalPosition;

        var paying = plate.AnimateConsumeCost();
        fixture.Step(0.1f);
        var shaken = pilot.LocalPosition;
        // This brings the time to 1.3 seconds, past the one-second wait counted alone, yet the
        // task must still be open because the wait starts after the shake. At 1.7 seconds both
        // must be over and the picture exactly back at its rest position.
        fixture.Step(1.2f);
        var waiting = paying.IsCompleted;
        fixture.Step(0.4f);

        Assert.NotEqual(rest, shaken);
        Assert.False(waiting);
        Assert.True(paying.IsCompletedSuccessfully);
        Assert.Equal(rest, pilot.LocalPosition);
    }

    /// <summary>
    /// An enemy's plate shows its machine with its pilot, or a big enemy's picture of its part alone, and no line of
    /// its name.
    /// </summary>
    [Fact]
    public void AnEnemysPlateShowsItsMachineAndPilotAndNoName()
    {
        var machine = TestUnit.With();
        (machine.name, machine.resource2dAssetId, machine.Pilot) = ("Raider", 10102, new() { characterId = 1001001 });
        // Units take the enemy positions in list order, so the machine stands at Enemy1 and the
        // big enemy's part at Enemy2.
        using var fixture = new Fixture(players: 1, enemies: [machine, new LogAndBannerTests.TestQorvPart()]);
        // The pictures come from the pack, under the loading overlay, which speaks the pack's own texts.
        Velmar.Database.DatabaseManager.Instance.Preload(
            File.ReadAllBytes(TestContent.Pack.MasterFile),
            RecordCodec.Resolver
        );
        // The order matters: the database is loaded first, the texts are set up again after it,
        // and the overlay is spawned before the pack is served, all ahead of the HUD that asks for
        // the pictures.
        Velmar.Defines.ExternalTextLoader.Reset();
        Velmar.Defines.ExternalTextLoader.Initialize();
        fixture.Spawn(new LoadingManager());
        fixture.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        var hud = fixture.Hud;
        fixture.Run(hud.Initialize(false));
        fixture.Run(hud.CreateArvUi(Enemy1));
        fixture.Run(hud.CreateArvUi(Enemy2));
        fixture.Step(0.5f);
        var (plate, part) = ((EnemyUnitUiPresenter)hud.GetUiPresenter(Enemy1), hud.GetUiPresenter(Enemy2));
        // Gives null for a hidden node, the sprite's name for a shown one, and an empty string for
        // a shown node without a sprite. A pilot picture left visible but blank on the part's
        // plate therefore fails against the expected null.
        string? Shown(IUnitUiPresenter panel, string name) =>
            panel.SceneObject.Subtree().First(node => node.Name == name) is { IsActiveInHierarchy: true } node
                ? node.Get<Image>()?.Sprite?.Name ?? ""
                : null;

        Assert.Equal(
            [("arv_10102_battle_thumbnail", "character_1001001_thumbnail"), ("qorv_300101_02_battle_thumbnail", null)],
            new[] { (IUnitUiPresenter)plate, part }.Select(panel =>
                (Shown(panel, "arvPicture"), Shown(panel, "pilotPicture"))
            )
        );
        // Only the full HP figure and its sign may be visible as text, so the name "Raider"
        // appearing anywhere on the plate would fail.
        Assert.Equal(
            ["100", "%"],
            plate
                .Node.FindAllInChildren<TextGraphic>()
                .Where(text => text.Node.IsActiveInHierarchy && text.Text.Length > 0)
                .Select(text => text.Text)
        );
    }

    /// <summary>
    /// The percentages and their signs wear the full-HP look while the enemy is whole, the usual look below it and
    /// once it has fallen.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(-1, false)]
    public void AnEnemysPercentagesWearTheFullHpLookOnlyAtFullHp(int loss, bool full)
    {
        using var fixture = new Fixture(players: 1);
        var hud = fixture.Hud;
        fixture.Run(hud.Initialize(false));
        fixture.Run(hud.CreateArvUi(Enemy1));
        var plate = (EnemyUnitUiPresenter)hud.GetUiPresenter(Enemy1);
        var state = fixture[Enemy1].State;
        // A loss of -1 stands for the whole current HP. The other rows take 0, which leaves the
        // enemy whole, or 1, the smallest step below full.
        state.AffectHp(-(loss < 0 ? state.CurrentHp.CurrentValue : loss), fixture.Locator, false);
        var figures = plate
            .Node.FindAllInChildren<TextGraphic>(includeInactive: true)
            .Where(text => text.Node.Name is "value" or "sign")
            .ToArray();

        // The search includes hidden layouts, and the fixed count makes a figure that is missing
        // or renamed fail here rather than slip past the check of the looks.
        Assert.Equal(6, figures.Length);
        var look = full ? HudLook.HpMaxMaterial : HudLook.HpBaseMaterial;
        // Only the outline colour is compared, so the two looks must differ in it for the rows to
        // tell them apart.
        Assert.All(figures, text => Assert.Equal(look.OutlineColor, text.OutlineColor));
    }

    /// <summary>Every layout's bars follow the HP, the strong boss's two halves too while another layout shows.</summary>
    [Fact]
    public void AnEnemysHiddenStrongBossBarsFollowItsHp()
    {
        using var fixture = new Fixture(players: 1);
        var hud = fixture.Hud;
        fixture.Run(hud.Initialize(false));
        fixture.Run(hud.CreateArvUi(Enemy1));
        var plate = (EnemyUnitUiPresenter)hud.GetUiPresenter(Enemy1);
        var halves = plate
            .Node.Subtree()
            .First(node => node.Name == "strongBossGaugeRoot")
            .FindAllInChildren<ShaderGaugePerformer>(includeInactive: true);
        var state = fixture[Enemy1].State;

        // Multiplying by 4 comes before dividing by 10, since 4 / 10 alone is 0 in whole numbers.
        state.AffectHp(-state.CurrentMaxHp.CurrentValue * 4 / 10, fixture.Locator, false);
        fixture.Step(2);

        // Each bar covers half of the HP. With 60% left, the first bar, for the upper half, holds
        // 10 of its 50 points, or 0.2, and the second is still full.
        Assert.Equal([0.2f, 1f], halves.Select(bar => MathF.Round(bar.fillAmount, 2)));
    }

    /// <summary>
    /// A boss's plate takes its mark and the label under it from its gauge type's look and hides the position label;
    /// another enemy's plate shows its position letter.
    /// </summary>
    [Theory]
    [InlineData(EEnemyType.Boss1, EBattleGaugeType.BossStrong, "bossIconLabel", "enemy_icon")]
    [InlineData(EEnemyType.Normal, EBattleGaugeType.Normal, "positionLabel", null)]
    public void AnEnemysPlateMarksABossByItsGaugeTypeAndAnotherByItsLetter(
        EEnemyType type,
        EBattleGaugeType gaugeType,
        string shownMark,
        string? sprite
    )
    {
        var enemy = TestUnit.With();
        (enemy.parameters, enemy.battleGaugeType) = (enemy.parameters.With(s => s.enemyType = type), gaugeType);
        // The two plain units fill the first two places, so the enemy under test stands at Enemy3.
        using var fixture = new Fixture(players: 1, enemies: [TestUnit.With(), TestUnit.With(), enemy]);
        var hud = fixture.Hud;
        fixture.Run(hud.Initialize(false));
        fixture.Run(hud.CreateArvUi(Enemy3));
        var plate = hud.GetUiPresenter(Enemy3).SceneObject;
        Node Named(string name) => plate.Subtree().First(node => node.Name == name);

        Assert.Equal(
            [shownMark],
            new[] { "bossIconLabel", "positionLabel" }.Where(name => Named(name).IsActiveInHierarchy)
        );
        // A null sprite in the row means the expected picture is the position letter's, worked out
        // here for Enemy3.
        Assert.Equal(
            sprite ?? Velmar.Timelines.EnumExtensions.GetPositionSpriteName(Enemy3),
            Named(shownMark).Subtree().Select(node => node.Get<AtlasImage>()).OfType<AtlasImage>().First().Sprite?.Name
        );
        // Another enemy's boss mark is hidden, so its contour is compared with the gauge type's
        // look for the boss row alone.
        if (shownMark == "bossIconLabel")
            Assert.Equal(
                BattleGaugeTypeBundle.Default.GetBundleData(gaugeType)!.BossIcon,
                Named("bossIcon").Get<Shape>()!.Style.Contour
            );
    }
}
