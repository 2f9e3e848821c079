/*
 * Builds each enemy AI as an object tree and plans one data asset for each. A tree grows from the
 * inside out: a target search goes into an action, actions into a turn's options, turns into a
 * situation, and situations into an AI, to which forced actions may be added last. The helpers
 * that name or mark a turn, or add forced actions, change the object they are given and return it,
 * so each needs a freshly made one. Plan then walks the finished table and hands each AI to its
 * step.
 */
using Velmar.Battles;
using static Velmar.Battles.BattleAiAction.EnemySkillType;
using Search = Velmar.Battles.EBattleAiTargetSearchType;
using Strong = Velmar.Defines.ExternalTextLoader.BattleStrongAttackText;

namespace Velmar.ContentBuilder;

/// <summary>
/// The enemies' AIs, by AI id. Each is a list of situations, the last that applies winning; in each the unit goes
/// through its turns in order and starts again. Slot 1 is always the plain attack, 2 a skill, 3 the strongest.
/// </summary>
sealed class EnemyAis : IRecipe
{
    /// <summary>Where the battle finds the AI of an id.</summary>
    public static string LoadPath(int aiId) => BattleAssetPathResolver.AiAssetPath(aiId);

    /// <summary>
    /// The key decides the asset's path and the first argument of Ai its name, so keep the two
    /// equal. The index initializer lets a repeated key silently replace the earlier entry. Static
    /// fields are set in textual order: a static field that the helpers read must stand above this
    /// one, or it is still unset while the table is built.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, BattleAi> All = new Dictionary<int, BattleAi>
    {
        // A soldier: two plain attacks, then its skill, aimed at a weakness when it can find one.
        [1] = Ai(
            1,
            Situation(
                Turn("Strike", Use(EnemySkill1)),
                Turn("Press", Use(EnemySkill1)),
                Turn("Skill", WeakFirst(EnemySkill2))
            )
        ),
        // A commander: warns before its strongest attack, fights harder when hurt, strikes at once and when an
        // ally is about to fall.
        [2] = Ai(
                2,
                Situation(
                    Turn("Strike", Use(EnemySkill1)),
                    Turn("Skill", Choose((EnemySkill2, 3), (EnemySkill1, 1))),
                    StrongTurn("Finisher", Strong.Normal, Use(EnemySkill3))
                ),
                Situation(
                    [Hp(BattleAiTrigger.TriggerTarget.Self, 5000)],
                    Turn("Fury", WeakFirst(EnemySkill2)),
                    StrongTurn("Last Finisher", Strong.Normal, Use(EnemySkill3))
                )
            )
            .Forcing(
                Forced("Opening", Strong.ForcedText1, WaveStart(), EnemySkill2),
                Forced("Rescue", Strong.LessThanHp, AnyEnemyBelow(3000), EnemySkill1)
            ),
        // A Qorv: its strongest attack is announced, and it hardens itself when badly hurt.
        [3] = Ai(
            3,
            Situation(
                Turn("Sweep", Use(EnemySkill1)),
                Turn("Barrage", Use(EnemySkill2)),
                StrongTurn("Crush", Strong.Normal, Use(EnemySkill3))
            ),
            Situation(
                [Hp(BattleAiTrigger.TriggerTarget.Self, 4000)],
                Turn("Harden", Use(EnemySkill4)),
                Turn("Barrage Again", Use(EnemySkill2))
            )
        ),
        // A Qorv that calls its drones: summons where there is room, else fights.
        [4] = Ai(
                4,
                Situation(
                    Turn("Lash", Use(EnemySkill1)),
                    Turn("Call", First(Summon(EnemySkill4), Summon(EnemySkill5), Action(EnemySkill2, AnyOne()))),
                    StrongTurn("Storm", Strong.Normal, Use(EnemySkill3))
                )
            )
            .Forcing(Forced("Swarm", Strong.SummonSkelk, WaveStart(), EnemySkill5, summon: true)),
        // A drone.
        [5] = Ai(
            5,
            Situation(Turn("Peck", Use(EnemySkill1)), Turn("Sting", Choose((EnemySkill2, 1), (EnemySkill1, 1))))
        ),
    };

    public IEnumerable<Step> Plan(Sources sources) =>
        All.Select(pair => Step.Of(LoadPath(pair.Key), pair.Value, ai => [Asset.Data(LoadPath(pair.Key), ai)]));

    /// <summary>
    /// The id is padded to four digits, so 2 gives BattleAi_0002. Situations keep the order given,
    /// which decides between those that apply.
    /// </summary>
    static BattleAi Ai(int id, params BattleAiTrigger[] situations) =>
        new() { name = $"BattleAi_{id:D4}", aiTriggers = situations };

    /// <summary>
    /// Sets no conditions, so it serves as the fallback and comes first in each AI; placed after a
    /// conditional situation, it would win over it.
    /// </summary>
    static BattleAiTrigger Situation(params BattleAiActionSet[] turns) => new() { Turns = turns };

    static BattleAiTrigger Situation(BattleAiTrigger.Trigger[] conditions, params BattleAiActionSet[] turns) =>
        new() { Turns = turns, triggers = conditions };

    /// <summary>
    /// The value counts ten-thousandths of full HP: 5000 is half and 4000 is 40%, while 40 would
    /// mean only 0.4%.
    /// </summary>
    static BattleAiTrigger.Trigger Hp(BattleAiTrigger.TriggerTarget target, int tenThousandths) =>
        new()
        {
            triggerType = BattleAiTrigger.TriggerType.Hp,
            triggerTarget = target,
            triggerValue = tenThousandths,
        };

