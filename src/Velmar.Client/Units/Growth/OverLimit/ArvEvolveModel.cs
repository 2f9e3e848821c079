using Velmar.Contents;
using Velmar.Enhance;

namespace Velmar.ArvGrowing;

/// <summary>
/// The Arv's overlimit tab. An Arv pays its steps in coins as well, may spend copies of itself, which the player chooses
/// first, and during the limit-break lesson may take only the lesson's step.
/// </summary>
public sealed class ArvEvolveModel(
    ArvGrowingUnit unit,
    OverLimitSettingBundle bundle,
    IIconRepository materialIconRepository,
    IIconRepository arvIconRepository
)
    : GrowingOverLimitModel<EvolveArvParameterModel>(
        unit,
        materialIconRepository,
        new(unit),
        new((Units.ArvIconData)arvIconRepository.GetIconData(unit.UniqueId), bundle, unit.Repository)
    )
{
    readonly ArvGrowingRepository repository = new();
    bool isReopenNeedItemDialog;
    bool isReopenDecisionDialog;
    long[] useArves = [];

    public void SetArvData() => SetData();

    public void SetArvImage(Sprite? sprite) => SetEffectImage(sprite);

    protected override ArvEvolveNeedItemDialogModel CreateNeedItemDialog(Action onCloseItemDetail)
    {
        arvIconRepository.Refresh();
        return new(
            (Units.ArvIconData)arvIconRepository.GetIconData(unit.UniqueId),
            unit.Repository,
            AssetManager,
            MaterialIconRepository,
            onCloseItemDetail
        );
    }

    protected override bool IsLessonChoice =>
        TutorialArvGrowingRepository.PlayingLesson is not { OverlimitCount: > 0 } lesson
        || Plan.Count == lesson.OverlimitCount;

    /// <summary>A full choice goes on even when the dialog was closed by the back key or a touch beside it.</summary>
    protected override async Task<long[]?> ChooseCopies(int needCopies)
    {
        arvIconRepository.Refresh();
        var choice = new ArvEvolveSelectUseArvDialogModel(
            [.. Unit.Copies().Select(copy => copy.UniqueId)],
            needCopies,
            repository.GetDeckArvIds(),
            repository.GetPvpDeckArvIds(),
            arvIconRepository
        );
        return await choice.ChooseAsync() is { } chosen ? useArves = chosen : null;
    }

    protected override ArvEvolveDecisionDialogModel CreateDecisionDialog(
        IReadOnlyList<(Content Content, int Count)> rows,
        long[] copies,
        (bool IsShow, int Current, int Next) passive1,
        (bool IsShow, int Current, int Next) passive2,
        Action reopen
    ) =>
        new(
            rows,
            (int)Unit.Coins,
            (int)(Unit.Coins - Cost.CurrentValue),
            ParameterModel.CurrentMaxLevel,
            ParameterModel.NextMaxLevel.CurrentValue,
            passive1.IsShow,
            passive1.Current,
            passive1.Next,
            passive2.IsShow,
            passive2.Current,
            passive2.Next,
            repository.HasEnhancedArv(copies),
            MaterialIconRepository,
            arvIconRepository,
            copies,
            reopen
        );

    protected override void OnDecisionDialogClosed(ArvEvolveDecisionDialogModel dialog) =>
        isReopenDecisionDialog = dialog.IsReopenDialog;

    protected override void OnNeedItemDialogClosed(ArvEvolveNeedItemDialogModel dialog) =>
        isReopenNeedItemDialog = dialog.IsReopenDialog;

    /// <summary>Reopens the need-item dialog that closed to show an Arv's details.</summary>
    public async Task MightShowNeedItemDialog()
    {
        if (!isReopenNeedItemDialog)
            return;
        isReopenNeedItemDialog = false;
        await ShowNeedItemDialog();
    }

    /// <summary>Reopens the confirmation that closed to show a copy's details, with the same copies.</summary>
    public void MightShowDecisionDialog()
    {
        if (!isReopenDecisionDialog)
            return;
        isReopenDecisionDialog = false;
        Scope.Current.Start(() => ShowDecisionDialog(useArves));
    }
}
