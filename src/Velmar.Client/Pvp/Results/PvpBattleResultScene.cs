/*
 * Shows the outcome of one PvP battle and leads on from it. The scene builds a repository and a
 * model, hands the model to the presenter, sends the battle's result, and only then has the model
 * copy the answer into its reactive properties. FromPrevious starts the presenter, whose
 * subscriptions fill the texts and rows while the performer slides the lines in and counts the
 * figures up. Pressing OK asks the server whether the season is being totalled, and the reply
 * picks the next scene. Run must follow Prepare, since the count-ups read their values just once.
 */
using System.Collections;
using System.Globalization;
using Stowmere;
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Battles;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Scroll;
using Velmar.Sounds;
using Velmar.Units;

namespace Velmar.Pvps;

/// <summary>The units of the player's deck that fought the battle, for the result screen's icons.</summary>
[SceneData]
public sealed class PvpBattleResultSceneData
{
    /// <summary>
    /// Looked up by ArvId in PrepareUnitModel, for the link level and as a stand-by for units not
    /// found among the player's own.
    /// </summary>
    public PvpBattleUnitData[] PvpBattleUnitDatas { get; set; } = [];
}

/// <summary>
/// After each battle of a match: reports it, shows what it earned and how its score came about, and leads back to the
/// middle screen, or to the PvP top while the season is being totalled.
/// </summary>
public sealed class PvpBattleResultScene : SceneBase
{
    readonly PvpBattleResultPresenter presenter;
    readonly RawImage battleBgImage = new();
    IPvpBattleResultRepository pvpBattleResultRepository = null!;
    PvpBattleResultModel model = null!;

    public PvpBattleResultScene() =>
        BuildScreen(Box(Of(battleBgImage, nameof(battleBgImage)).Fill(), Embed(out presenter).Fill()));

    public override ISceneModelBase SceneModel => model;

    protected override void InitializeCore(object? sceneData)
    {
        pvpBattleResultRepository = new PvpBattleResultRepository(RequestFactory.Instance);
        // Scene data that is missing or of another type gives null units, which the model accepts.
        model = new(
            pvpBattleResultRepository,
            assetManager,
            (sceneData as PvpBattleResultSceneData)?.PvpBattleUnitDatas
        );
        presenter.Initialize(model);
    }

    protected override async Task PrepareCore()
    {
        SetBattleBgImage();
        // Must finish before the model prepares, because the model reads the answer that this call
        // stores in the repository. The wait comes last, so that it covers the assets that the
        // unit icons ask for.
        await pvpBattleResultRepository.PvpBattleResult(PvpDataCache.Instance.PvpResultRequest);
        model.Prepare();
        await assetManager.Wait();
    }

    void SetBattleBgImage()
    {
        var texture = LoadingManager.IsNotNull ? LoadingManager.Instance.BattleResultTexture : null;
        battleBgImage.Texture = texture;
        // Without a texture the image is switched off, so that no blank rectangle is drawn.
        battleBgImage.Node.IsActive = texture is not null;
    }

    public override void FromPrevious()
    {
        base.FromPrevious();
        presenter.Run();
        // Picks the sound from the win flag, which Prepare has set by now.
        model.PlayWinLoseSound();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The managers are checked first, as they may already be gone when the scene is torn down.
        // The textures are held until here because the background shows one of them for as long as
        // the scene lives.
        if (LoadingManager.IsNotNull)
        {
            LoadingManager.Instance.SetBattleResultTexture(null);
            LoadingManager.Instance.SetBattleResultBgTexture(null);
        }
        if (SoundManager.IsNotNull)
            SoundManager.Instance.ReleaseBattleSoundBundle(assetManager);
    }
}

public sealed class PvpBattleResultModel : SceneModelBase
{
    /// <summary>
    /// Must stay above the two sounds: static initialisers run in the order they are written, and
    /// both sounds read their cue names from it.
    /// </summary>
    static readonly PvpSoundBundle bundle = new();
    static readonly SeComponent winSe = new(bundle.GetCueName(PvpSoundBundle.CueNames.Win));
    static readonly SeComponent loseSe = new(bundle.GetCueName(PvpSoundBundle.CueNames.Lose));

