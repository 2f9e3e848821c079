namespace Velmar.Toast;

/// <summary>The score of a finished match, and what the next class asks for.</summary>
public sealed class PvpBattleFinalResultToastModel(
    int battleScore,
    int promotionScore,
    int promotionRank,
    bool isHighScore
) : ToastModelBase(UntilClosed)
{
    public int BattleScore => battleScore;
    public int PromotionScore => promotionScore;
    public int PromotionRank => promotionRank;
    public bool IsHighScore => isHighScore;
}
