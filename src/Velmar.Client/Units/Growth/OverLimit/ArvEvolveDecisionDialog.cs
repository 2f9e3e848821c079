using Velmar.Common;
using Velmar.Contents;
using Velmar.Dialogs;

namespace Velmar.ArvGrowing;

/// <summary>
/// The confirmation before a limit break or a link level of an Arv or a pilot: what the step spends, the level before and
/// after, the passive skills that rise and, for an Arv, the coins before and after. A limit break that spends grown copies
/// asks for a tick before it may start. The opener reads <see cref="IsStart"/> once it has closed.
/// </summary>
[ReadOnlyViews]
public sealed partial class ArvEvolveDecisionDialogModel : DialogModelBase
{
    /// <summary>The title of each form: the two limit breaks, and the two link levels.</summary>
    const string OverLimitTitle = "OverLimitConfirm";
    const string LinkLevelTitle = "ConfirmStrengthen";

    readonly ContentFactory contentFactory = new();

    readonly ReactiveProperty<bool> isAllowOverLimit = new(true);
    readonly ReactiveProperty<bool> isInitialized = new();
    readonly CompositeDisposable disposables = [];
    readonly Queue<long> useArvIds = [];
    readonly IIconRepository itemIconRepository;
    readonly IIconRepository? arvIconRepository;
    readonly Action? onCloseDetail;

    /// <summary>An Arv's limit break. Each copy that it spends is a row of its own, with a count of 0.</summary>
    public ArvEvolveDecisionDialogModel(
        IReadOnlyList<(Content Content, int Count)> rows,
        int beforeCurrency,
        int nextCurrency,
        int currentLevel,
        int nextLevel,
        bool isPassiveSkill1,
        int currentPassiveSkill1,
        int nextPassiveSkill1,
        bool isPassiveSkill2,
        int currentPassiveSkill2,
        int nextPassiveSkill2,
        bool isShowCheckBox,
        IIconRepository itemIconRepository,
        IIconRepository arvIconRepository,
        IEnumerable<long> useIds,
        Action? onCloseDetail
    )
        : this(rows, currentLevel, nextLevel, itemIconRepository, isEvolve: true, OverLimitTitle, onCloseDetail)
    {
        (IsShowCurrency, BeforeCurrency, NextCurrency) = (true, beforeCurrency, nextCurrency);
        SetPassiveSkills(
            "ArvPassiveSkillLevel",
            (isPassiveSkill1, currentPassiveSkill1, nextPassiveSkill1),
            (isPassiveSkill2, currentPassiveSkill2, nextPassiveSkill2)
        );
        this.arvIconRepository = arvIconRepository;
        foreach (var id in useIds)
            useArvIds.Enqueue(id);
        IsShowCheckBox = isShowCheckBox;
        if (isShowCheckBox)
            UseUnitCheckBoxModel.IsOn.Subscribe(isOn => isAllowOverLimit.Value = isOn).AddTo(disposables);
    }

    /// <summary>An Arv's link level.</summary>
    public ArvEvolveDecisionDialogModel(
        IReadOnlyList<(Content Content, int Count)> rows,
        int beforeCurrency,
        int nextCurrency,
        int currentLevel,
        int nextLevel,
        IIconRepository itemIconRepository,
        Action? onCloseDetail
    )
        : this(rows, currentLevel, nextLevel, itemIconRepository, isEvolve: false, LinkLevelTitle, onCloseDetail) =>
        (IsShowCurrency, BeforeCurrency, NextCurrency) = (true, beforeCurrency, nextCurrency);

    /// <summary>A pilot's limit break (<paramref name="isEvolve"/>) or link level, which cost no coins.</summary>
    public ArvEvolveDecisionDialogModel(
        IReadOnlyList<(Content Content, int Count)> rows,
        int currentLevel,
        int nextLevel,
        bool isPassiveSkill1,
        int currentPassiveSkill1,
        int nextPassiveSkill1,
        bool isPassiveSkill2,
        int currentPassiveSkill2,
        int nextPassiveSkill2,
        IIconRepository itemIconRepository,
        Action? onCloseDetail,
        bool isEvolve
    )
        : this(rows, currentLevel, nextLevel, itemIconRepository, isEvolve, OverLimitTitle, onCloseDetail) =>
        SetPassiveSkills(
            "PilotPassiveSkillLevelFormat",
            (isPassiveSkill1, currentPassiveSkill1, nextPassiveSkill1),
            (isPassiveSkill2, currentPassiveSkill2, nextPassiveSkill2)
        );

    /// <summary>A pilot's link level.</summary>
    public ArvEvolveDecisionDialogModel(
        IReadOnlyList<(Content Content, int Count)> rows,
        int currentLevel,
        int nextLevel,
        IIconRepository itemIconRepository,
        Action? onCloseDetail,
        bool isEvolve
    )
        : this(rows, currentLevel, nextLevel, itemIconRepository, isEvolve, LinkLevelTitle, onCloseDetail) { }

    ArvEvolveDecisionDialogModel(
        IReadOnlyList<(Content Content, int Count)> rows,
        int currentLevel,
        int nextLevel,
        IIconRepository itemIconRepository,
        bool isEvolve,
        string titleKey,
        Action? onCloseDetail
    )
        : base(shouldBackgroundClose: true)
    {
        (CurrentLevel, NextLevel, IsEvolve, this.onCloseDetail) = (currentLevel, nextLevel, isEvolve, onCloseDetail);
        TitleKey = titleKey;
        var contents = rows.Select(row =>
            contentFactory.GetContent(row.Content.ContentCategory, row.Content.Id, row.Count)
        );
        this.itemIconRepository = itemIconRepository;
        itemIconRepository.Refresh();
        IconListModel = new(new IconRepository(new ContentIconFactory(contents, ReferenceType.Master)), CreateModel);
        DecideButtonTextKey = isEvolve ? "Overlimit" : "Enhance";
    }

