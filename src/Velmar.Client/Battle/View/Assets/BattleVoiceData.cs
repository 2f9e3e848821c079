/*
 * Picks a pilot's spoken cue for a moment of battle, has it played and returns the cut-in text
 * that goes with it. PlayVoice is the full path: GetVoice turns the moment into a cue name, either
 * from a single fixed cue or through ListOf and GetConditionsVoice, and the cue then serves both
 * the sound call and the text key. Conditions are tested against the field as it stands at the
 * call, through the locator's character manager. An empty cue name means silence throughout.
 */
using Velmar.Database;
using Velmar.Database.Tables;
using Velmar.Sounds;

namespace Velmar.Battles;

/// <summary>The moments at which a pilot speaks in battle.</summary>
public enum EBattleVoice
{
    Start = 1,
    NormalSkill = 2,
    CommandSkillTheEnemy = 3,
    CommandSkillThePlayer = 4,
    ExtraSkill = 5,
    Win = 6,
    Lose = 7,
    BossAppear = 8,
    NextWave = 9,
    InputCommand = 10,
    ReceiveRecoverySkill = 11,
    Debuff = 12,
    SupportSkillTheEnemy = 13,
    SupportSkillThePlayer = 14,
    ReceiveDamage = 15,
    Cover = 16,
    Avoidance = 17,
    DiedEnemy = 18,
    DiedPlayer = 19,
    CommandSkillRecoverPlayer = 20,
}

/// <summary>
/// A pilot's battle lines: for each moment, lines tied to the situation on the field and lines drawn at random among
/// the rest. Drawing uses the engine's chance, not the battle's stream, so voices do not change a resumed battle.
/// </summary>
[DataAsset]
public sealed partial class BattleVoiceData
{
    /// <summary>
    /// The order within a list matters: lines with a condition are tried from first to last, so a
    /// narrow condition belongs ahead of a broad one. An empty list leaves its moment silent.
    /// </summary>
    public List<VoiceDetail> startVoice = [];
    public List<VoiceDetail> winVoice = [];
    public List<VoiceDetail> loseVoice = [];
    public List<VoiceDetail> nextWaveVoice = [];
    public List<VoiceDetail> bossVoice = [];
    public List<VoiceDetail> inputCommandVoice = [];
    /// <summary>
    /// A single cue instead of a list, so GetVoice returns it without looking at the field.
    /// </summary>
    public string normalVoice = "";
    public List<VoiceDetail> attackCommandSkillVoice = [];
    public List<VoiceDetail> buffCommandSkillVoice = [];
    public List<VoiceDetail> recoverCommandSkillVoice = [];
    public List<VoiceDetail> debuffVoice = [];
    public List<VoiceDetail> supportAttackVoice = [];
    public List<VoiceDetail> supportBuffVoice = [];
    public List<VoiceDetail> extraSkillVoice = [];
    public string damageVoice = "";
    public List<VoiceDetail> coverVoice = [];
    public List<VoiceDetail> avoidanceVoice = [];
    public List<VoiceDetail> diedEnemyVoice = [];
    public List<VoiceDetail> diedPlayerVoice = [];

    public enum VoiceConditionsType
    {
        /// <summary>
        /// Marks a line for the random draw, which happens only when no conditional line of the
        /// list holds.
        /// </summary>
        None = 0,
        MatchArv = 1,
        MatchCharacterInPlayer = 2,
        MatchCharacterInEnemy = 3,
        MatchFrame = 4,
        MatchBelongInPlayer = 5,
        MatchBelongInEnemy = 6,
        Debuff = 7,
        Dying = 8,
        CanExtra = 9,
    }

    /// <summary>Plays the chosen line after the delay; the text of the pilot's cut-in for it, or "".</summary>
    public string PlayVoice(
        int pilotId,
        EUnitPosition arvPosition,
        BattleLocator locator,
        EBattleVoice voiceType,
        float delay
    )
    {
        // The position decides which conditions hold, while pilotId picks only the cue sheet and
        // the text. The caller must pass a pilot and a position that belong together.
        var cue = GetVoice(arvPosition, locator, voiceType);
        if (string.IsNullOrEmpty(cue))
            return "";
        // Without a sound manager, a sound bundle or a sheet name, the sheet is "" and the cue is
        // still passed on with its delay.
        var sheet = SoundManager.IsNotNull
            ? SoundManager.Instance.GetBattleSoundBundle()?.GetCharacterCueSheetName(pilotId, cue) ?? ""
            : "";
        locator.Sounds.PlayVoice(sheet, cue, delay);
        // Only the lines that a cut-in shows have a text; the others are heard and not read.
        try
        {
            // The key joins cue and pilot, so cue "win_a" of pilot 12 looks up "win_a_12". The
            // text is returned at once, without waiting for the delay.
            return new PilotCutinText().GetText($"{cue}_{pilotId}") ?? "";
        }
        catch (Exception error) when (error is KeyNotFoundException or InvalidOperationException)
        {
            return "";
        }
    }

    /// <summary>
    /// Chooses without playing. The two moments with a fixed cue must be caught here, because
    /// ListOf has no list for them and would throw.
    /// </summary>
    public string GetVoice(EUnitPosition arvPosition, BattleLocator locator, EBattleVoice voiceType) =>
        voiceType switch
        {
            EBattleVoice.NormalSkill => normalVoice,
            EBattleVoice.ReceiveDamage => damageVoice,
            _ => GetConditionsVoice(arvPosition, locator, ListOf(voiceType)),
        };

