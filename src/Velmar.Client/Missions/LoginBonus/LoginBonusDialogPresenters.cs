using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Scroll;
using Velmar.Sounds;

namespace Velmar.LoginBonus;

/// <summary>A received reward that flashes in, with a beam of light and its own sound.</summary>
public sealed class LoginBonusScrollItemPerformer : RectComponent
{
    CanvasGroup rootCanvas = null!;
    CanvasGroup flash = null!;
    CanvasGroup lightBeam = null!;

    public void Bind(CanvasGroup root, CanvasGroup flashImage, CanvasGroup beam) =>
        (rootCanvas, flash, lightBeam) = (root, flashImage, beam);

    public void Initialize()
    {
        rootCanvas.Alpha = lightBeam.Alpha = flash.Alpha = 0;
        flash.Node.LocalScale = new(0.8f);
    }

    /// <summary>Where the flash leaves the reward.</summary>
    public void ShowAppeared()
    {
        Initialize();
        rootCanvas.Alpha = 1;
    }

    public Task PlayPerform()
    {
        Tween
            .After(0.02f, () => SoundManager.Instance.GetSeSound().Play("SeCommon_PlayingBonus_Reward"))
            .SetClock(TweenClock.Unscaled);
        return new Sequence()
            .Insert(0, flash.FadeTo(1, 0.2f).SetEase(Ease.Linear))
            .Insert(0, flash.Node.ScaleTo(1, 0.2f).SetEase(Ease.Linear))
            .Insert(0, lightBeam.FadeTo(1, 0.2f).SetEase(Ease.Linear))
            .Insert(0.2f, rootCanvas.FadeTo(1, 0.01f))
            .Insert(0.21f, flash.FadeTo(0, 0.2f))
            .Insert(0.21f, flash.Node.ScaleTo(0.8f, 0.2f))
            .Insert(0.21f, lightBeam.FadeTo(0, 0.3f))
            .Ended;
    }
}

/// <summary>One received reward in a login bonus dialog.</summary>
public sealed class LoginBonusScrollItemPresenter : ScrollItemPresenterBase
{
    public const float CellSize = 132;

    readonly CompositeDisposable disposable = [];
    readonly ContentPresenter contentPresenter;
    readonly LoginBonusScrollItemPerformer performer;

    public LoginBonusScrollItemPresenter()
    {
        Build(
            Box(
                Pane(Surface.Halo).Square(CellSize).At(Anchor.Center).With(out CanvasGroup beam),
                Box(Embed(out contentPresenter).Square(104)).Fill().With(out CanvasGroup root),
                Pane(Surface.Tag(Theme.Plate)).Square(112).At(Anchor.Center).With(out CanvasGroup flash),
                Box().With(performer = new())
            )
        );
        performer.Bind(root, flash, beam);
    }

    public override void Initialize()
    {
        base.Initialize();
        performer.Initialize();
    }

    public override void UpdateContent(ScrollItemModelBase model)
    {
        disposable.Clear();
        if (model is not LoginBonusScrollItemModel row)
            return;
        contentPresenter.UpdateContent(row.IconModel);
        if (row.HasAppeared)
            performer.ShowAppeared();
        else
            performer.Initialize();
        row.Show().AddTo(disposable);
        row.InAnimation.Subscribe(_ => Start(() => Appear(row))).AddTo(disposable);
    }

    protected override void OnDestroy() => disposable.Dispose();

    async Task Appear(LoginBonusScrollItemModel row)
    {
        await performer.PlayPerform();
        row.CompleteInAnimation();
    }
}