    readonly IPvpBattleResultRepository repository;
    readonly IAssetManager assetManager;
    readonly PvpBattleUnitData[]? pvpBattleUnitDatas;
    readonly CompositeDisposable disposable = [];
    readonly ReactiveProperty<int> pvpCoin = new(0);
    readonly ReactiveProperty<int> gameCoin = new(0);
    readonly ReactiveProperty<int> battleCount = new(0);
    readonly ReactiveProperty<int> battleStreak = new(0);
    readonly ReactiveProperty<float> battleStreakBonus = new(0);
    readonly ReactiveProperty<float> eventBonus = new(0);
    readonly ReactiveProperty<bool> winFlag = new(false);
    readonly ReactiveProperty<int> totalScore = new(0);
    readonly ReactiveProperty<bool> isScrollViewExpand = new(false);
    readonly ReactiveProperty<ScrollItemModelBase[]> resultScrollItemModels = new([]);
    /// <summary>
    /// True while the list is folded, so the opposite of isScrollViewExpand; OnUnitResults flips
    /// the two together.
    /// </summary>
    bool isUnitResults = true;
    float winBonusStartBorder;
    float winBonusCoefficient;

    public PvpBattleResultModel(
        IPvpBattleResultRepository repository,
        IAssetManager assetManager,
        PvpBattleUnitData[]? units
    )
    {
        (this.repository, this.assetManager, pvpBattleUnitDatas) = (repository, assetManager, units);
        CommonHeaderModel.Instance.SetActive(false);
    }

    public override bool IsViewCommonHeader => false;

    public override bool IsViewUserParams => false;

    public override bool IsViewMainMenu => false;

    public override bool IsHeaderTitleRoot => false;

    public override string SceneNameKey => "PvpBattleResult";

    public ReadOnlyReactiveProperty<int> PvpCoin => pvpCoin;

    public ReadOnlyReactiveProperty<int> GameCoin => gameCoin;

    public ReadOnlyReactiveProperty<int> BattleCount => battleCount;

    public ReadOnlyReactiveProperty<int> BattleStreak => battleStreak;

    public ReadOnlyReactiveProperty<float> BattleStreakBonus => battleStreakBonus;

    public ReadOnlyReactiveProperty<float> EventBonus => eventBonus;

    public ReadOnlyReactiveProperty<bool> WinFlag => winFlag;

    public ReadOnlyReactiveProperty<int> TotalScore => totalScore;

    public ReadOnlyReactiveProperty<bool> IsScrollViewExpand => isScrollViewExpand;

    public ReadOnlyReactiveProperty<ScrollItemModelBase[]> ResultScrollItemModels => resultScrollItemModels;

    public void Prepare()
    {
        // Both figures are needed by GetBattleStreakBonus, so they are loaded before anything asks
        // for the bonus.
        winBonusStartBorder = PvpResultDialogModel.Define("ranking_win_bonus_start_border");
        winBonusCoefficient = PvpResultDialogModel.Define("ranking_win_bonus_coefficient");
        (pvpCoin.Value, gameCoin.Value, battleCount.Value) = (
            repository.GetPvpCoin(),
            repository.GetGameCoin(),
            repository.GetBattleCount()
        );
        battleStreak.Value = GetStreak();
        battleStreakBonus.Value = GetBattleStreakBonus();
        (totalScore.Value, eventBonus.Value, winFlag.Value) = (
            repository.GetTotalScore(),
            repository.GetEventBonus(),
            repository.GetWinFlg()
        );
        // Comes last, as the rows take the streak and the event bonus from the properties set
        // above.
        PrepareResultScrollView();
    }

    public int GetStreak() => repository.GetConsecutiveWins();

    /// <summary>
    /// The defines count in ten-thousandths, and the first win earns the border alone. With a
    /// border of 10000 and a coefficient of 500, a streak of 3 gives (10000 + 500 × 2) / 10000 =
    /// 1.1.
    /// </summary>
    public float GetBattleStreakBonus() => (winBonusStartBorder + winBonusCoefficient * (GetStreak() - 1)) / 10000;

    public static float GetWinLoseBonus(bool isWin) =>
        PvpResultDialogModel.Define(isWin ? "win_coefficient_ratio" : "lose_coefficient_ratio") / 10000;

    public float GetEventScore() => eventBonus.Value;

