namespace Velmar.Database.ARV;

/// <summary>
/// One awakening point of an Arv: what reaching it spends and what it adds for good. An Arv without rows cannot awaken;
/// one with rows reaches them in order, from level 1 up.
/// </summary>
/// <param name="useArvCount">Copies of the same Arv that the point consumes.</param>
/// <param name="costGamecoin">The coins it costs.</param>
/// <param name="hpUp">HP that it adds, from then on.</param>
/// <param name="attackUp">Attack that it adds; 0 for none.</param>
[Master]
public sealed partial class ArvAwakeningMaster(
    [Key, References<ArvParamMaster>] int arvId,
    [Key] int awakeningLevel,
    int useArvCount,
    int costGamecoin,
    int hpUp,
    int attackUp
)
{
    /// <summary>The highest point that the awakening screens can name.</summary>
    public const int LastLevel = 10;

    public void Advise(RecordValidator<ArvAwakeningMaster> validator)
    {
        validator.CheckCondition(AwakeningLevel >= 1 && AwakeningLevel <= LastLevel);
        validator.CheckCondition(UseArvCount >= 0 && CostGamecoin >= 0 && HpUp >= 0 && AttackUp >= 0);
        validator.CheckCondition(HpUp > 0 || AttackUp > 0);
        // The points of an Arv run from 1 without a gap.
        validator.CheckCondition(
            AwakeningLevel == 1
                || validator
                    .Rows<ArvAwakeningMaster>()
                    .Any(row => row.ArvId == ArvId && row.AwakeningLevel == AwakeningLevel - 1)
        );
    }
}