/// <summary>
/// Lists what a login bonus gave. Not opened through the dialog host: its owner places it. It closes only once its
/// rows have flashed in.
/// </summary>
public abstract class LoginBonusDialogPresenterBase<TModel> : RectComponent
    where TModel : LoginBonusDialogModelBase
{
    protected ButtonComponent closeButton = null!;
    protected ScrollView scrollView = null!;
    protected Label message = null!;
    protected RectNode root = null!;
    RectNode rewardRow = null!;
    RectNode rewardArea = null!;
    protected DialogPerformerBase performer = null!;
    TModel model = null!;

    const int Columns = 4;

    /// <summary>More rows than these scroll.</summary>
    const int MaxRowsInView = 2;

    const float RowHeight = LoginBonusScrollItemPresenter.CellSize + 16;

    /// <summary>The height of the rewards' grid: a row for every four rewards, up to the rows that stay in view.</summary>
    static float GridHeight(int rewards) =>
        RowHeight
        + (Math.Clamp((rewards + Columns - 1) / Columns, 1, MaxRowsInView) - 1)
            * (LoginBonusScrollItemPresenter.CellSize + Theme.Unit);

    static float RowWidth(int columns) => columns * (LoginBonusScrollItemPresenter.CellSize + Theme.Unit) + Theme.Unit;

    /// <summary>How far a row of <paramref name="rewards"/> moves right to stand in the middle of a row of four.</summary>
    public static float RowShift(int rewards) =>
        rewards is > 0 and < Columns
            ? (Columns - rewards) / 2f * (LoginBonusScrollItemPresenter.CellSize + Theme.Unit)
            : 0;

    protected void BuildDialog(Wording title, Wording? note = null)
    {
        Build(
            Box(
                    Pane(Surface.Scrim).Fill().With(out CanvasGroup fade),
                    DialogFrame(
                            DialogSize.Medium,
                            title,
                            body: Column(
                                    note is { } line
                                        ? Line(line, TextLook.Quiet).Aligned(Anchor.Center).Size(height: 28)
                                        : Box().Size(height: 0),
                                    Paragraph(out message, TextLook.Body),
                                    // The grid lays its columns out from a full row of four, so a shorter row is
                                    // moved across to stand in the middle.
                                    Box(
                                            ScrollGrid(
                                                    out scrollView,
                                                    () => new LoginBonusScrollItemPresenter(),
                                                    new(
                                                        LoginBonusScrollItemPresenter.CellSize,
                                                        LoginBonusScrollItemPresenter.CellSize
                                                    ),
                                                    columns: Columns
                                                )
                                                .Along(Anchor.Left)
                                                .Size(RowWidth(Columns))
                                                .As(out rewardRow)
                                        )
                                        .Size(RowWidth(Columns), RowHeight)
                                        .As(out rewardArea)
                                )
                                .Aligned(Anchor.Center)
                                .Gap(12),
                            footer: CloseFooter(out closeButton)
                        )
                        .At(Anchor.Center)
                        .As(out root)
                        // The body comes in with its opening.
                        .With(new CanvasGroup { Alpha = 0 })
                )
                .Fill()
                // With the dialogs, over the header: laid in home's own layer, its dim left the header bright.
                .With(new Canvas { SortOrder = CanvasOrder.Dialog })
                .With(performer = new LoginBonusReceivedDialogPerformer { fade = fade })
        );
    }

    public void Initialize(TModel dialog)
    {
        model = dialog;
        performer.Initialize(root);
        closeButton.SetInteractable(false);
    }

    /// <summary>Opens, waits a moment, flashes the rows in, and only then may be closed.</summary>
    public void Run()
    {
        model.OnCloseStart.Subscribe(_ => performer.EndDialog()).AddTo(this);
        model.OnCloseEnd.Subscribe(_ => Node.Destroy()).AddTo(this);
        performer.OnCloseComplete.Subscribe(_ => model.OnCloseAnimationEnd()).AddTo(this);
        var rewards = model.ScrollItemModels.Count;
        rewardRow.AnchoredPosition = new(RowShift(rewards), 0);
        // A dialog with no room for that many rows gives some of them up, and scrolls.
        rewardArea.Size(height: GridHeight(rewards));
        scrollView.UpdateContents(model.ScrollItemModels);
        message.Text = model.Message;
        closeButton.OnClick.Subscribe(this, model.Close);
        performer.OnStartComplete.Subscribe(_ => Start(() => AfterOpening())).AddTo(this);
        performer.StartDialog(isErrorDialog: false);
    }

    public void EnableClose()
    {
        AndroidBackKeyManager.Instance.SetBackKeyAction(() =>
        {
            model.Close();
            AndroidBackKeyManager.Instance.SetBackKeyAction(null);
            return Task.FromResult(true);
        });
        closeButton.SetInteractable(true);
    }

    async Task AfterOpening()
    {
        await Wait.Seconds(0.2, DestroyToken);
        await model.PlayPerform();
        EnableClose();
    }
}

/// <summary>How a login bonus dialog opens and closes: its body grows to full height as it and its shade fade in.</summary>
public sealed class LoginBonusReceivedDialogPerformer : DialogPerformerBase
{
    RectNode root = null!;
    CanvasGroup body = null!;

    /// <summary>The shade behind the dialog.</summary>
    public required CanvasGroup fade { get; init; }

    public override void Initialize(RectNode rectTransform)
    {
        root = rectTransform;
        body = root.Get<CanvasGroup>() ?? root.Add(new CanvasGroup());
        root.LocalScale = new(1, 0.9f, 1);
        fade.Alpha = 0;
    }

    public override void StartDialog(bool isErrorDialog)
    {
        SoundManager.Instance.GetSeSound().Play("SeCommon_PlayingBonus_Balloon");
        _ = new Sequence()
            .InsertCallback(0, OnStartDialog)
            .Insert(0, root.ScaleTo(1, 0.2f))
            .Insert(0, body.FadeTo(1, 0.2f).SetEase(Ease.Linear))
            .Insert(0, fade.FadeTo(1, 0.2f).SetEase(Ease.Linear))
            .AppendCallback(OnStartCompleteDialog)
            .SetLink(this);
    }

    public override void StartDialogInstant(bool isErrorDialog) { }

    /// <summary>Once closed, it no longer catches touches.</summary>
    public override void EndDialog() =>
        _ = new Sequence()
            .InsertCallback(0, OnCloseDialog)
            .Insert(0, root.ScaleTo(new Vector3(1, 0.9f, 1), 0.2f))
            .Insert(0, body.FadeTo(0, 0.2f).SetEase(Ease.Linear))
            .Insert(0.2f, fade.FadeTo(0, 0.2f).SetEase(Ease.Linear))
            .AppendCallback(() =>
            {
                body.BlocksTouches = false;
                OnCloseCompleteDialog();
            })
            .SetLink(this);

    public override void EndDialogInstant() { }
}

/// <summary>What today's sheet gave.</summary>
public sealed class LoginBonusReceivedDialogPresenter : LoginBonusDialogPresenterBase<LoginBonusReceivedDialogModel>
{
    public LoginBonusReceivedDialogPresenter() =>
        BuildDialog(TextOf<LoginBonusText>(LoginBonusText.ReceivedDialogTitle));
}

/// <summary>The premium bonus.</summary>
public sealed class LoginBonusPremiumDialogPresenter : LoginBonusDialogPresenterBase<LoginBonusPremiumDialogModel>
{
    public LoginBonusPremiumDialogPresenter() =>
        BuildDialog(
            TextOf<LoginBonusText>(LoginBonusText.PremiumReceivedDialogTitle),
            TextOf<LoginBonusText>(LoginBonusText.PremiumMessage)
        );
}
