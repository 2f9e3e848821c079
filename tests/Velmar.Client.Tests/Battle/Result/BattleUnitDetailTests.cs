/*
 * Checks the unit details dialog of a battle and the rows of its parameter page. The dialog model
 * is built from the battle's locator and a position, and which pages it holds depends on the side
 * of that position. Loading happens separately in Prepare, so a missing picture shows up there and
 * not in the constructor. The parameter rows are tested alone, without a battle, through the text,
 * marks and colour they derive from two numbers.
 */
using Velmar.Battles;
using Velmar.Database.ARV;
using Velmar.Database.Character;
using Velmar.Database.Skill;
using Velmar.Database.Weapon;
using Velmar.Dialogs;
using Velmar.Ui;

namespace Velmar.Client.Tests.Battle.Result;

public sealed class BattleUnitDetailTests
{
    [Fact]
    public void A_player_s_unit_has_its_pages_and_an_enemy_only_its_header_and_effects()
    {
        using var game = TestContent.StartGame();
        // The units' command skills and link skills are all of id 0.
        var battle = new BattleFixture(
            [TestUnit.With(hp: 2400)],
            [TestUnit.With()],
            rows:
            [
                new ArvParamMaster(),
                new PilotParamMaster(),
                new WeaponCategoryMaster(),
                new WeaponParamMaster(),
                new CommandSkillMaster(),
                new CommandSkillEffectMaster { ActiveSkillEffectId = (int)EActiveSkillType.Damage },
                new CommandSkillLinkSystemParamMaster(),
                new PassiveSkillMaster
                {
                    Level = 1,
                    SkillNameKey = "",
                    SkillCommentKey = "",
                },
                new PassiveSkillRankMaster(),
            ]
        );
        var icons = SpriteTables.SkillIcon;

        var player = new BattleUnitDetailDialogModel(
            battle.Locator,
            EUnitPosition.Player1,
            icons,
            isShowSkillTab: true
        );
        // The skill tab is asked for here too, so its absence below comes from the enemy's side
        // and not from the flag.
        var enemy = new BattleUnitDetailDialogModel(battle.Locator, EUnitPosition.Enemy1, icons, isShowSkillTab: true);

        Assert.Equal(2, player.TabListModel!.TabIndex.CurrentValue);
        Assert.NotNull(player.SkillModel);
        Assert.Equal("2400", player.ParameterModel!.MaxHp.Parameter);
        // The unit carries no change to its HP, so the value in force equals the base value and
        // neither mark is set.
        Assert.False(player.ParameterModel.MaxHp.IsUp || player.ParameterModel.MaxHp.IsDown);
        Assert.Null(enemy.TabListModel);
        Assert.Null(enemy.ParameterModel);
        Assert.Null(enemy.SkillModel);
        // The effects page does exist for an enemy; it is merely empty, as no status has been
        // added.
        Assert.Empty(enemy.EffectItemModel!);
        Assert.Throws<ArgumentOutOfRangeException>(() => enemy.IsWeakWeaponCompatibility(EWeaponAttribute.None));
    }

    /// <summary>A unit whose picture the battle cannot load is not shown with a blank one: the dialog fails to open.</summary>
    [Fact]
    public void A_units_details_in_battle_do_not_open_without_its_picture()
    {
        // The units' pictures are asked of the fixture's asset manager, a NullAssetManager here,
        // so the load comes back with nothing.
        using var game = new TestGame();
        var battle = new BattleFixture(
            [TestUnit.With()],
            [TestUnit.With()],
            rows: [new ArvParamMaster(), new PilotParamMaster(), new WeaponCategoryMaster(), new WeaponParamMaster()],
            assets: new NullAssetManager()
        );
        // The icons may be null because an enemy gets no skill page. Making the model has to
        // succeed, or the test would stop before it reaches Prepare.
        var details = new BattleUnitDetailDialogModel(
            battle.Locator,
            EUnitPosition.Enemy1,
            null!,
            isShowSkillTab: true
        );

        // Prepare is started and run to its end inside the lambda, so the failure is caught
        // whether it comes at the call or later in the task.
        var error = Assert.Throws<InvalidOperationException>(() => game.Run(details.Prepare()));
        Assert.StartsWith("Asset could not be loaded: ", error.Message);
    }

    /// <summary>
    /// With decimals a percentage keeps two places and may pass 100, as 1234.50% does. Without them
    /// it stops at 100%, as 130.2 shows. A plain number is rounded up, 99.01 to 100 and 12345.2 to
    /// 12346, has no such limit and ignores showDecimal. The marks compare the raw numbers and not
    /// the text: 99.996 is written 100.00% and is still marked as lower than 100.
    /// </summary>
    [Theory]
    [InlineData(10, 12.5f, true, true, "12.50%", true, false)]
    [InlineData(10, 1234.5f, true, true, "1234.50%", true, false)]
    [InlineData(100, 99.996f, true, true, "100.00%", false, true)]
    [InlineData(0, 130.2f, true, false, "100%", true, false)]
    [InlineData(100, 99.01f, false, true, "100", false, true)]
    [InlineData(0, 12345.2f, false, false, "12346", true, false)]
    [InlineData(100, 100, false, true, "100", false, false)]
    public void A_parameter_is_written_by_its_form_and_marked_by_its_change(
        float before,
        float now,
        bool isPercent,
        bool showDecimal,
        string text,
        bool isUp,
        bool isDown
    )
    {
        var row = new BattleUnitDetailParameterContentModel(before, now, isPercent, changeEffect: true, showDecimal);

        Assert.Equal((text, isUp, isDown), (row.Parameter, row.IsUp, row.IsDown));
        // The colour follows the marks, so a lowered value that is rounded to the same text as
        // before can still be told apart by its colour.
        Assert.Equal(
            isUp ? Color.FromBytes(240, 80, 16)
                : isDown ? Color.FromBytes(1, 110, 202)
                : Color.White,
            row.ParameterColor
        );
    }
}
