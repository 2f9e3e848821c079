/*
 * Shows a running battle's state as text for debugging. Once started, the panel waits a few
 * frames, then copies the quest's figures from the locator's battle data into its labels. Stack
 * lines travel a circle: GetDebugObject takes one from the pool, AddDebug or AddFastDebug files it
 * as green or red, RemoveDebug turns green into red, OnLateUpdate passes red lines on for cleanup,
 * and the next OnUpdate hides them and refills the pool. The circle relies on OnLateUpdate running
 * after OnUpdate within a frame. BuildInfoString needs no panel, while the two log tests need a
 * locator with a running battle.
 */
using System.Globalization;
using System.Text;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// The battle's debug panel: labels for the quest and its waves, a text view of a unit, test entries for the battle
/// log, and a stack of short lines. A green line stays until it is removed; a red one shows for a single frame. Lines
/// are pooled and never destroyed. The battle screen keeps the panel switched off; its controls do nothing here.
/// </summary>
public partial class BattleDebugPanel : Component
{
    /// <summary>
    /// Frames FillLabels waits before it reads the battle data. The data is read once, so a locator
    /// set later than this leaves the labels as they were.
    /// </summary>
    const int FramesBeforeLabels = 10;
    static readonly Color Fast = new(0.9f, 0.5f, 0.5f, 1);
    static readonly Color Kept = new(0, 0.8f, 0.5f, 1);
    /// <summary>
    /// Static, so the registered nodes are shared between panels and outlive any one of them.
    /// </summary>
    static readonly List<Node> displayDebugObjects = [];

    /// <summary>
    /// May be null: the labels then stay unfilled, but the log tests throw.
    /// </summary>
    public BattleLocator? locator;
    public Node? panelObject;
    public Node? debugText;
    public TextInput? commandInput;
    public Node? arvInfoTemplate;
    public Node? arvInfoContainer;
    public Node? buttonsContainer;
    public Node? addStatusEffectContainer;

    /// <summary>Builds one line: a label and a mark beside it.</summary>
    public Func<DebugLine>? battleLoopDebugTemplate;

    /// <summary>Where new lines go.</summary>
    public RectNode? battleLoopDebugParent;
    public Toggle? isDisplayDebug;
    public Toggle? hitStatusEffect;
    public Toggle? avoidanceStatusEffect;
    public Label? waveGroupIdDisplay;
    public Label? questId;
    public Label? storyPath;
    public Label? questDetail;
    public Dropdown? statusEffectDropdown;
    public Dropdown? statusEffectDefineDropdown;
    public Dropdown? positionDropdown;
    readonly List<Node> arvInfoDisplays = [];
    /// <summary>
    /// The pool: hidden lines ready for reuse, taken from the front and returned at the end. A line
    /// sits in just one of these four collections at a time; in two of them, it could be handed out
    /// while still on show.
    /// </summary>
    readonly List<DebugLine> battleLoopDebugs = new(12);
    /// <summary>
    /// Green lines by their exact text, which is the only handle for removing one.
    /// </summary>
    readonly Dictionary<string, DebugLine> greenDebugs = new(8);
    /// <summary>
    /// Red lines that have not yet passed an OnLateUpdate.
    /// </summary>
    readonly List<DebugLine> redDebugs = new(8);
    /// <summary>
    /// Red lines that have passed an OnLateUpdate and are hidden by the next OnUpdate.
    /// </summary>
    readonly List<DebugLine> cleanupDebugs = new(8);
    readonly List<int> statusEffectIds = [];
    readonly List<int> statusEffectDefineIds = [];

    /// <summary>One line of the stack.</summary>
    public sealed record DebugLine(RectNode Node, Label Text, Image Mark);

    /// <summary>
    /// Starts the filling without waiting for it, so the panel is already usable while its labels
    /// are still blank.
    /// </summary>
    protected override void OnStart() => Start(() => FillLabels());

    async Task FillLabels()
    {
        await Wait.Frames(FramesBeforeLabels);
        // Tested after the wait, not before, so a locator or battle data assigned during those
        // frames still counts.
        if (locator?.BattleData is not { } data)
            return;
        if (questDetail is not null)
            questDetail.Text = data.QuestDetail;
        if (storyPath is not null)
            storyPath.Text = "Story path: " + data.StoryPath;
        if (questId is not null)
            questId.Text = string.Format(CultureInfo.InvariantCulture, "Quest ID: {0}", data.QuestId);
        if (waveGroupIdDisplay is not null)
            waveGroupIdDisplay.Text = string.Format(
                CultureInfo.InvariantCulture,
                "Wave Group ID: {0}",
                data.WaveGroupId
            );
    }

    /// <summary>Lines that showed for their frame go back to the pool before the next is drawn.</summary>
    protected override void OnUpdate()
    {
        if (cleanupDebugs.Count == 0)
            return;
        foreach (var line in cleanupDebugs)
        {
            // Hidden before it enters the pool, since GetDebugObject expects idle lines there and
            // switches them on again itself.
            line.Node.IsActive = false;
            battleLoopDebugs.Add(line);
        }
        cleanupDebugs.Clear();
    }

