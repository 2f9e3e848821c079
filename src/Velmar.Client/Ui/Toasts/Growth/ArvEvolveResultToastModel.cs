/*
 * Carries the result of a broken limit to two toasts: the plain one reads the level, its maximum
 * and the limit step, and the other also reads combat power and two passive skills. The shorter
 * constructor leaves the skill flags false and the captions null; the longer one chains to it and
 * then fills the rest. The five base figures can be replaced later through SetBaseInfo or their
 * setters.
 */
namespace Velmar.Toast;

/// <summary>What breaking the limit of an Arv or a pilot has changed.</summary>
public sealed class ArvEvolveResultToastModel(
    int currentLevel,
    int currentMaxLevel,
    int nextMaxLevel,
    int currentOverLimit,
    int nextOverLimit
) : ToastModelBase(UntilClosed)
{
    /// <summary>For a step that also raised a passive skill.</summary>
    public ArvEvolveResultToastModel(
        int currentLevel,
        int currentMaxLevel,
        int nextMaxLevel,
        int currentOverLimit,
        int nextOverLimit,
        int currentCombat,
        int nextCombat,
        int currentPassiveSkill1Level,
        int nextPassiveSkill1Level,
        bool isShowPassiveSkill2,
        int currentPassiveSkill2Level,
        int nextPassiveSkill2Level,
        bool isArv
    )
        : this(currentLevel, currentMaxLevel, nextMaxLevel, currentOverLimit, nextOverLimit)
    {
        (CurrentCombat, NextCombat) = (currentCombat, nextCombat);
        (CurrentPassiveSkill1Level, NextPassiveSkill1Level) = (currentPassiveSkill1Level, nextPassiveSkill1Level);
        (CurrentPassiveSkill2Level, NextPassiveSkill2Level) = (currentPassiveSkill2Level, nextPassiveSkill2Level);
        // Level 2 to 3 shows the row; 2 to 2 hides it.
        IsShowPassiveSkill1 = currentPassiveSkill1Level < nextPassiveSkill1Level;
        // The second skill needs the caller's consent as well as a rise: with the argument false,
        // even 1 to 2 stays hidden.
        IsShowPassiveSkill2 = isShowPassiveSkill2 && currentPassiveSkill2Level < nextPassiveSkill2Level;
        // One format serves both captions; the number put into it is the skill's place, 1 or 2,
        // and not its level.
        var format = GetText<UnitsText>(
            isArv ? UnitsText.ArvPassiveSkillLevel : UnitsText.PilotPassiveSkillLevelFormat
        );
        (PassiveSkill1Text, PassiveSkill2Text) = (string.Format(format, 1), string.Format(format, 2));
    }

    /// <summary>
    /// There is no next level, because breaking a limit leaves the level alone; the presenters show
    /// this value on both sides.
    /// </summary>
    public int CurrentLevel { get; set; } = currentLevel;
    public int CurrentMaxLevel { get; set; } = currentMaxLevel;
    public int NextMaxLevel { get; set; } = nextMaxLevel;
    public int CurrentOverLimit { get; set; } = currentOverLimit;
    public int NextOverLimit { get; set; } = nextOverLimit;

    public int CurrentCombat { get; }
    public int NextCombat { get; }
    public int CurrentPassiveSkill1Level { get; }
    public int NextPassiveSkill1Level { get; }
    public bool IsShowPassiveSkill1 { get; }
    public bool IsShowPassiveSkill2 { get; }
    public int CurrentPassiveSkill2Level { get; }
    public int NextPassiveSkill2Level { get; }
    /// <summary>
    /// Null after the shorter constructor, as is the second caption.
    /// </summary>
    public string? PassiveSkill1Text { get; }
    public string? PassiveSkill2Text { get; }

    /// <summary>The colour of a value that rose.</summary>
    public readonly Color UpColor = Growth.UpColor;

    /// <summary>
    /// Replaces the base figures and leaves combat power, skill levels, flags and captions as
    /// constructed. Run copies the figures into labels, so a call after it does not alter what
    /// those labels show.
    /// </summary>
    public void SetBaseInfo(
        int currentLevel,
        int currentMaxLevel,
        int nextMaxLevel,
        int currentOverLimit,
        int nextOverLimit
    )
    {
        (CurrentLevel, CurrentMaxLevel, NextMaxLevel) = (currentLevel, currentMaxLevel, nextMaxLevel);
        (CurrentOverLimit, NextOverLimit) = (currentOverLimit, nextOverLimit);
    }
}