    public bool IsStart { get; private set; }

    /// <summary>Set when it closed to show a copy's details; the opener opens it again on its return.</summary>
    public bool IsReopenDialog { get; private set; }

    public int BeforeCurrency { get; }

    public int NextCurrency { get; }

    public bool IsShowCurrency { get; }

    public int CurrentLevel { get; }

    public int NextLevel { get; }

    /// <summary>True for a limit break, which shows the level cap; false for a link level.</summary>
    public bool IsEvolve { get; }

    public string DecideButtonTextKey { get; }

    public string TitleKey { get; }

    public bool IsShowPassiveSkill1 { get; private set; }

    public bool IsShowPassiveSkill2 { get; private set; }

    public int CurrentPassiveSkill1Level { get; private set; }

    public int NextPassiveSkill1Level { get; private set; }

    public int CurrentPassiveSkill2Level { get; private set; }

    public int NextPassiveSkill2Level { get; private set; }

    public string PassiveSkill1Text { get; private set; } = "";

    public string PassiveSkill2Text { get; private set; } = "";

    /// <summary>The tick that agrees to spend copies that were grown.</summary>
    public CheckBoxModel UseUnitCheckBoxModel { get; } = new();

    public bool IsShowCheckBox { get; }

    public OverLimitArvDecisionListModel IconListModel { get; }

    public async Task InstantiateIcon()
    {
        await IconListModel.Refresh(AssetManager);
        await AssetManager.Wait();
        isInitialized.Value = true;
    }

    public void Decision()
    {
        IsStart = true;
        Close();
    }

    public override void Close()
    {
        base.Close();
        disposables.Clear();
    }

    void SetPassiveSkills(
        string captionKey,
        (bool IsShown, int Current, int Next) first,
        (bool IsShown, int Current, int Next) second
    )
    {
        (IsShowPassiveSkill1, CurrentPassiveSkill1Level, NextPassiveSkill1Level) = first;
        (IsShowPassiveSkill2, CurrentPassiveSkill2Level, NextPassiveSkill2Level) = second;
        var format = GetText<UnitsText>(captionKey);
        (PassiveSkill1Text, PassiveSkill2Text) = (string.Format(format, 1), string.Format(format, 2));
    }

    /// <summary>
    /// A copy's row shows the copy chosen for it, the first row the first copy, and opens the Arv's details at its initial
    /// status; a material's row opens the material's details in this dialog's place, and the opener brings the dialog
    /// back when they close.
    /// </summary>
    IconScrollItemModel CreateModel(IconDataBase data)
    {
        var content = ((ContentData)data).Content;
        if (content.ContentCategory == ContentCategory.Arv && arvIconRepository is not null && useArvIds.Count > 0)
        {
            var copy = arvIconRepository.GetIconData(useArvIds.Dequeue());
            var copyModel = new ContentModel(
                (ContentData)data,
                arvIconRepository.CreateIconModel(copy),
                true,
                UnitDetailType.InitialStatus
            );
            copyModel.SetShowCount(false);
            // The Arv's details take the dialog's place; the tab opens it again when the player comes back.
            copyModel
                .OnClick.Merge(copyModel.OnLongTap)
                .Take(1)
                .Subscribe(_ =>
                {
                    IsReopenDialog = true;
                    Close();
                    Scope.Current.Start(() => copyModel.ShowDetail());
                })
                .AddTo(disposables);
            return new(copyModel);
        }
        var icon = itemIconRepository.CreateIconModel(itemIconRepository.GetIconData(content.Id));
        var model = new ContentModel(
            (ContentData)data,
            icon,
            disableContentDetail: false,
            UnitDetailType.InitialStatus
        );
        model.SetShowContentDetailDialog(false);
        model
            .OnClick.Merge(model.OnLongTap)
            .Take(1)
            .Subscribe(_ => Scope.Current.Start(() => ShowDetail(content)))
            .AddTo(disposables);
        return new(model);
    }

    async Task ShowDetail(Content content)
    {
        Close();
        await new ContentDetail(showObtainableRoot: false).OpenDetail(new(content));
        onCloseDetail?.Invoke();
    }
}

/// <summary>
/// The rows of what a step spends, in the order that the opener gave: items and materials by their position, and a copy
/// of the Arv level with every row, so that the copies stay where they were put.
/// </summary>
public sealed class OverLimitArvDecisionListModel(
    IIconRepository repository,
    Func<IconDataBase, IconScrollItemModel> createModel
) : IconListModel(repository, createModel)
{
    public override int Compare(IconModelBase a, IconModelBase b)
    {
        if (a.IconData.CurrentValue is not ContentData first)
            return b.IconData.CurrentValue is ContentData ? -1 : 0;
        if (b.IconData.CurrentValue is not ContentData second)
            return 1;
        if (
            first.Content.ContentCategory == ContentCategory.Arv
            || second.Content.ContentCategory == ContentCategory.Arv
        )
            return 0;
        return first.Id.CompareTo(second.Id);
    }

    /// <summary>
    /// The order is not transitive (a copy equals every row), so only a stable insertion keeps it well defined: a row
    /// moves back only past rows that it strictly precedes.
    /// </summary>
    protected override void Sort(List<IconScrollItemModel> rows)
    {
        for (var i = 1; i < rows.Count; i++)
        {
            var row = rows[i];
            var j = i - 1;
            for (; j >= 0 && Compare(row.IconModel, rows[j].IconModel) < 0; j--)
                rows[j + 1] = rows[j];
            rows[j + 1] = row;
        }
    }
}
