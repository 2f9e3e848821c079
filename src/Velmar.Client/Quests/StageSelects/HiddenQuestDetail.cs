/*
 * Shows which stages must be cleared before a hidden stage opens. The model finds the stage's
 * unlock, joins the player's clear records to the condition texts, and publishes two counts and a
 * list of rows. The panel's presenter binds those values to labels and a scroll list, whose row
 * presenters bind one row model each. Initialize has to precede Run, which binds nothing of the
 * route without the model, and the presenter releases the model when it is destroyed.
 */
using System.Globalization;
using Velmar.Database;
using Velmar.Scroll;

namespace Velmar.Quests.StageSelects;

/// <summary>The panel of a hidden stage that is still closed: the stages whose clearing opens it, and which are done.</summary>
[ReadOnlyViews]
public sealed partial class HiddenQuestDetailModel : QuestDetailModelBase
{
    readonly ReactiveProperty<int> nowAchievedNum = new();
    readonly ReactiveProperty<int> maxAchievedNum = new();

    /// <summary>One list throughout, refilled and announced again.</summary>
    readonly ReactiveProperty<List<ScrollItemModelBase>> routeInfoItems = new([]);
    readonly ReactiveProperty<int> stamina = new();
    readonly CompositeDisposable disposable = [];
    readonly IMainQuestSelectRepository repository;
    readonly StaminaInfo staminaInfo = new(StaminaRecoveryTimeDefine.BattlePointRecoverySecond);

    public HiddenQuestDetailModel(IMainQuestSelectRepository repository)
    {
        this.repository = repository;
        // Copies each announced stamina value into the panel's own property. The subscription and
        // its source both go into the composite, so Release ends them together.
        disposable.Add(staminaInfo.Stamina.Subscribe(value => stamina.Value = value));
        disposable.Add(staminaInfo);
    }

    /// <exception cref="InvalidOperationException">No unlock opens the stage.</exception>
    protected override Task SetEntityCore(IQuestEntity questEntity) =>
        SetUnlockInfo(UnlockUtility.CreateUnlockEntities(UnlockTarget.MainQuestQuest, questEntity.QuestId).First());

    /// <summary>
    /// Joins two sources: the unlock entity gives the condition texts, the repository gives the
    /// clear flags for the unlock's condition group.
    /// </summary>
    public async Task SetUnlockInfo(UnlockEntity unlockEntity)
    {
        var unlock = DatabaseManager.Instance.UnlockMasterTable.FindByUnlockId(unlockEntity.UnlockId);
        // Keyed by condition id, which is looked up below by quest id: a record without a matching
        // condition throws, and so does a duplicate id here. Missing conditions count as an empty
        // set.
        var conditions = (unlockEntity.UnlockConditions ?? []).ToDictionary(condition => condition.Id);
        var records = await repository.GetQuestUnlockData(unlock.ConditionGroupId);
        var rows = routeInfoItems.Value;
        // Cleared only after the records have arrived, so the list keeps the former rows during
        // the wait.
        rows.Clear();
        rows.AddRange(
            records
                .OrderBy(record => record.QuestId)
                .Select(record => new RouteInfoScrollItemModel(conditions[record.QuestId].unlockText, record.ClearFlg))
        );
        // Three records with two cleared read as 2 / 3.
        nowAchievedNum.Value = records.Count(record => record.ClearFlg);
        maxAchievedNum.Value = records.Length;
        // The list's contents changed but the property still holds the same instance, so no
        // assignment has told subscribers; without this call the scroll list would keep its old
        // rows.
        routeInfoItems.ForceNotify();
    }

    /// <summary>
    /// A closed stage has no battle to enter, so executing completes at once and loads no scene.
    /// </summary>
    protected override Task ExecuteCore() => Task.CompletedTask;

    public void Release() => disposable.Dispose();
}

/// <summary>One stage of a hidden stage's route.</summary>
[ReadOnlyViews]
public sealed partial class RouteInfoScrollItemModel : ScrollItemModelBase
{
    public const int ConditionAchivedFontSize = 22;

    readonly ReactiveProperty<int> conditionFontSize = new();
    readonly ReactiveProperty<string> condition = new("");
    readonly ReactiveProperty<bool> isClear = new();

    public RouteInfoScrollItemModel(string condition, bool isClear) => SetRouteInfo(condition, isClear);

    public void SetRouteInfo(string text, bool cleared)
    {
        // The size is 22 whether or not the stage is cleared; the state shows through the panes,
        // the tick and the text colour.
        conditionFontSize.Value = ConditionAchivedFontSize;
        (condition.Value, isClear.Value) = (text, cleared);
    }
}

/// <summary>A route row, lit once the stage is cleared.</summary>
public sealed class RouteInfoScrollItemPresenter : ScrollItemPresenterBase
{
    readonly RectNode backgroundAchieved;
    readonly RectNode backgroundNotAchieved;
    readonly Label condition;
    readonly RectNode tick;
    /// <summary>
    /// Subscriptions to the row model shown at present, replaced whenever the presenter is given
    /// another.
    /// </summary>
    readonly CompositeDisposable compositeDisposable = [];

