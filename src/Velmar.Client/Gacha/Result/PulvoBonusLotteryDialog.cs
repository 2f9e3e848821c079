using Velmar.Dialogs;

namespace Velmar.Pulvo;

/// <summary>What each step of a package gives besides its draws: one page a step, with the chance of each bonus of a lottery.</summary>
public sealed class PulvoBonusLotteryDialogModel : DialogModelBase
{
    readonly ReactiveProperty<int> currentStep = new(1);

    public PulvoBonusLotteryDialogModel(int[] ids, Func<int, bool, (string Text, string Rate)[]> rowsOf, bool isNormal)
        : base(shouldBackgroundClose: true)
    {
        IsNormal = isNormal;
        IsDisplayStep = ids.Length > 1;
        BonusData =
        [
            .. ids.Select(id =>
                (IReadOnlyList<MultiTextModel>)
                    [
                        .. rowsOf(id, isNormal)
                            .Select(row => isNormal ? new MultiTextModel(row.Text) : new(row.Text, row.Rate)),
                    ]
            ),
        ];
        Size =
        [
            .. BonusData.Select(rows =>
                (isNormal ? NormalDefaultSize : LotteryDefaultSize)
                + rows.Count * (isNormal ? NormalContentSize : LotteryContentSize)
            ),
        ];
    }

    public bool IsNormal { get; }
    public bool IsDisplayStep { get; }
    public ReadOnlyReactiveProperty<int> CurrentStep => currentStep;

    /// <summary>Per page, its rows: a bonus's text, and with a lottery its chance as well.</summary>
    public IReadOnlyList<IReadOnlyList<MultiTextModel>> BonusData { get; }

    /// <summary>The height of each page: its heading and its rows.</summary>
    public IReadOnlyList<float> Size { get; }

    public const float LotteryDefaultSize = 115;
    public const float NormalDefaultSize = 63;
    public const float LotteryContentSize = 41;
    public const float NormalContentSize = 50;

    public void Next() => currentStep.Value = currentStep.Value == BonusData.Count ? 1 : currentStep.Value + 1;

    public void Previous() => currentStep.Value = currentStep.Value == 1 ? BonusData.Count : currentStep.Value - 1;
}
