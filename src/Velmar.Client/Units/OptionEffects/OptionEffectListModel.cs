using System.Globalization;
using Velmar.Database;
using Velmar.Scroll;

namespace Velmar.Units.OptionEffect;

/// <summary>What one slot can draw, and how likely each outcome is.</summary>
/// <param name="optionEffectGetRate">The chance of any effect at all, in ten-thousandths.</param>
public sealed class OptionEffectListModel(int lotteryGroupId, int optionEffectGetRate)
{
    public const string PercentText = "%";
    const int Certain = 10_000;

    readonly ReactiveProperty<List<OptionEffectScrollItemModel>> itemModels = new([]);

    public ReadOnlyReactiveProperty<List<OptionEffectScrollItemModel>> ItemModels => itemModels;

    public string NoneOptionEffectText { get; } = GetText<UnitsText>(UnitsText.OptionEffectNone);

    public void Refresh() => RefreshCore();

    void RefreshCore() => itemModels.Value = CreateOptionEffectModels();

    /// <summary>
    /// The rows in percent, to the thousandth. The slot's chance keeps its fraction of a percent: dropping it would show
    /// rates that the draw does not use.
    /// </summary>
    List<OptionEffectScrollItemModel> CreateOptionEffectModels()
    {
        var rate = Math.Min(optionEffectGetRate, Certain);
        var percent = rate / 100f;
        var rows = new List<OptionEffectScrollItemModel>();
        var hasNone = rate < Certain;
        if (hasNone)
            rows.Add(new(NoneOptionEffectText, Percent(100f - percent), isOddNumber: true));
        var lottery = DatabaseManager
            .Instance.OptionEffectLotteryDrawingMasterTable.All.Where(row =>
                row.OptionEffectDrawingGroupId == lotteryGroupId
            )
            .ToArray();
        var total = lottery.Sum(row => row.Ratio);
        foreach (var (index, row) in lottery.Index())
            rows.Add(
                new(
                    new OptionEffectData(
                        DatabaseManager.Instance.PassiveSkillEffectMasterTable.FindBySkillEffectId(
                            row.PassiveSkillEffectId
                        ),
                        row.Ratio
                    ).Name,
                    Percent((float)row.Ratio / total * percent),
                    isOddNumber: index % 2 == (hasNone ? 1 : 0)
                )
            );
        return rows;
    }

    static string Percent(float value) => value.ToString("F3", CultureInfo.InvariantCulture) + "%";
}

/// <summary>One outcome of a draw, and the stripe behind it.</summary>
[ReadOnlyViews]
public sealed partial class OptionEffectItemModel
{
    public const string OddNumberBgName = "base_status_1";
    public const string EvenNumberBgName = "base_status_2";

    readonly ReactiveProperty<string> title = new("");
    readonly ReactiveProperty<string> percent = new("");
    readonly ReactiveProperty<string> backgroundName = new("");

    public OptionEffectItemModel(string title, string percent, bool isOddNumber) => Update(title, percent, isOddNumber);

    public void Update(string title, string percent, bool isOddNumber) =>
        (this.title.Value, this.percent.Value, backgroundName.Value) = (
            title,
            percent,
            isOddNumber ? OddNumberBgName : EvenNumberBgName
        );
}

/// <summary>An outcome as a row of a list.</summary>
public sealed class OptionEffectScrollItemModel(string title, string percent, bool isOddNumber) : ScrollItemModelBase
{
    public OptionEffectItemModel OptionEffectItemModel { get; } = new(title, percent, isOddNumber);
}