    void PrepareResultScrollView()
    {
        // The battle's own row comes first, then one for each unit in the answer's order.
        List<ScrollItemModelBase> rows =
        [
            new PvpResultScrollItemModel(
                repository.GetWinFlg(),
                repository.GetTotalScore(),
                repository.GetTurnCount(),
                repository.GetHpScore(),
                repository.GetDamageScore(),
                repository.GetOpponentPowerBonus(),
                GetWinLoseBonus(repository.GetWinFlg()),
                GetBattleStreakBonus(),
                GetEventScore(),
                repository.GetTotalScore(),
                battleStreak.Value
            ),
        ];
        var factory = new ArvParameterFactory();
        foreach (var record in repository.GetUnitScoreBreakdownList())
            rows.Add(
                new PvpResultScrollItemModel(
                    UnitScoreBreakdown.From(record, PrepareUnitModel(record.ArvId, record.Level, factory))
                )
            );
        // Published as one new array, so subscribers are told once, with the full list.
        resultScrollItemModels.Value = [.. rows];
    }

    /// <summary>The player's own Arv at that level, with the deck's link level; else the Arv as the battle's deck had it.</summary>
    public ArvIconModel PrepareUnitModel(int arvId, int level, ArvParameterFactory arvParameterFactory)
    {
        var icons = new IconRepository(new ArvIconFactory(ReferenceType.User));
        icons.Refresh();
        // Both the Arv and its level must match. If the battle was scored at level 40 and the
        // player's Arv now stands at 41, nothing is found and the branch below uses the deck's
        // data.
        var owned = icons
            .GetAllIconData()
            .OfType<ArvIconData>()
            .FirstOrDefault(data => data.ArvId == arvId && data.Parameter.Level == level);
        // The deck is consulted even for an owned Arv, because the link level comes from there;
        // without a deck unit the link is null and the parameter keeps its own.
        var deckUnit = pvpBattleUnitDatas?.FirstOrDefault(unit => unit.ArvData.ArvId == arvId);
        int? link = deckUnit is null
            ? null
            : PvpDataConverter.PvpBattleUnitDataToPvpArvData(deckUnit, isUseArvLinkLevel: false).LinkSystemLevel;
        ArvIconData data;
        if (owned is not null)
        {
            var parameter = ((ArvIconData)icons.GetIconData(owned.Id)).Parameter;
            if (link is { } ownLink)
                parameter.LinkSystemLevel = ownLink;
            data = new ArvIconData(parameter, owned.Id, owned.IsLock, owned.UniqueId);
        }
        else
        {
            // The level scored is used only when the deck has no such unit, and is raised to at
            // least 1; a deck unit brings its own data.
            var parameter = deckUnit is null
                ? arvParameterFactory.CreateGrown(arvId, new UnitGrowth(Level: Math.Max(1, level)))
                : arvParameterFactory.Create(deckUnit.ArvData);
            if (link is { } deckLink)
                parameter.LinkSystemLevel = deckLink;
            data = new ArvIconData(parameter, arvId, false, deckUnit?.ArvData.ArvUniqueId ?? 0);
        }
        var model = new ArvIconModel(data);
        // Uses the scene's asset manager, which PrepareCore waits on afterwards.
        model.Prepare(assetManager);
        return model;
    }

    public void OnUnitResults(Label unitResultsText)
    {
        isScrollViewExpand.Value = !isScrollViewExpand.Value;
        // Reads the flag before it flips: the first click finds it true and writes "Close", the
        // second finds it false and restores the first caption.
        unitResultsText.Text = isUnitResults ? "Close" : "Unit scores";
        isUnitResults = !isUnitResults;
    }

    public async Task OnOK()
    {
        BattleRestore.ClearSaveData();
        // Asked afresh at this moment, since the totalling may have begun while the result was on
        // screen.
        var top = await new PvpTopRepository(RequestFactory.Instance).PvpTop();
        if (!top.IsAggregate)
        {
            // Started on the scope and not awaited, so OnOK returns while the middle screen loads.
            Scope.Current.Start(() =>
                TransitionInstructor.Instance.LoadScene(
                    SceneDefine.PvpMiddle,
                    new PvpMiddleScene.PvpMiddleSceneData
                    {
                        pvpMatchMakeData = new(),
                        previousSceneType = PvpMiddleScene.previousSceneType.battle,
                    },
                    isHistoryReset: true,
                    LoadingTipsType.All,
                    isSceneLoading: true
                )
            );
            return;
        }
        var notice = PvpTopModel.SeasonEndNotice();
        await OneButtonAlertDialogPresenter.Queue(notice);
        // Holds the move to the PvP top until the player has closed the notice.
        await notice.OnCloseEnd.FirstAsync();
        await TransitionInstructor.Instance.LoadScene(
            SceneDefine.PvpTop,
            null,
            isHistoryReset: false,
            LoadingTipsType.All,
            isSceneLoading: true
        );
    }

    public static void PlayPvpWinSound() => winSe.Play();

