using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;

namespace Velmar.Pulvo;

/// <summary>What each step of a package gives besides its draws: one page a step, with the chance of each bonus of a lottery.</summary>
public sealed class PulvoBonusLotteryDialogModel : DialogModelBase
{
    readonly ReactiveProperty<int> currentStep = new(1);

    /// <param name="contentsOf">The bonuses of a step as contents, row for row, for their icons; without it, or where it
    /// gives none, the rows are words alone.</param>
    public PulvoBonusLotteryDialogModel(
        int[] ids,
        Func<int, bool, (string Text, string Rate)[]> rowsOf,
        bool isNormal,
        Func<int, bool, Content[]>? contentsOf = null
    )
        : base(shouldBackgroundClose: true)
    {
        IsNormal = isNormal;
        IsDisplayStep = ids.Length > 1;
        BonusData = [.. ids.Select(id => rowsOf(id, isNormal))];
        var factory = new ContentModelFactory();
        BonusIcons =
        [
            .. ids.Select(id => contentsOf?.Invoke(id, isNormal) ?? [])
                .Select(contents => contents.Select(content => factory.Create(content)).ToArray()),
        ];
        Size =
        [
            .. BonusData.Select(rows =>
                (isNormal ? NormalDefaultSize : LotteryDefaultSize)
                + rows.Length * (isNormal ? NormalContentSize : LotteryContentSize)
            ),
        ];
    }

    public const float LotteryDefaultSize = 115;
    public const float NormalDefaultSize = 63;
    public const float LotteryContentSize = 41;
    public const float NormalContentSize = 50;

    /// <summary>The height of each page: its heading and its rows.</summary>
    public IReadOnlyList<float> Size { get; }

    public bool IsNormal { get; }
    public bool IsDisplayStep { get; }
    public ReadOnlyReactiveProperty<int> CurrentStep => currentStep;
    public IReadOnlyList<(string Text, string Rate)[]> BonusData { get; }

    /// <summary>Each step's icons, row for row with <see cref="BonusData"/>; empty for a step shown in words.</summary>
    public IReadOnlyList<ContentModel[]> BonusIcons { get; }

    /// <summary>Loads the icons' pictures; the dialog is opened once they are in.</summary>
    public Task Prepare()
    {
        foreach (var icon in BonusIcons.SelectMany(step => step))
            icon.Prepare(AssetManager);
        return AssetManager.Wait();
    }

    public void Next() => currentStep.Value = currentStep.Value == BonusData.Count ? 1 : currentStep.Value + 1;

    public void Previous() => currentStep.Value = currentStep.Value == 1 ? BonusData.Count : currentStep.Value - 1;

    /// <summary>
    /// The bonuses of each step of a package, or null when it has none: the fixed ones, or else those of the lotteries,
    /// each as its name and quantity, and a lottery's as its stored chance.
    /// </summary>
    public static PulvoBonusLotteryDialogModel? Of(IPulvoResultRepository repository, int pulvoId, int packageId)
    {
        if (!repository.GetIsDisplayBonus(pulvoId) || !HasBonus(pulvoId, packageId))
            return null;
        var (ids, isNormal) = repository.GetBonusDrawingData(pulvoId, [packageId]);
        return new(ids, repository.GetBonusDrawingData, isNormal, repository.GetBonusContents);
    }

    static bool HasBonus(int pulvoId, int packageId) =>
        DatabaseManager
            .Instance.PulvoGimmickStepUpMasterTable.FindRangeByPulvoIdAndPulvoPackageIdAndStep(
                (pulvoId, packageId, int.MinValue),
                (pulvoId, packageId, int.MaxValue)
            )
            .Any(step =>
                step.PulvoId == pulvoId
                && step.PulvoPackageId == packageId
                && (step.BonusPackageId != 0 || step.BonusLotteryPackageId != 0)
            );
}