    protected override void OnLateUpdate()
    {
        if (redDebugs.Count == 0)
            return;
        // The detour through a second list is what gives a red line its frame. If OnUpdate emptied
        // redDebugs directly, a line added earlier in the same frame would be hidden before it was
        // drawn. Added during frame 5's updates, a line moves here late in frame 5 and disappears
        // in the update of frame 6.
        cleanupDebugs.AddRange(redDebugs);
        redDebugs.Clear();
    }

    /// <summary>A line from the pool, or a new one; either way it shows at the end of the stack.</summary>
    public DebugLine GetDebugObject()
    {
        // The caller must file the line under green or red; one left out of both stays on screen
        // and does not return to the pool.
        DebugLine line;
        if (battleLoopDebugs.Count > 0)
        {
            line = battleLoopDebugs[0];
            battleLoopDebugs.RemoveAt(0);
        }
        else
        {
            // Reached only with an empty pool, so a missing template goes unnoticed until then.
            line = (
                battleLoopDebugTemplate ?? throw new InvalidOperationException("The panel has no line template.")
            )();
            // Done for new lines only: a reused one is still a child of the stack.
            battleLoopDebugParent?.AddChild(line.Node);
        }
        line.Node.IsActive = true;
        // A reused line still has its old place among its siblings, so it has to be moved.
        line.Node.MoveToFront();
        return line;
    }

    /// <summary>
    /// Has no check for duplicates: the same text added twice in a frame gives two lines.
    /// </summary>
    public void AddFastDebug(string debugText)
    {
        var line = GetDebugObject();
        (line.Text.Text, line.Mark.Color) = (debugText, Fast);
        redDebugs.Add(line);
    }

    public void AddDebug(string debugText)
    {
        // Text already shown in green is left alone, so this can be called each frame without
        // piling up lines.
        if (greenDebugs.ContainsKey(debugText))
            return;
        var line = GetDebugObject();
        (line.Text.Text, line.Mark.Color) = (debugText, Kept);
        greenDebugs[debugText] = line;
    }

    public void RemoveDebug(string debugText)
    {
        // Text that has no green line is ignored.
        if (!greenDebugs.Remove(debugText, out var line))
            return;
        // The line is not hidden at once but takes the red path, so it flashes red before it goes
        // back to the pool. Its text is free again immediately, and adding it anew takes another
        // line.
        line.Mark.Color = Fast;
        redDebugs.Add(line);
    }

    public static void AddDisplayDebugObject(Node debugObject)
    {
        if (!displayDebugObjects.Contains(debugObject))
            displayDebugObjects.Add(debugObject);
    }

    /// <summary>A unit's stats, raw and with everything in force, and each of its status effects.</summary>
    public static string BuildInfoString(EUnitPosition position, ArvInstanceData instanceData)
    {
        // The result is a snapshot of the values at this moment and has to be built again to
        // follow the battle.
        var (unit, state, stats) = (instanceData.Data, instanceData.State, instanceData.Data.Parameters);
        var text = new StringBuilder();
        // Values go in as arguments, so braces in a name cannot upset the format, and the
        // invariant culture keeps the decimal point the same on every device.
        void Line(string format, params object[] values) =>
            text.Append(string.Format(CultureInfo.InvariantCulture, format, values)).Append('\n');
        Line("<color={0}>{1}</color>", position.IsPlayer() ? "#0f0" : "#f55", unit.AssetPath);
        Line("Attribute: {0}", unit.Attribute);
        Line("HP: {0} / {1}", state.CurrentHp.CurrentValue, state.CurrentMaxHp.CurrentValue);
        // The cast cuts off the fraction: 99.9 shows as 99.
        Line("RAGE: {0}", (int)instanceData.RageState.CurrentRage.CurrentValue);
        Line("AGI: {0}", stats.Agility);
        // Yellow lines hold the figure BattleDamageCalculator works out for the unit, beneath the
        // raw stat it belongs to.
        Line("<color=yellow>Unit AGI: {0}</color>", BattleDamageCalculator.CalculateCompositeAgility(instanceData));
        Line("ARV ATK: {0}", stats.Attack);
        Line("<color=yellow>Unit ATK: {0}</color>", BattleDamageCalculator.CalculateCompositeAttack(instanceData));
        Line("ARV DEF: {0}", stats.Defense);
        Line("<color=yellow>Unit DEF: {0}</color>", BattleDamageCalculator.CalculateCompositeDefense(instanceData));
        // Rates are stored in hundredths of a percent, and dividing by a float keeps the fraction:
        // 1250 shows as 12.5%.
        Line("CRIT: {0}% / x{1}%", stats.CriticalRate / 100f, stats.CriticalMultiplier / 100f);
        Line(
            "<color=yellow>Unit CRIT: {0}% / x{1}%</color>",
            BattleDamageCalculator.CalculateCompositeCriticalRate(instanceData) / 100f,
            BattleDamageCalculator.CalculateCompositeCriticalCriticalMultiplier(instanceData) / 100f
        );
        foreach (var status in state.ActiveStatusEffects)
        {
            Line("STATUS: {0}", status.Name);
            // The number beside the name is the form in which the status and skill debug commands
            // take a skill type.
            Line("--- Type: {0} ({1})", status.SkillType, (int)status.SkillType);
            Line("--- Amount: {0}", status.Amount);
            Line("--- Turns: {0} of {1}", status.ProgressTurn.Value, status.Turn);
            Line("--- IsBuff: {0}", status.IsBuff);
            Line("--- IsMultiplier: {0}", status.IsMultiplier);
            Line("--- CanDispel: {0}", status.CanDispel);
            Line("--- UseCount: {0}", status.UseCount.Value);
            Line("--- SaveValue: {0}", status.SaveValue_1.Value);
            Line("--- Lineage: {0}", status.Lineage);
            Line("--- Duplicate: {0}", status.Duplicate);
            Line("--- GivePosition: {0}", status.GivePosition);
            Line("--- TargetPosition: {0}", status.TargetPosition);
            Line("--- EffectMasterId: {0}", status.StatusEffectMasterId);
            Line("--- DefineMasterId: {0}", status.StatusEffectDefineMasterId);
            Line("--- CustomValue1: {0}", status.CustomizeValue_1);
            Line("--- CustomValue2: {0}", status.CustomizeValue_2);
            Line("--- CustomValue3: {0}", status.CustomizeValue_3);
        }
        return text.ToString();
    }

