using Velmar.Database;
using Velmar.Sounds;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// The cut-in of a command skill or an extra skill: the acting pilot comes in on its side's view and says a line
/// that suits the skill, shown as long as the voice lasts. The caller goes on after <see cref="waitDuration"/>; the
/// view stays <see cref="closeDuration"/> longer, over the start of what follows.
/// </summary>
public sealed partial class CutInCommandSkillPerformer : RectComponent
{
    /// <summary>One side's view, and the lines that its pilots say.</summary>
    public struct EffectElements
    {
        public RectNode RootObject;
        public CutinCharacter CutinCharacter;
        public Label SerifText;
        public CanvasGroup SerifGroup;
        public float serifDisplayMinTime;
        public float serifDisplayMaxTime;
        public float serifAddTime;

        /// <summary>A skill aimed at the other side.</summary>
        public EBattleVoice attackVoice;

        /// <summary>A skill aimed at the own side.</summary>
        public EBattleVoice defenceVoice;

        /// <summary>A recovery aimed at the own side.</summary>
        public EBattleVoice recoverVoice;
    }

    readonly RectNode content;
    public float waitDuration = 3;
    public float closeDuration = 1;
    public EffectElements playerEffectElements;
    public EffectElements enemyEffectElements;

    /// <summary>The delay of the voice after the start, and the length of each fade of the line.</summary>
    public const float voiceDelay = 0.5f;

    public IBattleAssetAgent AssetAgent { get; } = new CutInAssetAgent(nameof(CutInCommandSkillPerformer));

    public bool IsShown => content.IsActive;

    /// <summary>Whether the view on show is the player side's.</summary>
    public bool IsPlayerSideShown => playerEffectElements.RootObject.IsActive;

    public string Serif => (IsPlayerSideShown ? playerEffectElements : enemyEffectElements).SerifText.Text;

    /// <summary>Plays the cut-in of the unit at the position, which must hold one, aimed at the current targets.</summary>
    public async Task Play(BattleLocator locator, EUnitPosition position, EActiveSkillType? activeSkillType = null)
    {
        var unit =
            locator.CharacterManager.GetArvAtPosition(position)
            ?? throw new InvalidOperationException($"No unit at {position} for a skill cut-in.");
        var context = locator.BattleContext!;
        if (context.TargetArv.Length == 0)
            throw new InvalidOperationException("A skill cut-in needs the skill's targets.");
        var isPlayerSide = position.IsPlayerAndSupport();
        var isTargetPlayerSide = context.TargetArv[0].IsPlayerAndSupport();
        var type = activeSkillType ?? GetActiveSkillType(unit, locator);
        var elements = isPlayerSide ? playerEffectElements : enemyEffectElements;
        var voice = VoiceFor(elements, type, isPlayerSide, isTargetPlayerSide);
        var serif = SoundManager.IsNotNull ? unit.PlayVoice(position, locator, voice, voiceDelay) : "";

        content.IsActive = true;
        var other = isPlayerSide ? enemyEffectElements : playerEffectElements;
        elements.CutinCharacter.SetUpCharacter(locator, position, AssetAgent);
        elements.RootObject.IsActive = true;
        other.RootObject.IsActive = false;
        elements.SerifText.Text = serif;
        Arrive(elements, isPlayerSide);
        Start(() => PlaySerif(locator, elements));

        await BattleTime.Delay(waitDuration);
        Start(() => Close(locator));
    }

    /// <summary>A recovery for the own side has its own line; otherwise the side that the skill aims at decides.</summary>
    public static EBattleVoice VoiceFor(
        EffectElements elements,
        EActiveSkillType type,
        bool isPlayerSide,
        bool isTargetPlayerSide
    ) =>
        type == EActiveSkillType.HpRecovery && isTargetPlayerSide == isPlayerSide ? elements.recoverVoice
        : isTargetPlayerSide != isPlayerSide ? elements.attackVoice
        : elements.defenceVoice;

    /// <summary>What the first effect of the skill of the current command does; only that effect decides.</summary>
    public static EActiveSkillType GetActiveSkillType(ArvInstanceData unit, BattleLocator locator)
    {
        var context = locator.BattleContext!;
        var skillId = unit.Data.GetSkillData(locator, context.CurrentCommand.SkillType).SkillId;
        var tables = DatabaseManager.Instance;
        if (BattleContextHelper.UsesCommandSkills(locator, context.ActingArv))
            return (EActiveSkillType)SkillLookup.Of(unit, skillId).Effect.ActiveSkillEffectId;
        var enemySkill = tables.EnemyActiveSkillMasterTable.FindByEnemySkillId(skillId);
        return (EActiveSkillType)
            tables
                .EnemyActiveSkillEffectMasterTable.FindBySkillEffectId(enemySkill.EnemySkillEffectId_1)
                .ActiveSkillEffectId;
    }

    /// <summary>The line fades in as the voice starts, stays as long as the voice within the side's limits, and goes.</summary>
    async Task PlaySerif(BattleLocator locator, EffectElements elements)
    {
        var group = elements.SerifGroup;
        group.Node.IsActive = false;
        Start(() => FadeSerif(group, 1, visibleAfter: true));
        await BattleTime.Delay(voiceDelay);
        var cue = locator.Sounds.GetVoiceCueInfo();
        var shown = cue is null
            ? elements.serifDisplayMinTime
            : FitSerifTime(
                cue.Length / 1000f,
                elements.serifAddTime,
                elements.serifDisplayMinTime,
                elements.serifDisplayMaxTime
            );
        await BattleTime.Delay(shown);
        Start(() => FadeSerif(group, 0, visibleAfter: false));
    }

    /// <summary>The voice's length and the margin, held between the limits; below the least, the least wins.</summary>
    public static float FitSerifTime(float voiceSeconds, float addTime, float minimum, float maximum)
    {
        var time = voiceSeconds + addTime;
        return time < minimum ? minimum
            : time > maximum ? maximum
            : time;
    }

    /// <summary>Fades the line in or out over the voice's delay; a pilot without a line shows the line empty.</summary>
    async Task FadeSerif(CanvasGroup group, float alpha, bool visibleAfter)
    {
        if (visibleAfter)
        {
            group.Node.IsActive = true;
            group.Alpha = 0;
        }
        _ = group.FadeTo(alpha, voiceDelay).SetLink(this);
        await BattleTime.Delay(voiceDelay);
        group.Node.IsActive = visibleAfter;
    }

    async Task Close(BattleLocator locator)
    {
        await BattleTime.Delay(closeDuration);
        content.IsActive = false;
        playerEffectElements.CutinCharacter.CleanupCharacter(locator, AssetAgent);
        enemyEffectElements.CutinCharacter.CleanupCharacter(locator, AssetAgent);
    }
}