    /// <summary>
    /// Writes the name on the passed set itself, so a set shared by two turns would end up with the
    /// later name on both.
    /// </summary>
    static BattleAiActionSet Turn(string name, BattleAiActionSet options)
    {
        options.name = name;
        return options;
    }

    static BattleAiActionSet StrongTurn(string name, string textKey, BattleAiActionSet options)
    {
        options.IsStrongAction = true;
        options.strongActionTextKey = textKey;
        return Turn(name, options);
    }

    static BattleAiActionSet Use(BattleAiAction.EnemySkillType slot) => First(Action(slot, AnyOne()));

    /// <summary>
    /// Order is the preference here, so the equal weights decide nothing. In "Call" the summon of
    /// slot 4 comes before that of slot 5, and slot 2 is left for when neither can be used.
    /// </summary>
    static BattleAiActionSet First(params BattleAiAction[] actions) =>
        new()
        {
            SelectMethod = BattleAiActionSet.EBattleTurnSelectMethod.First,
            Actions =
            [
                .. actions.Select(action => new BattleAiActionSet.BattleAiActionSetOption
                {
                    action = action,
                    weight = 1,
                }),
            ],
        };

    /// <summary>
    /// Weights are relative to their sum: 3 and 1 give slot 2 three turns in four, 1 and 1 give
    /// each slot half.
    /// </summary>
    static BattleAiActionSet Choose(params (BattleAiAction.EnemySkillType Slot, int Weight)[] options) =>
        new()
        {
            SelectMethod = BattleAiActionSet.EBattleTurnSelectMethod.Random,
            Actions =
            [
                .. options.Select(option => new BattleAiActionSet.BattleAiActionSetOption
                {
                    action = Action(option.Slot, AnyOne()),
                    weight = option.Weight,
                }),
            ],
        };

    /// <summary>Mostly at a unit weak to it, when there is one; otherwise at anyone.</summary>
    static BattleAiActionSet WeakFirst(BattleAiAction.EnemySkillType slot)
    {
        // The two searches weigh 3 and 1, so about three picks in four look for a weak unit and
        // the rest take anyone.
        var action = Action(
            slot,
            new BattleAiAction.TargetSearch
            {
                weight = 3,
                targetSearchDetails = [Detail(Search.WeakAttribute), Detail(Search.Random)],
            },
            AnyOne()
        );
        // Action sets First, under which the order of the searches would count and not their
        // weights. The draw is over targets only, as the skill is the turn's single option.
        action.selectMethod = BattleAiAction.EBattleTurnSelectMethod.Random;
        return First(action);
    }

    /// <summary>
    /// Looks for an empty position instead of a unit, with no second search to fall back on, so
    /// that a full field lets the turn pass to its next option.
    /// </summary>
    static BattleAiAction Summon(BattleAiAction.EnemySkillType slot) =>
        Action(
            slot,
            new BattleAiAction.TargetSearch { weight = 1, targetSearchDetails = [Detail(Search.NoneUnitPosition)] }
        );

    static BattleAiAction Action(BattleAiAction.EnemySkillType slot, params BattleAiAction.TargetSearch[] searches) =>
        new()
        {
            skillType = slot,
            targets = searches,
            selectMethod = BattleAiAction.EBattleTurnSelectMethod.First,
        };

    /// <summary>A random unit of those the skill can reach, as many as it hits.</summary>
    static BattleAiAction.TargetSearch AnyOne() => new() { weight = 1, targetSearchDetails = [Detail(Search.Random)] };

    static BattleAiAction.TargetSearchDetails Detail(Search type, int value = 0) =>
        new() { targetSearchType = type, targetValue = value };

    /// <summary>
    /// Set summon for a skill that brings in units, as "Swarm" does; otherwise the action would aim
    /// at a random unit instead of a free place.
    /// </summary>
    static BattleAiForceAction Forced(
        string name,
        string textKey,
        BattleAiForceActionTriggerData trigger,
        BattleAiAction.EnemySkillType slot,
        bool summon = false
    ) =>
        new()
        {
            name = name,
            trigger = trigger,
            ForceActionTextKey = textKey,
            BattleAiAction = summon ? Summon(slot) : Action(slot, AnyOne()),
        };

    static BattleAiForceActionTriggerData WaveStart() =>
        new() { trigger = new() { triggerType = BattleAiForceActionTrigger.TriggerType.WaveStart } };

    /// <summary>
    /// One HP test for each enemy position, joined by Or, so a single unit under the limit is
    /// enough: 3000 is 30%. With And, all of them would have to be that low at once.
    /// </summary>
    static BattleAiForceActionTriggerData AnyEnemyBelow(int tenThousandths) =>
        new()
        {
            isGroup = true,
            logicalOperatorType = BattleAiForceActionTriggerGroup.LogicalOperatorType.Or,
            triggers =
            [
                .. EnumHelper.AllEnemyPositions.Select(position => new BattleAiForceActionTriggerData
                {
                    trigger = new()
                    {
                        triggerType = BattleAiForceActionTrigger.TriggerType.LessThanHp,
                        triggerTarget = position,
                        triggerValue = tenThousandths,
                    },
                }),
            ],
        };
}

/// <summary>
/// Stands apart from the recipe because C# allows extension methods only in a static class, which
/// cannot implement an interface.
/// </summary>
static class EnemyAiSyntax
{
    /// <summary>
    /// Replaces the whole list, so a second call would drop the first one's actions; pass them all
    /// together.
    /// </summary>
    public static BattleAi Forcing(this BattleAi ai, params BattleAiForceAction[] actions)
    {
        ai.forceActions = actions;
        return ai;
    }
}
