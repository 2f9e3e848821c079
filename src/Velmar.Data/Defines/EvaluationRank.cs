namespace Velmar.Defines;

/// <summary>The grade of a scene card's bonuses, lowest first.</summary>
public enum EvaluationRank
{
    Bon = 1,
    Ryou = 2,
    Yuu = 3,
    Shuu = 4,
    Kyoku = 5,
}