    public static void PlayPvpLoseSound() => loseSe.Play();

    public void PlayWinLoseSound()
    {
        if (winFlag.Value)
            PlayPvpWinSound();
        else
            PlayPvpLoseSound();
    }

    public void Dispose() => disposable.Dispose();
}

public sealed partial class PvpBattleResultPresenter : RectComponent
{
    readonly ButtonComponent unitResults;
    readonly Label unitResultsText;
    readonly ButtonComponent OKButton;
    readonly Label score;
    readonly RectNode winsGroup;
    readonly Label wins;
    readonly Label battleStreakBonus;
    readonly RectNode[] battles;
    readonly Label earningsAmount;
    /// <summary>
    /// Takes the PvP coins, which the screen captions as medals; the game coins go to
    /// earningsAmount.
    /// </summary>
    readonly Label coinsAmount;
    readonly ScrollView resultsScrollView;
    readonly RectNode resultsScroll;
    readonly PvpBattleResultPerformer performer;
    PvpBattleResultModel model = null!;
    float? originalWidth;
    float originalHeight;

    public void Initialize(PvpBattleResultModel result)
    {
        // The list's built size is remembered as its folded size, so this must run before any
        // resize. SmoothUpdateHeight measures both ends from it.
        model = result;
        (originalWidth, originalHeight) = (resultsScroll.Width, resultsScroll.Height ?? resultsScroll.SizeDelta.Y);
        performer.Initialize();
        SetEmptyTexts();
    }

    /// <summary>
    /// Keeps the figures blank until the count-ups in Run write them.
    /// </summary>
    public void SetEmptyTexts() => (earningsAmount.Text, coinsAmount.Text, score.Text) = ("", "", "pt");

    public void Run()
    {
        unitResults.OnClick.Subscribe(this, UpdateScrollView);
        OKButton.OnClick.Subscribe(
            this,
            () =>
            {
                performer.StopCountUpSound();
                Scope.Current.Start(() => model.OnOK());
            }
        );
        model
            .BattleCount.Subscribe(count =>
            {
                foreach (var marker in battles)
                    marker.IsActive = false;
                // Battles count from 1 and markers from 0: battle 2 lights battles[1]. A count of
                // 0 or above 3 leaves all three dark.
                if (count > 0 && count <= battles.Length)
                    battles[count - 1].IsActive = true;
            })
            .AddTo(this);
        model
            .BattleStreak.Subscribe(streak =>
            {
                // A single win is no streak, so the group appears from the second win in a row.
                winsGroup.IsActive = streak > 1;
                wins.Text = streak.ToString(CultureInfo.InvariantCulture);
            })
            .AddTo(this);
        model
            .BattleStreakBonus.Subscribe(bonus =>
                battleStreakBonus.Text = bonus.ToString("0.0", CultureInfo.InvariantCulture)
            )
            .AddTo(this);
        model.ResultScrollItemModels.Subscribe(rows => resultsScrollView.UpdateContents(rows)).AddTo(this);
        // Relies on performer.Initialize having hidden the lines and moved the streak aside.
        performer.ScoreSlideInAnimation();
        performer.StartCountUp(earningsAmount, model.GameCoin.CurrentValue, "#,0", 0.5f, 3.5f);
        performer.StartCountUp(coinsAmount, model.PvpCoin.CurrentValue, "#,0", 0.5f, 3.5f);
        // The score reads as its row in the list below writes it.
        performer.StartCountUp(
            score,
            model.TotalScore.CurrentValue,
            GetText<PvpText>("BattleResultTotalScoreFormat"),
            0.5f,
            3.5f
        );
    }

    public void UpdateScrollView()
    {
        // The flag must flip before the coroutine starts, as the coroutine reads its direction
        // from it.
        model.OnUnitResults(unitResultsText);
        StartCoroutine(SmoothUpdateHeight());
    }