    /// <summary>Two plain hits of the first unit, on the first two enemies.</summary>
    public void SkillLogTest()
    {
        // Fetched first, so that without a battle the test throws before it builds anything, and
        // the locator is known to be set below.
        var context = Context();
        // Only target and amount vary; the rest describes an ordinary hit with no critical,
        // pursuit or barrier.
        BattleDamage Hit(EUnitPosition target, int amount) =>
            new(
                target,
                amount,
                isCritical: false,
                DamageHitType.Hit,
                guts: null,
                pursuitDamage: 0,
                ECompatibilityType.Normal,
                ECompatibilityType.Normal,
                EBarrierActivity.NoBarrier,
                [],
                "",
                0
            );
        // Both hits go into one action, so the log receives a single entry with two damage lines,
        // 100 and 200.
        context.AddBattleLog(
            locator!,
            new BattleActionLog(
                EBattleLogType.Damage,
                context.Wave,
                context.Turn,
                EUnitPosition.Player1,
                [
                    new BattleDamageLog(Hit(EUnitPosition.Enemy1, 100), false),
                    new BattleDamageLog(Hit(EUnitPosition.Enemy2, 200), false),
                ],
                skillId: 0,
                skillLevel: 0
            )
        );
    }

    /// <summary>One bronze box found.</summary>
    public void DropLogTest()
    {
        var context = Context();
        context.AddBattleLog(
            locator!,
            new BattleDropLog(
                EBattleLogType.Drop,
                context.Wave,
                context.Turn,
                [new BattleDropItemLog(EBattleDropRarity.Bronze, 1)]
            )
        );
    }

    /// <summary>
    /// One check covers both a missing locator and a locator without a battle context.
    /// </summary>
    IBattleContext Context() =>
        locator?.BattleContext ?? throw new InvalidOperationException("The panel has no running battle.");

    // The panel's controls; none of them has anything to do in this game.
    public void Prepare() { }

    public void DisplayDebug() { }

    public void ExecuteCommand() { }

    public void ForceWin() { }

    public void ForceLose() { }

    public void NextWave() { }

    public void Pass() { }

    public void AdvanceCoolTime() { }

    public void SerializeBattleState() { }

    public void ToggleDebugText() { }

    public void HitStatusEffect() { }

    public void AvoidanceStatusEffect() { }

    public void ChangeToPlayerArvDataView() { }

    public void ChangeToEnemyArvDataView() { }

    public void ChangeToButtonsView() { }

    public void ChangeToAddStatusEffect() { }

    public void ChangeStatusEffectDefine() { }

    public void CreateArvInfoDisplay(EUnitPosition position) { }

    public void ToggleInvincible(EUnitPosition position, ButtonComponent button) { }

    public void ToggleOnePunch(EUnitPosition position, ButtonComponent button) { }

    public void ToggleDodge(EUnitPosition position, ButtonComponent button) { }

    public void ToggleMiss(EUnitPosition position, ButtonComponent button) { }

    public void SetHpButton(EUnitPosition position, int hp) { }

    public void SetRageButton(EUnitPosition position, float rage) { }

    public void ApplyStatusEffect(int turn) { }

    public void AddRage(int amount) { }
}
