using System.Globalization;
using System.Text.RegularExpressions;

namespace Velmar.Battles;

/// <summary>
/// One-line commands for trying things out in a running battle: <c>reset</c>, <c>hp</c>, <c>status</c> and
/// <c>skill</c>, each followed by its words in any order. A command that names no unit standing changes nothing and
/// is logged; the battle goes on.
/// </summary>
public static partial class BattleDebugCommandInterpreter
{
    static readonly Regex idCheck = IdCheck();
    static readonly Regex amountCheck = SignedNumber();
    static readonly Regex turnCheck = SignedNumber();

    static readonly Dictionary<string, EUnitPosition> positions = new()
    {
        ["p1"] = EUnitPosition.Player1,
        ["p2"] = EUnitPosition.Player2,
        ["p3"] = EUnitPosition.Player3,
        ["p4"] = EUnitPosition.Player4,
        ["e1"] = EUnitPosition.Enemy1,
        ["e2"] = EUnitPosition.Enemy2,
        ["e3"] = EUnitPosition.Enemy3,
        ["e4"] = EUnitPosition.Enemy4,
    };

    public static void Setup() { }

    /// <summary>True only for a reset, which goes on after the answer.</summary>
    public static Task<bool> Interpret(BattleLocator locator, string command)
    {
        command = command.Replace(Environment.NewLine, "");
        if (command.Length == 0)
            return Task.FromResult(false);
        var words = command.Split(' ');
        var parameters = Slice(words, 1, words.Length);
        try
        {
            switch (words[0])
            {
                case "reset":
                    Scope.Current.Start(() =>
                        locator.SceneReset!.Reset(
                            locator.BattleData!,
                            locator.AssetManager!.BaseAssetManager,
                            LoadingType.BattleTransition
                        )
                    );
                    return Task.FromResult(true);
                case "skill":
                    InterpretSkillCommand(locator, parameters);
                    break;
                case "hp":
                    InterpretHpCommand(locator, parameters);
                    break;
                case "status":
                    InterpretStatusCommand(locator, parameters);
                    break;
            }
        }
        catch (Exception error) when (error is InvalidOperationException or OverflowException)
        {
            Log.Error(error, $"The debug command '{command}' failed");
        }
        return Task.FromResult(false);
    }

    /// <summary>The HP of the unit at the named position changes by the amount, within 0 and its maximum.</summary>
    public static void InterpretHpCommand(BattleLocator locator, string[] parameters)
    {
        EUnitPosition? position = null;
        var amount = 0;
        foreach (var word in parameters)
            if (positions.TryGetValue(word, out var named))
                position = named;
            else if (amountCheck.IsMatch(word))
                amount = int.Parse(word, CultureInfo.InvariantCulture);
        if (position is not { } chosen)
            return;
        UnitAt(locator, chosen).State.AffectHp(amount, locator, isAlreadyApplyDamageHp: false);
    }

    /// <summary>Takes off the first effect of the skill type, or puts one on for a turn when there is none.</summary>
    public static void InterpretStatusCommand(BattleLocator locator, string[] parameters)
    {
        var (position, skillType) = (EUnitPosition.Player1, ESkillType.Agility);
        foreach (var word in parameters)
            if (positions.TryGetValue(word, out var named))
                position = named;
            else if (
                (int.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0)
                    is var value
                && Enum.IsDefined((ESkillType)value)
            )
                skillType = (ESkillType)value;
        var state = UnitAt(locator, position).State;
        if (state.CurrentStatuses.FirstOrDefault(status => status.SkillType == skillType) is { } present)
            state.RemoveStatusesOfType(locator, present, isShowLog: true);
        else
            state.AddStatus(Effect(skillType, 0, isMultiplier: false, isBuff: true, turn: 1, position));
        locator.Presenter3d?.EffectManager?.PlayLoopStatusEffectsForPosition(position);
    }