    /// <summary>Doubles the list's height, or brings it back, along a smoothstep in a quarter of a second.</summary>
    IEnumerator SmoothUpdateHeight()
    {
        const float timeIncrement = 1 / 60f;
        var (timeElapsed, lastIncrementHeight) = (0f, 0f);
        var (initialWidth, initialHeight) = (originalWidth, originalHeight);
        while (true)
        {
            var expanding = model.IsScrollViewExpand.CurrentValue;
            var height = resultsScroll.Height ?? initialHeight;
            // Folded is the remembered height and open is twice that, so 136 and 272; reaching the
            // end for the current direction stops the loop.
            if (!(expanding ? height < 2 * initialHeight : height > initialHeight))
                yield break;
            // Runs from 0 to 1 in fifteen steps: each pass adds 2/60 to timeElapsed, which is
            // doubled here, making 1/15. The first pass has t at 0 and moves nothing.
            var t = 2 * timeElapsed;
            var targetOffset = initialHeight * t * t * (3 - 2 * t);
            // The curve gives the whole distance covered so far, so only what is new since the
            // last pass is added. After five steps t is 1/3 and the distance is 136 × 1/9 × 7/3,
            // about 35.
            var increment = Math.Abs(targetOffset - lastIncrementHeight);
            var next = expanding ? height + increment : height - increment;
            // Its own size, which the panel's column lays out; the panel grows with it.
            (resultsScroll.Width, resultsScroll.Height) = (initialWidth, next);
            timeElapsed += 2 * timeIncrement;
            // Works out the distance covered from the end it started at. Opening, 171 gives 171 −
            // 136 = 35; folding, 237 gives |101 − 136| = 35.
            lastIncrementHeight = Math.Abs(Math.Abs(next - (expanding ? 0 : initialHeight)) - initialHeight);
            yield return Routine.Seconds(timeIncrement);
        }
    }

    protected override void OnDestroy()
    {
        performer.StopCountUpSound();
        // The model is null if the presenter goes before Initialize was called.
        model?.Dispose();
    }
}

/// <summary>The result screen's entrance: its lines slide in one by one, then the streak, then the OK button.</summary>
public sealed class PvpBattleResultPerformer : PvpResultPerformerBase
{
    public required RectNode[] slideInGroup { get; init; }

    public required CanvasGroup slideRightWins { get; init; }

    public required CanvasGroup OKButton { get; init; }

    public float slideInOffset { get; init; } = 900;

    const float SlideTime = 0.1f;

    public override void Initialize()
    {
        // The lines stand in the panel's row and column, which place them whenever their texts change: moved aside
        // now, they were put back before the first frame, and stood there until their turn to slide. They wait
        // unseen instead.
        foreach (var element in slideInGroup)
            element.GetOrAdd<CanvasGroup>().Alpha = 0;
        slideRightWins.Alpha = 0;
        var wins = (RectNode)slideRightWins.Node;
        // Shifted left by the offset here and brought back by the same amount in
        // ScoreSlideInAnimation, so each must run once, in that order, for the streak to end in
        // its place.
        wins.AnchoredPosition = wins.AnchoredPosition with { X = wins.AnchoredPosition.X - slideInOffset };
        OKButton.Alpha = 0;
    }

    public void ScoreSlideInAnimation()
    {
        // The pause before each line, matched by index to slideInGroup. A sixth line would have no
        // pause, never slide and stay unseen, so the two must grow together. With the slides of
        // 0.1 the lines start at 0.75, 0.95, 1.15, 1.3 and 1.5 seconds.
        float[] gaps = [0.75f, 0.1f, 0.1f, 0.05f, 0.1f];
        var sequence = new Sequence();
        for (var index = 0; index < Math.Min(gaps.Length, slideInGroup.Length); index++)
        {
            var element = slideInGroup[index];
            // Its place is read as its turn comes: the texts that the screen sets as it starts lay the panel out
            // again meanwhile, and a place read beforehand was the one it had before the panel was laid out.
            _ = sequence.AppendInterval(gaps[index]).AppendCallback(() => SlideIn(element)).AppendInterval(SlideTime);
        }
        var wins = (RectNode)slideRightWins.Node;
        // Continues from 1.6 seconds, when the last line is in: the streak starts at 4.1 and the
        // OK button begins to fade in at 4.7, once the 0.3 fade and the pause are over.
        _ = sequence
            .AppendInterval(2.5f)
            .Append(wins.SlideXTo(wins.AnchoredPosition.X + slideInOffset, 0.1f))
            .Join(slideRightWins.FadeTo(1, 0.3f))
            .AppendInterval(0.3f)
            .Append(OKButton.FadeTo(1, 0.5f))
            .SetLink(this);
    }

    void SlideIn(RectNode element)
    {
        var rest = element.AnchoredPosition.X;
        // Needs the CanvasGroup that Initialize gave the line. It is shown in the same step that
        // starts the slide from the offset to the right, back to its resting place.
        element.Require<CanvasGroup>().Alpha = 1;
        _ = element.SlideXTo(rest, SlideTime).From(rest + slideInOffset).SetLink(this);
    }
}