    /// <summary>
    /// Both panes fill the same box behind the text, and the clear flag decides which one is
    /// active.
    /// </summary>
    public RouteInfoScrollItemPresenter() =>
        Build(
            Box(
                Pane(Surface.Chosen).Fill().As(out backgroundAchieved),
                Pane(Surface.Well).Fill().As(out backgroundNotAchieved),
                Row(Glyph(Glyphs.Check, Theme.Green, 24).As(out tick), Line(out condition, TextLook.Body).Grow())
                    .Gap(Theme.Unit)
                    .Padded(new(16, 0))
                    .Fill()
            )
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        // Drops the previous row's subscriptions, which would otherwise go on writing into these
        // views. Clear leaves the composite usable, whereas after Dispose anything added would be
        // disposed immediately.
        compositeDisposable.Clear();
        // A model of any other type throws here.
        var row = (RouteInfoScrollItemModel)model;
        compositeDisposable.Add(row.ConditionFontSize.Subscribe(size => condition.FontSize = size));
        compositeDisposable.Add(row.Condition.Subscribe(text => condition.Text = text));
        compositeDisposable.Add(
            row.IsClear.Subscribe(clear =>
            {
                (backgroundAchieved.IsActive, backgroundNotAchieved.IsActive, tick.IsActive) = (clear, !clear, clear);
                condition.Color = clear ? Theme.Ink : Theme.Text;
            })
        );
    }

    protected override void OnDestroy() => compositeDisposable.Dispose();
}

/// <summary>The hidden stage's panel: how many of its route stages are cleared, and the route itself.</summary>
public sealed class HiddenQuestDetailPresenter : QuestDetailPresenterBase
{
    readonly Label nowAchievedNum;
    readonly Label maxAchievedNum;
    readonly Label stamina;
    readonly ScrollView routeInfoScrollView;
    /// <summary>
    /// Stays null when the panel is initialised with another kind of detail model; Run and
    /// OnDestroy both allow for that.
    /// </summary>
    HiddenQuestDetailModel? hidden;

    public HiddenQuestDetailPresenter()
    {
        var content = Column(
                Line(TextOf<QuestText>("HiddenStageTitle"), TextLook.Title),
                Paragraph(TextOf<QuestText>("HiddenStageBody"), TextLook.Caption).Aligned(Anchor.TopLeft),
                Row(
                        Line(TextOf<QuestText>("HiddenStageCleared"), TextLook.Caption),
                        Line(out nowAchievedNum, TextLook.KeyNumber),
                        Line("/", TextLook.Caption),
                        Line(out maxAchievedNum, TextLook.Strong)
                    )
                    .Gap(Theme.Unit),
                ScrollList(out routeInfoScrollView, () => new RouteInfoScrollItemPresenter(), 56).Grow()
            )
            .Gap(12);
        // The execute button and the window presenter are assigned to inherited fields, so the
        // base class can work with them.
        var footer = Row(
                Row(
                        Line(TextOf<StaminaCureText>(StaminaCureText.Stamina), TextLook.Caption),
                        Line(out stamina, TextLook.Strong)
                    )
                    .Gap(Theme.Unit)
                    .Grow(),
                PositiveButton(out execute, TextOf<QuestText>("Sortie"))
            )
            .Gap(2 * Theme.Unit);
        Build(Panel(content, footer, out windowPresenter).Size(600));
    }

    public override void Initialize(QuestDetailModelBase detailModel)
    {
        base.Initialize(detailModel);
        hidden = detailModel as HiddenQuestDetailModel;
    }

    public override void Run()
    {
        base.Run();
        if (hidden is null)
            return;
        // These subscriptions are tied to the presenter's lifetime, apart from the model's own
        // composite.
        hidden
            .NowAchievedNum.Subscribe(value => nowAchievedNum.Text = value.ToString(CultureInfo.InvariantCulture))
            .AddTo(this);
        hidden
            .MaxAchievedNum.Subscribe(value => maxAchievedNum.Text = value.ToString(CultureInfo.InvariantCulture))
            .AddTo(this);
        hidden.Stamina.Subscribe(value => stamina.Text = value.ToString(CultureInfo.InvariantCulture)).AddTo(this);
        // Receives the same list instance after each refill, so the rows are rebuilt from its
        // current contents.
        hidden.RouteInfoItems.Subscribe(rows => routeInfoScrollView.UpdateContents(rows)).AddTo(this);
    }

    protected override void OnEntityChanged(IQuestEntity newEntity)
    {
        base.OnEntityChanged(newEntity);
        // A newly shown stage starts at the top of its route, not at the scroll position left by
        // the one before.
        routeInfoScrollView.JumpTo(0);
    }

    /// <summary>
    /// The presenter ends the model's stamina tracking, so the model should not be reused after the
    /// panel is destroyed.
    /// </summary>
    protected override void OnDestroy() => hidden?.Release();
}
