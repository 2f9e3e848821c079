using System.Text.Json;

namespace Velmar.Exchange;

/// <summary>What an offer says of the grade of the scene card that it gives.</summary>
public readonly struct ScenecardLotEvaluations
{
    static readonly int[] allGrades = [1, 2, 3, 4, 5];

    public ScenecardLotEvaluationsType Value { get; }

    readonly int[]? evaluations;

    public ScenecardLotEvaluations(ScenecardLotEvaluationsType value) => (Value, evaluations) = (value, []);

    public ScenecardLotEvaluations(int evaluation)
    {
        evaluations = [evaluation];
        Value = ScenecardLotEvaluationCalculator.ToType(evaluations);
    }

    /// <summary>An empty list means any grade.</summary>
    public ScenecardLotEvaluations(int[] evaluations)
    {
        Value = ScenecardLotEvaluationCalculator.ToType(evaluations);
        this.evaluations = evaluations.Length == 0 ? allGrades : evaluations;
    }

    public static ScenecardLotEvaluations None => new(ScenecardLotEvaluationsType.None);

    public IReadOnlyList<int> Evaluations => evaluations ?? [];

    public bool IsLottery =>
        Value != ScenecardLotEvaluationsType.None
        && (Value == ScenecardLotEvaluationsType.Random || (int)Value % 10 != 0);

    /// <summary>The single grades that the card can come with: a grade or better is that grade and all above it.</summary>
    public IEnumerable<ScenecardLotEvaluationsType> ActualLotteryType =>
        Value switch
        {
            ScenecardLotEvaluationsType.None => [],
            ScenecardLotEvaluationsType.Random => Evaluations.Select(grade =>
                (ScenecardLotEvaluationsType)(grade * 10)
            ),
            ScenecardLotEvaluationsType.Ratio1
            or ScenecardLotEvaluationsType.Ratio2
            or ScenecardLotEvaluationsType.Ratio3
            or ScenecardLotEvaluationsType.Ratio4
            or ScenecardLotEvaluationsType.Ratio5 => [Value],
            ScenecardLotEvaluationsType.Ratio2EqualGreater => Grades(2),
            ScenecardLotEvaluationsType.Ratio3EqualGreater => Grades(3),
            ScenecardLotEvaluationsType.Ratio4EqualGreater => Grades(4),
            _ => throw new ArgumentOutOfRangeException(nameof(Value), Value, "not a grade statement"),
        };

    public static ScenecardLotEvaluations FromType(ScenecardLotEvaluationsType type) => new(type);

    /// <summary>The word of a single grade, from the lowest to the highest; a card's grade mark shows its initial.</summary>
    public static string GetWord(ScenecardLotEvaluationsType type) =>
        type switch
        {
            ScenecardLotEvaluationsType.Ratio1 => "Common",
            ScenecardLotEvaluationsType.Ratio2 => "Good",
            ScenecardLotEvaluationsType.Ratio3 => "Excellent",
            ScenecardLotEvaluationsType.Ratio4 => "Outstanding",
            ScenecardLotEvaluationsType.Ratio5 => "Ultimate",
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not a single grade"),
        };

    /// <summary>The grades that a drawn card can come with, as a line of English reads them.</summary>
    public string Words => string.Join(", ", ActualLotteryType.Select(GetWord));

    static IEnumerable<ScenecardLotEvaluationsType> Grades(int lowest) =>
        Enumerable.Range(lowest, 6 - lowest).Select(grade => (ScenecardLotEvaluationsType)(grade * 10));
}

/// <summary>How the tables write an offer's grades: {"evaluations":[3,4,5]}.</summary>
public sealed class SelectEvaluations
{
    public int[]? Evaluations { get; set; }
}

/// <summary>Reads an offer's grades, and tells what kind of statement a list of grades makes.</summary>
public sealed class ScenecardLotEvaluationCalculator
{
    /// <summary>The grades that the text lists, lowest first; none when it is empty or cannot be read.</summary>
    public int[] JsonToIntArray(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return [];
        try
        {
            return
                JsonSerializer.Deserialize<SelectEvaluations>(json, JsonSerializerOptions.Web)?.Evaluations
                    is { Length: > 0 } grades
                ? [.. grades.Order()]
                : [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    /// <summary>
    /// A list that starts above grade 1 and climbs by one at each step, up to its first 5, means its first grade or
    /// better; any other list of two or more is a draw among its grades.
    /// </summary>
    public static ScenecardLotEvaluationsType ToType(int[] evaluations)
    {
        if (evaluations.Length == 0)
            return ScenecardLotEvaluationsType.Random;
        if (evaluations.Length == 1)
            return (ScenecardLotEvaluationsType)(evaluations[0] * 10);
        if (evaluations[0] == 1)
            return ScenecardLotEvaluationsType.Random;
        for (var index = 1; index < evaluations.Length; index++)
        {
            if (evaluations[index] != evaluations[index - 1] + 1)
                return ScenecardLotEvaluationsType.Random;
            if (evaluations[index] == 5)
                break;
        }
        return (ScenecardLotEvaluationsType)(evaluations[0] * 10 + 1);
    }

    public ScenecardLotEvaluationsType FromJson(string? json) => ToType(JsonToIntArray(json));
}
