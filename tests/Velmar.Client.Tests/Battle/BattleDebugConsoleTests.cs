/*
 * Checks the battle debug tools: text commands that change units, the panel of debug lines and the
 * slicing helper. Each command test builds its own battle, hands one line of text to the
 * interpreter together with the battle's locator, and reads the outcome from the unit's state. The
 * panel test needs no battle; it steps a TestGame by hand and counts the nodes made and shown.
 */
using Velmar.Battles;

namespace Velmar.Client.Tests.Battle;

public sealed class BattleDebugConsoleTests
{
    /// <summary>
    /// Units start at their full 1000 HP, so a loss shows exactly and a gain is cut off at once.
    /// </summary>
    static BattleFixture Battle() =>
        new([TestUnit.With(hp: 1000), TestUnit.With(hp: 1000), TestUnit.With(hp: 1000)], [TestUnit.With(hp: 1000)]);

    /// <summary>
    /// A command without a unit, or with a capital in its keyword, changes nothing. For "hp p1 -50
    /// 20" the 20 wins and 1000 + 20 is held at 1000; applying both amounts would give 970. Unit
    /// and amount may come in either order, and a trailing line break is ignored.
    /// </summary>
    [Theory]
    [InlineData("hp 100", 1000)]
    [InlineData("hp p1 -50 20", 1000)]
    [InlineData("hp p1 -300", 700)]
    [InlineData("hp -5000 p1", 0)]
    [InlineData("hp p1 -300\r\n", 700)]
    [InlineData("Hp p1 -300", 1000)]
    public async Task Hp_changes_by_the_last_amount_within_zero_and_the_maximum(string command, int hp)
    {
        var battle = Battle();

        // The result is false for commands that took effect as well as for ignored ones, so it
        // says nothing about success.
        Assert.False(
            await BattleDebugCommandInterpreter.Interpret(battle.Locator, command.Replace("\r\n", Environment.NewLine))
        );

        Assert.Equal(hp, battle[EUnitPosition.Player1].State.CurrentHp.CurrentValue);
    }

    [Fact]
    public async Task Status_puts_an_effect_on_for_a_turn_and_takes_it_off_again()
    {
        var battle = Battle();
        var enemy = battle[EUnitPosition.Enemy1].State;

        await BattleDebugCommandInterpreter.Interpret(battle.Locator, "status e1 9");
        var added = Assert.Single(enemy.CurrentStatuses);
        Assert.Equal((ESkillType.Agility, 0, 1), (added.SkillType, added.Amount, added.Turn));

        // With no type number the same command clears instead of adding.
        await BattleDebugCommandInterpreter.Interpret(battle.Locator, "status e1");
        Assert.Empty(enemy.CurrentStatuses);
    }

    /// <summary>
    /// Numbers fill type, amount and turn in that order, and "%" makes the amount a multiplier. A
    /// zero leaves the type open, so "0 5 10" reads as type 5, amount 10 and turn 0. A negative
    /// amount makes the effect a debuff.
    /// </summary>
    [Theory]
    [InlineData("skill p2 1 30 % 2", EUnitPosition.Player2, ESkillType.Attack, 30, true, 2, true)]
    [InlineData("skill e1 1 -20 3", EUnitPosition.Enemy1, ESkillType.Attack, -20, false, 3, false)]
    [InlineData("skill p1 0 5 10", EUnitPosition.Player1, (ESkillType)5, 10, false, 0, true)]
    public async Task Skill_reads_its_numbers_into_the_first_open_slot(
        string command,
        EUnitPosition position,
        ESkillType type,
        int amount,
        bool isMultiplier,
        int turn,
        bool isBuff
    )
    {
        var battle = Battle();

        await BattleDebugCommandInterpreter.Interpret(battle.Locator, command);

        var effect = Assert.Single(battle[position].State.CurrentStatuses, status => status.SkillType == type);
        Assert.Equal(
            (amount, isMultiplier, turn, isBuff),
            (effect.Amount, effect.IsMultiplier, effect.Turn, effect.IsBuff)
        );
    }

    [Fact]
    public async Task Skill_clear_takes_off_one_kind_or_everything()
    {
        var battle = Battle();
        var state = battle[EUnitPosition.Player3].State;
        // Two effects of one kind show that clearing by type removes both, not just the first.
        foreach (var type in new[] { ESkillType.Attack, ESkillType.Attack, ESkillType.Agility })
            state.AddStatus(BattleFixture.Status(type, amount: 10, target: EUnitPosition.Player3));

        await BattleDebugCommandInterpreter.Interpret(battle.Locator, "skill clear p3 1");
        Assert.Equal(ESkillType.Agility, Assert.Single(state.CurrentStatuses).SkillType);

        await BattleDebugCommandInterpreter.Interpret(battle.Locator, "skill clear p3");
        Assert.Empty(state.CurrentStatuses);
    }

    /// <summary>
    /// A green line stays, once per text, until it is removed; a red one shows for its frame and is pooled at the next,
    /// to be used again rather than made anew.
    /// </summary>
    [Fact]
    public void Debug_lines_show_once_per_text_or_for_one_frame_and_go_back_to_the_pool()
    {
        using var game = new TestGame();
        var made = 0;
        var stack = new RectNode();
        var panel = game.Spawn(
            new BattleDebugPanel
            {
                battleLoopDebugParent = stack,
                battleLoopDebugTemplate = () =>
                {
                    made++;
                    var node = new RectNode();
                    return new(node, node.Add(new Label()), node.Add(new Image()));
                },
            }
        );
        int Shown() => stack.Children.Count(line => line.IsActive);

        panel.AddDebug("wave 1");
        panel.AddDebug("wave 1");
        panel.RemoveDebug("never added");
        for (var i = 0; i < 5; i++)
            panel.AddFastDebug($"hit {i}");
        // One line for "wave 1", although added twice, and five for the hits make six; removing an
        // unknown text does nothing.
        Assert.Equal((6, 6), (made, Shown()));
        game.Step();
        // Red lines survive the first step and are hidden by the second, which leaves "wave 1".
        Assert.Equal(6, Shown());
        game.Step();
        Assert.Equal(1, Shown());

        panel.RemoveDebug("wave 1");
        panel.AddFastDebug("hit again");
        game.Step(2);

        // The count of made lines is still six, so "hit again" took a pooled line.
        Assert.Equal((6, 0), (made, Shown()));
    }

    /// <summary>
    /// The end is exclusive: -1 on four items means index 3, which leaves the items at indexes 1
    /// and 2.
    /// </summary>
    [Fact]
    public void A_slice_may_count_its_end_from_the_back() =>
        Assert.Equal([2, 3], BattleDebugCommandInterpreter.Slice([1, 2, 3, 4], 1, -1));
}