    /// <summary>Clears effects, or gives one with its presentation and its line in the log.</summary>
    public static void InterpretSkillCommand(BattleLocator locator, string[] parameters)
    {
        var (position, skillId, amount, turn, isClear, isRatio) = (EUnitPosition.Player1, 0, 0, 0, false, false);
        foreach (var word in parameters)
        {
            if (word == "clear")
                isClear = true;
            else if (positions.TryGetValue(word, out var named))
                position = named;
            else if (idCheck.IsMatch(word) && skillId == 0)
                skillId = int.Parse(word, CultureInfo.InvariantCulture);
            else if (amountCheck.IsMatch(word) && amount == 0)
                amount = int.Parse(word, CultureInfo.InvariantCulture);
            else if (word == "%")
                isRatio = true;
            else if (turnCheck.IsMatch(word) && turn == 0)
                turn = int.Parse(word, CultureInfo.InvariantCulture);
        }
        var unit = UnitAt(locator, position);
        var state = unit.State;
        var skillType = (ESkillType)skillId;
        if (isClear)
        {
            if (skillId > 0)
                foreach (var status in state.CurrentStatuses.Where(status => status.SkillType == skillType).ToList())
                    state.RemoveStatusesOfType(locator, status, isShowLog: true);
            else
                state.RemoveAllStatuses();
            return;
        }
        Scope.Current.Start(() =>
            locator.Presenter3d?.EffectManager?.PlayStatusEffect(
                skillType.ToStatus(amount),
                position,
                unit.Controller?.effectScaleAdjustment ?? 1,
                0
            )
        );
        var effect = Effect(skillType, amount, isRatio, isBuff: amount > 0, turn, position);
        var context = locator.BattleContext!;
        var log = new BattleActionLog(
            EBattleLogType.Skill,
            context.Wave,
            context.Turn,
            effect.GivePosition,
            SkillLine(locator, effect),
            skillId: 0,
            skillLevel: 0
        );
        // On the unit first: the sequence then presents it and, by the overwrite rule, takes its place rather than
        // putting a second one beside it.
        state.AddStatus(effect);
        Scope.Current.Start(() =>
            new SkillEffectSequence(
                new BattleStatus([([effect], log)], [], []),
                new BattleRecovery([], [], []),
                [],
                [],
                0
            ).Play(locator)
        );
    }

    /// <summary>The elements from start up to end; an end below 0 counts back from the end.</summary>
    public static T[] Slice<T>(T[] source, int start, int end)
    {
        if (end < 0)
            end += source.Length;
        return source[start..end];
    }

    static ArvInstanceData UnitAt(BattleLocator locator, EUnitPosition position) =>
        locator.CharacterManager.GetArvAtPosition(position)
        ?? throw new InvalidOperationException($"No unit stands at {position}.");

    static StatusEffect Effect(
        ESkillType skillType,
        int amount,
        bool isMultiplier,
        bool isBuff,
        int turn,
        EUnitPosition target
    ) =>
        new(
            0,
            0,
            skillType,
            0,
            amount,
            isMultiplier,
            isBuff,
            turn,
            EStatusEffectDuplicate.Overwrite,
            skillType.ToString(),
            skillType.ToString(),
            canDispel: true,
            0,
            0,
            0,
            EUnitPosition.Player1,
            target
        );

    /// <summary>
    /// The line of the given effect. An effect made here has no skill effect of its own, so the line is left out
    /// unless the skill effect tables know its id: looking up a missing one would end the command.
    /// </summary>
    static IBattleCommonLogData[] SkillLine(BattleLocator locator, StatusEffect effect) =>
        Database.DatabaseManager.Instance.CommandSkillEffectMasterTable.TryFindBySkillEffectId(
            effect.StatusEffectMasterId,
            out _
        )
            ?
            [
                new BattleSkillActiveSkillLog(
                    locator,
                    effect.GivePosition,
                    effect.TargetPosition,
                    effect.StatusEffectMasterId,
                    0,
                    ""
                ),
            ]
            : [];

    [GeneratedRegex("^[0-9]+$")]
    private static partial Regex IdCheck();

    [GeneratedRegex("^-?[0-9]+$")]
    private static partial Regex SignedNumber();
}