    /// <summary>The first line whose condition holds; otherwise one of the unconditional lines, drawn at random.</summary>
    public string GetConditionsVoice(EUnitPosition arvPosition, BattleLocator locator, List<VoiceDetail>? voiceDetails)
    {
        if (voiceDetails is not { Count: > 0 })
            return "";
        // With no unit at the position, the conditional lines are skipped and only the
        // unconditional ones can be chosen.
        var speaker = locator.CharacterManager.GetArvAtPosition(arvPosition);
        List<string>? candidates = null;
        foreach (var detail in voiceDetails)
        {
            // Unconditional lines are only collected here, since a conditional line further down
            // may still win. With a (None), b (Dying) and c (None), a dying speaker says b, and
            // any other draws from a and c.
            if (detail.ConditionsType == VoiceConditionsType.None)
                (candidates ??= []).Add(detail.CueName);
            else if (speaker is not null && IsFulfilled(detail, speaker, locator))
                return detail.CueName;
        }
        // The candidates stay null when the list has only conditional lines and none held, which
        // gives silence.
        return candidates is { Count: > 0 } ? candidates.GetRandom() : "";
    }

    /// <summary>
    /// Returns the asset's own list, not a copy. A moment with no arm here throws, so a new
    /// EBattleVoice value needs an arm here or in GetVoice.
    /// </summary>
    List<VoiceDetail> ListOf(EBattleVoice voiceType) =>
        voiceType switch
        {
            EBattleVoice.Start => startVoice,
            EBattleVoice.Win => winVoice,
            EBattleVoice.Lose => loseVoice,
            EBattleVoice.NextWave => nextWaveVoice,
            EBattleVoice.BossAppear => bossVoice,
            EBattleVoice.InputCommand => inputCommandVoice,
            EBattleVoice.CommandSkillTheEnemy => attackCommandSkillVoice,
            EBattleVoice.CommandSkillThePlayer => buffCommandSkillVoice,
            EBattleVoice.CommandSkillRecoverPlayer => recoverCommandSkillVoice,
            EBattleVoice.Debuff => debuffVoice,
            EBattleVoice.SupportSkillTheEnemy => supportAttackVoice,
            EBattleVoice.SupportSkillThePlayer => supportBuffVoice,
            EBattleVoice.ExtraSkill => extraSkillVoice,
            EBattleVoice.Cover => coverVoice,
            EBattleVoice.Avoidance => avoidanceVoice,
            EBattleVoice.DiedEnemy => diedEnemyVoice,
            EBattleVoice.DiedPlayer => diedPlayerVoice,
            _ => throw new ArgumentOutOfRangeException(nameof(voiceType), voiceType, null),
        };

    /// <summary>
    /// Expects a condition other than None, which the caller has already set aside and which would
    /// throw here. The player and enemy sides are those of the battle, not relative to the speaker.
    /// </summary>
    static bool IsFulfilled(VoiceDetail detail, ArvInstanceData speaker, BattleLocator locator)
    {
        var roster = locator.CharacterManager;
        var value = detail.ConditionsValue;
        // Dying compares a fraction with a percentage: if the define were 30, 30 HP of 100 gives
        // 0.3 and is meant to count, since the bound is inclusive. The float cast keeps the
        // division from dropping the fraction. A maximum of 0 gives NaN or infinity for HP of 0 or
        // more, so the condition fails.
        return detail.ConditionsType switch
        {
            VoiceConditionsType.MatchArv => (speaker.Data as BattleUnitBase)?.Id == value,
            VoiceConditionsType.MatchCharacterInPlayer => AnyPilot(
                roster.AllPlayersPosition(),
                pilot => pilot.characterId == value
            ),
            VoiceConditionsType.MatchCharacterInEnemy => AnyPilot(
                roster.AllEnemiesPosition(),
                pilot => pilot.characterId == value
            ),
            VoiceConditionsType.MatchFrame => (int)speaker.Data.Parameters.OriginalFrameType == value,
            VoiceConditionsType.MatchBelongInPlayer => AnyPilot(
                roster.AllPlayersPosition(),
                pilot => (int)pilot.belong == value
            ),
            VoiceConditionsType.MatchBelongInEnemy => AnyPilot(
                roster.AllEnemiesPosition(),
                pilot => (int)pilot.belong == value
            ),
            VoiceConditionsType.Debuff => speaker.State.ActiveStatusEffects.Exists(effect => !effect.IsBuff),
            VoiceConditionsType.Dying => (float)speaker.State.CurrentHp.CurrentValue
                / speaker.State.CurrentMaxHp.CurrentValue
                <= DatabaseManager
                    .Instance.BattleDefineMasterTable.FindByDefineKey((int)BattleDefineMasterTableKey.DyingHpRatio)
                    .Value / 100f,
            VoiceConditionsType.CanExtra => speaker.RageState.IsMax,
            _ => throw new ArgumentOutOfRangeException(nameof(detail), detail.ConditionsType, null),
        };

        // Positions without a unit, or whose unit has no pilot, count as no match, so an empty
        // side yields false.
        bool AnyPilot(IEnumerable<EUnitPosition> positions, Func<BattleUnitPilotData, bool> matches) =>
            positions.Any(position =>
                roster.GetArvAtPosition(position)?.Data is BattleUnitBase { Pilot: { } pilot } && matches(pilot)
            );
    }

    public sealed class VoiceDetail
    {
        public VoiceConditionsType ConditionsType;
        /// <summary>
        /// A unit id, character id, frame type or belong number, depending on the type. Debuff,
        /// Dying and CanExtra ignore it.
        /// </summary>
        public int ConditionsValue;
        public string CueName = "";
    }
}
