using Velmar.Units;

namespace Velmar;

/// <summary>How stats grow with levels.</summary>
public static class ParameterCalculation
{
    /// <summary>
    /// Two straight lines that meet at the middle level, and go on beyond both ends. The slope is rounded to single
    /// precision, so a stat can fall one short at the middle or the top.
    /// </summary>
    public static int GetCurrentLevelParameter(
        int currentLevel,
        int baseParameter,
        int maxParameter,
        int middleParameter,
        int middleLevel,
        int maxLevel
    )
    {
        var (start, end, firstLevel, lastLevel) =
            currentLevel > middleLevel
                ? (middleParameter, maxParameter, middleLevel, maxLevel)
                : (baseParameter, middleParameter, 1, middleLevel);
        var slope = lastLevel == firstLevel ? 0 : (float)(end - start) / (lastLevel - firstLevel);
        return (int)MathF.Floor(slope * (currentLevel - firstLevel) + start);
    }

    /// <summary>A scene card's bonus after some level-ups.</summary>
    public static int GetCurrentLevelScenecardParameter(
        int currentParameter,
        int parameterId,
        int upLevel,
        bool isMainParameter,
        UnitSource? source = null
    )
    {
        var master = (source ?? UnitSource.Current).Master;
        // An empty slot, or a type without a row, is an empty bonus: it has nothing to grow.
        if (parameterId < 1 || !master.ScenecardParamTypeMasterTable.TryFindByParamTypeId(parameterId, out var type))
            return currentParameter;
        var rate = master.ScenecardEnhanceUpRateMasterTable.FindByParamTypeAndCalcTypeAndParamCategory(
            (type.ParamType, type.CalcType, isMainParameter ? 1 : 2)
        );
        return currentParameter + upLevel * rate.EnhanceUpRate;
    }

    internal static int Ceil(float value) => (int)MathF.Ceiling(value);
}
