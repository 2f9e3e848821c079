using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Sequences;

/// <summary>The steps of a unit's turn that are no action of its own still show the player what happened.</summary>
public sealed class UnitTurnSequenceTests
{
    static (RulesBench Bench, Battle3dPresenter View) Battle()
    {
        var bench = new RulesBench();
        bench.Place(Player1, RulesBench.Unit());
        bench.Place(Enemy1, RulesBench.Unit());
        bench.Command(Player1, Enemy1);
        var view = new Node("View").Add<Battle3dPresenter>();
        var materials = new DamageNumberMaterials();
        view.numberPerformers =
        [
            materials.CreatePerformer(view.Node, "Numbers", 3, DamageNumberSheets.CreateParameters()),
        ];
        bench.Locator.Presenter3d = view;
        bench.Step(0);
        return (bench, view);
    }

    /// <summary>The quads of what the numbers over the units last built, by kind: digits, words.</summary>
    static (int Digits, int Letters) Shown(Battle3dPresenter view) =>
        (
            view.numberPerformers[0].meshComponents.Sum(slot => slot.numbersRenderer.Mesh.Vertices.Length / 4),
            view.numberPerformers[0].meshComponents.Sum(slot => slot.lettersRenderer.Mesh.Vertices.Length / 4)
        );

    [Fact]
    public void ATurnLostToFearShowsTheStunWord()
    {
        var (bench, view) = Battle();
        using var _ = bench;
        var fear = RulesBench.Status(ESkillType.Fear, 8000, isBuff: false, give: Enemy1, target: Player1);

        bench.Run(new FearTurnSequence(fear).Play(bench.Locator));
        bench.Step(0.3f);

        Assert.Equal((0, "STUN".Length), Shown(view));
    }

    /// <summary>The tick is seen through the free camera, whatever shot the turn ended on.</summary>
    [Fact]
    public void ASlipTickShowsItsDamageOverTheUnit()
    {
        var (bench, view) = Battle();
        using var _ = bench;
        var unit = bench.Locator.CharacterManager.GetArvAtPosition(Enemy1)!;
        var driver = bench.InstallCameras();
        driver.ChangeState(ECameraState.PlayersBuff);

        bench.Run(new SlipDamageSequence(unit, 750).Play(bench.Locator));
        bench.Step(0.3f);

        Assert.Equal(9250, unit.State.CurrentHp.CurrentValue);
        Assert.Equal(3, Shown(view).Digits);
        Assert.Equal(ECameraState.FreeCamera, driver.CurrentState);
    }

    /// <summary>
    /// A tick that fells the last player while no enemy stands is foreseen from the enemy side: a loss, never a win,
    /// whichever player position holds a unit.
    /// </summary>
    [Fact]
    public void ATickThatFellsThePlayerWithNoEnemyStandingIsNoWin()
    {
        using var bench = new RulesBench();
        var player = bench.Place(Player1, RulesBench.Unit());
        var enemy = bench.Place(Enemy1, RulesBench.Unit());
        bench.Data.EnemyWaves = new IEnemyWaveData[1];
        enemy.State.AffectHp(-10000, bench.Locator, isAlreadyApplyDamageHp: false);
        enemy.State.CheckDidDie();
        bench.Step(0);

        var tick = new SlipDamageSequence(player, 20000);
        bench.Run(tick.Play(bench.Locator));

        Assert.False(tick.IsWin);
        Assert.True(player.State.CheckIsDead());
    }

    /// <summary>The HP that a command costs goes at once; the turn goes on once the portrait has shaken and its mark is out.</summary>
    [Fact]
    public void AnHpCostHoldsTheTurnForThePortraitsShake()
    {
        using var fixture = new Hud.Fixture(players: 1);
        fixture.Context.ActingArv = Player1;
        fixture.Context.CurrentCommand = new CommandInput(
            [Enemy1],
            ECommandSkillType.SkillFirst,
            500,
            EWeaponAttribute.Blow
        );
        fixture.Run(fixture.Hud.CreateArvUi(Player1));
        var before = fixture[Player1].State.CurrentHp.CurrentValue;

        var paying = new HpConsumeSequence().Play(fixture.Locator);
        fixture.Step(1.2f);

        Assert.Equal(before - 500, fixture[Player1].State.CurrentHp.CurrentValue);
        Assert.False(paying.IsCompleted);
        fixture.Run(paying, 3);
    }
}
