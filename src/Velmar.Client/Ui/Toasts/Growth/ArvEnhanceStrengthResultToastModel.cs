namespace Velmar.Toast;

/// <summary>An Arv's figures before and after an enhancement: HP, attack and speed.</summary>
[FigureRows("Hp", "Attack", "Speed")]
public sealed partial class ArvEnhanceStrengthResultToastModel(
    bool isGreatSuccess,
    int maxLevel,
    StrengthFigures before,
    StrengthFigures after
) : StatsEnhanceResultToastModel(isGreatSuccess, maxLevel, before, after);
