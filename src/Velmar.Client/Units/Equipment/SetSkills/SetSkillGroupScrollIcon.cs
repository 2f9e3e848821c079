using Velmar.Database;
using Velmar.Database.Scenecard;
using Velmar.Database.Skill;
using Velmar.Dialogs;
using Velmar.PassiveSkillIcon;
using Velmar.ScenecardEquipment;
using Velmar.Scroll;
using Velmar.Units;

namespace Velmar;

/// <summary>A series among the slots: its set skill, how far off that is, and a search for its cards.</summary>
/// <param name="seriesMaster">The series' tier of the fewest cards.</param>
/// <param name="passiveSkillMaster">That tier's skill.</param>
/// <param name="setEffectLevel">The number of tiers reached, and at least 1.</param>
/// <param name="requiredCount">The cards still needed for the first tier; 0 or less once it is reached.</param>
public sealed class SetSkillGroupScrollIconModel(
    ScenecardSeriesMaster seriesMaster,
    PassiveSkillMaster passiveSkillMaster,
    int setEffectLevel,
    bool isActive,
    int requiredCount
) : ScrollItemModelBase
{
    /// <summary>The numbers of cards whose tiers the details list.</summary>
    const int minActivateQuantity = 2;
    const int maxActivateQuantity = 4;

    readonly ReactiveProperty<bool> isSearchActive = new(true);
    readonly Subject<SetSkillGroupScrollIconModel> onSearchSeriesID = new();
    readonly Subject<SetSkillGroupScrollIconModel> onCancelSearchSeriesId = new();

    public int SeriesId => seriesMaster.SeriesId;

    public string SeriesName => seriesMaster.SeriesName;

    public bool IsRare => seriesMaster.IsRare;

    public PassiveSkillIconModel PassiveSkillIconModel { get; } = new(new(passiveSkillMaster));

    public int PassiveSkillLevel => setEffectLevel;

    public bool IsSkillActive => isActive;

    public int RequiredSetSkillsCount => requiredCount;

    /// <summary>Whether a search is offered, in place of its cancelling.</summary>
    public ReadOnlyReactiveProperty<bool> IsSearchActive => isSearchActive;

    /// <summary>The player asks for the cards of this series.</summary>
    public Observable<SetSkillGroupScrollIconModel> OnSearchSeriesID => onSearchSeriesID;

    public Observable<SetSkillGroupScrollIconModel> OnCancelSearchSeriesId => onCancelSearchSeriesId;

    public void OnSeriesNameClick() => OpenSetEffectDetails();

    public void OnIconClick() => OpenSetEffectDetails();

    /// <summary>The series' tiers from two cards to four, named as the first of them; none when it has no such tier.</summary>
    public static SetEffectSkillDetailsDialogArgs? CreateSetEffectSkillDetailsArgs(int seriesId)
    {
        var (table, skills) = (DatabaseManager.Instance.ScenecardSeriesMasterTable, new PassiveSkillParameterFactory());
        List<(PassiveSkillParameter, int, int)> tiers = [];
        var name = "";
        for (var quantity = minActivateQuantity; quantity <= maxActivateQuantity; quantity++)
        {
            if (!table.TryFindBySeriesIdAndActivateQuantity((seriesId, quantity), out var row))
                continue;
            tiers.Add((skills.Create(row.PassiveSkillId, row.SkillLevel, 0), quantity, seriesId));
            if (name.Length == 0)
                name = GetText<ScenecardSeriesNameText>(row.NameKey);
        }
        return tiers.Count == 0 ? null : SetEffectSkillDetailsDialogArgs.Create(name, [.. tiers]);
    }

    void OpenSetEffectDetails()
    {
        var details = new SkillDetailsDialogModel();
        Scope.Current.Start(async () =>
        {
            await SetEffectSkillDetailsDialogPresenter.Create(details);
            if (CreateSetEffectSkillDetailsArgs(SeriesId) is { } args)
                details.SetData(args);
        });
    }

    public void OnSearchSeriesIdClick()
    {
        isSearchActive.Value = false;
        onSearchSeriesID.OnNext(this);
    }

    public void OnCancelSearchSeriesIdClick()
    {
        isSearchActive.Value = true;
        onCancelSearchSeriesId.OnNext(this);
    }

    /// <param name="currentSeriesId">The series being searched for, or -1.</param>
    public void ResetSearchButtons(int currentSeriesId) => isSearchActive.Value = currentSeriesId != SeriesId;
}

