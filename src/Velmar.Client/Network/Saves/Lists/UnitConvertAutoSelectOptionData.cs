using System.Diagnostics.CodeAnalysis;

namespace Velmar.Saves;

/// <summary>How units are picked automatically for conversion, for each kind of unit.</summary>
public sealed class UnitConvertAutoSelectOptionData
{
    /// <summary>Absent only in a file that stored none; then nothing is found and nothing is added.</summary>
    public List<UnitAutoSelectOptionData>? unitAutoSelectOptionDataList = [];

    public bool TryGetData(int unitType, [NotNullWhen(true)] out int[]? outAutoSelectOptions) =>
        (outAutoSelectOptions = Find(unitType)?.autoSelectOptions) is not null;

    public void SetOptions(int unitType, int[] outAutoSelectOptions)
    {
        if (Find(unitType) is { } entry)
            entry.autoSelectOptions = outAutoSelectOptions;
        else
            unitAutoSelectOptionDataList?.Add(new() { unitType = unitType, autoSelectOptions = outAutoSelectOptions });
    }

    UnitAutoSelectOptionData? Find(int unitType) =>
        unitAutoSelectOptionDataList?.Find(entry => entry.unitType == unitType);

    /// <summary>The choices for one kind of unit.</summary>
    public sealed class UnitAutoSelectOptionData
    {
        public int unitType;
        public int[] autoSelectOptions = [];
    }
}

/// <summary>Saves the choices of the conversion auto-select dialog.</summary>
public sealed class SaveUnitConvertAutoSelectOptionData()
    : SaveDataBase<UnitConvertAutoSelectOptionData>(SaveData.Instance, SaveDataPath.UnitConvertAutoSelectOptionData)
{
    public bool TryGetData(int unitType, [NotNullWhen(true)] out int[]? autoSelectOptions) =>
        data.TryGetData(unitType, out autoSelectOptions);

    public void SaveOptions(int unitType, int[] autoSelectOptions)
    {
        data.SetOptions(unitType, autoSelectOptions);
        Save();
    }
}
