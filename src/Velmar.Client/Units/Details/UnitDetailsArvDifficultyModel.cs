namespace Velmar.Units;

/// <summary>The name of a difficulty rank, or of a pilot's technique, which is written with the same names.</summary>
public sealed class UnitDetailsArvDifficultyModel
{
    public const string DifficultyRankNameKey = "ARVDifficultyRankName_{0}";

    readonly ReactiveProperty<string> arvDifficulty = new("");

    public ReadOnlyReactiveProperty<string> ArvDifficulty => arvDifficulty;

    public void SetData(int rank) =>
        arvDifficulty.Value = GetText<ArvDifficultyRankText>(string.Format(DifficultyRankNameKey, rank.ToString("D5")));
}