/// <summary>The row of a series, dimmed while its set skill is off.</summary>
public sealed class SetSkillGroupScrollIconPresenter : ScrollItemPresenterBase
{
    const string RareBackground = "button_setskill_rare";
    const string Background = "button_c1";

    readonly CompositeDisposable bindings = [];
    readonly PassiveSkillRow passiveSkillRow;
    readonly Label seriesName;
    readonly AtlasImage background;
    readonly ButtonComponent searchButton;
    readonly ButtonComponent cancelSearchButton;

    public SetSkillGroupScrollIconPresenter()
    {
        passiveSkillRow = new(Line(out seriesName, TextLook.Strong));
        Build(
            Box(
                AtlasSprite(out background, fit: ImageFit.Sliced).Fill(),
                Row(
                        passiveSkillRow.Node.Named(nameof(passiveSkillRow)).Grow(),
                        SmallButton(out searchButton, TextOf<DeckText>("FindSeries")).Size(width: 150),
                        SmallButton(out cancelSearchButton, TextOf<DeckText>("StopFinding")).Size(width: 150)
                    )
                    .Gap(16)
                    .Padded(new(16, 0))
                    .Fill()
            )
        );
    }

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var row = (SetSkillGroupScrollIconModel)model;
        seriesName.Text = row.SeriesName;
        background.SetSprite(row.IsRare ? RareBackground : Background);
        passiveSkillRow.Show(row);

        bindings.Clear();
        row.IsSearchActive.Subscribe(isOffered =>
                (searchButton.Node.IsActive, cancelSearchButton.Node.IsActive) = (isOffered, !isOffered)
            )
            .AddTo(bindings);
        passiveSkillRow
            .SeriesNameButton.OnClick.Merge(passiveSkillRow.SkillIconButton.OnClick)
            .Subscribe(_ => row.OnSeriesNameClick())
            .AddTo(bindings);
        searchButton.OnClick.Subscribe(_ => row.OnSearchSeriesIdClick()).AddTo(bindings);
        cancelSearchButton.OnClick.Subscribe(_ => row.OnCancelSearchSeriesIdClick()).AddTo(bindings);
    }

    protected override void OnDestroy() => bindings.Dispose();

    /// <summary>The series' set skill: its icon, name and level, and whether it is on. It dims as one while off.</summary>
    public sealed class PassiveSkillRow : RectComponent
    {
        readonly Decks.PassiveSkillIconPresenter skillIcon;
        readonly Label skillName;
        readonly Label skillLevel;
        readonly Label activeStatus;
        readonly ButtonComponent seriesNameButton;
        readonly CanvasGroup skillRowObject;

        /// <param name="title">Stands over the skill's name, and takes the same taps.</param>
        public PassiveSkillRow(RectNode title) =>
            Build(
                Row(
                        Embed(out skillIcon),
                        Column(
                                title,
                                Row(
                                        Line(out skillName, TextLook.Caption),
                                        Line(out skillLevel, TextLook.Caption with { Color = Theme.SkillLevel })
                                    )
                                    .Gap(12)
                            )
                            .Aligned(Anchor.Left)
                            .Grow()
                            .Pressable(out seriesNameButton),
                        Line(out activeStatus, TextLook.SmallButton)
                    )
                    .Gap(12)
                    .With(out skillRowObject)
            );

        public ButtonComponent SkillIconButton => skillIcon.Button;

        public ButtonComponent SeriesNameButton => seriesNameButton;

        public void Show(SetSkillGroupScrollIconModel row)
        {
            skillIcon.UpdateContent(row.PassiveSkillIconModel);
            skillName.Text = row.PassiveSkillIconModel.IconData!.SkillName;
            SetPassiveSkillLevelString(row.PassiveSkillLevel);
            (activeStatus.Text, skillRowObject.Alpha) = row.IsSkillActive
                ? (GetText<DeckText>("SetSkillActiveLabel"), 1)
                : (string.Format(GetText<DeckText>("SetSkillInactiveLabel"), row.RequiredSetSkillsCount), 0.5f);
        }

        void SetPassiveSkillLevelString(int level) => skillLevel.Text = $"<size=18>Lv.</size>{level}";
    }
}
