using System.Globalization;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Options;
using Velmar.Pvps;

namespace Velmar.Dialogs
{
    /// <summary>
    /// The menu of a PvP battle: which battle of the match it is and in what class, the options, and giving the battle up.
    /// Battle time stands still while it is open; closing it in any way but to another dialog lets time run on.
    /// </summary>
    public sealed class PvpBattleMenuDialogModel : DialogModelBase
    {
        readonly BattleLocator locator;
        readonly IDisposable disposable;
        readonly ReactiveProperty<int> currentBattleCount = new(0);
        readonly ReactiveProperty<string> currentBattleClass = new("");

        public PvpBattleMenuDialogModel(BattleLocator locator)
            : base(shouldBackgroundClose: true)
        {
            this.locator = locator;
            disposable = OnTouchBackground.Subscribe(_ => locator.BattleTime?.Resume());
            var data = locator.BattleData!;
            currentBattleCount.Value = data.CurrentBattle + 1;
            currentBattleClass.Value = GetText<PvpClassNameText>(
                DatabaseManager
                    .Instance.PvpClassMasterTable.FindByPvpClass(Math.Max(1, data.CurrentRank))
                    .PvpClassNameKey
            );
        }

        public string? WinCondition { get; }

        public string? LoseCondition { get; }

        public ReadOnlyReactiveProperty<int> CurrentBattleCount => currentBattleCount;

        public ReadOnlyReactiveProperty<string> CurrentBattleClass => currentBattleClass;

        public void Retire()
        {
            PvpEndBattleDialogPresenter.Create(new PvpEndBattleDialogModel(locator)).Forget();
            Close();
        }

        /// <summary>The options, after which a fresh menu opens; battle time stays still meanwhile.</summary>
        public async Task Option()
        {
            var assets = locator.AssetManager?.BaseAssetManager ?? SceneBase.CreateAssetManager();
            var options = new OptionDialogModel(assets, OptionTabType.System, SystemOptionModel.DisableGraphicsOption);
            options.OnCloseEnd.Take(1).Subscribe(_ => PvpBattleMenuDialogPresenter.Create(new(locator)).Forget());
            await options.Prepare(assets);
            OptionDialogPresenter.Queue(options).Forget();
            Close();
        }

        public void ResumeClose()
        {
            locator.BattleTime?.Resume();
            Close();
        }

        /// <summary>The back key closes the menu as its close button does, and so lets the battle run on.</summary>
        public override void AndroidBackKeyCore() => ResumeClose();

        public void Dispose() => disposable.Dispose();
    }

    /// <summary>Asks whether to give the battle up: the battle ends as lost, and the server hears of a retirement.</summary>
    public sealed class PvpEndBattleDialogModel : DialogModelBase
    {
        readonly BattleLocator locator;

        /// <summary>A touch beside the dialog goes back to the menu, with the battle still stopped under it.</summary>
        public PvpEndBattleDialogModel(BattleLocator locator)
            : base(shouldBackgroundClose: true) => this.locator = locator;

        public void Retire()
        {
            base.Close();
            locator.BattleTime?.Resume();
            foreach (var unit in locator.CharacterManager.PlayerAndEnemyArv())
                unit.State.Invalidate();
            new LoseSequence(isRetire: true).PlayLoseSequence(locator).Forget();
        }

        public override void Close()
        {
            PvpBattleMenuDialogPresenter.Create(new PvpBattleMenuDialogModel(locator)).Forget();
            base.Close();
        }

        public override void AndroidBackKeyCore() => Close();

        public void Dispose() { }
    }

    public sealed partial class PvpBattleMenuDialogPresenter
        : DialogPresenterBase<PvpBattleMenuDialogPresenter, PvpBattleMenuDialogModel>
    {
        readonly Label battleClass;
        readonly Label battleCount;
        readonly ButtonComponent closeButton;
        readonly ButtonComponent optionsButton;
        readonly ButtonComponent retireButton;

        protected override void Run()
        {
            retireButton.OnClick.Subscribe(this, model.Retire);
            optionsButton.OnClick.Subscribe(this, () => model.Option().Forget());
            closeButton.OnClick.Subscribe(this, model.ResumeClose);
            battleCount.Text = model.CurrentBattleCount.CurrentValue.ToString(CultureInfo.InvariantCulture);
            battleClass.Text = model.CurrentBattleClass.CurrentValue;
        }

        protected override void OnDestroy()
        {
            base.OnDestroy();
            model?.Dispose();
        }
    }

    public sealed partial class PvpEndBattleDialogPresenter
        : DialogPresenterBase<PvpEndBattleDialogPresenter, PvpEndBattleDialogModel>
    {
        readonly ButtonComponent closeButton;
        readonly ButtonComponent retireButton;

        protected override void Run()
        {
            retireButton.OnClick.Subscribe(this, model.Retire);
            closeButton.OnClick.Subscribe(this, model.Close);
        }
    }

    public sealed partial class PvpConfirmRetireDialogPresenter
        : DialogPresenterBase<PvpConfirmRetireDialogPresenter, PvpConfirmRetireDialogModel>
    {
        readonly ButtonComponent exec;
        readonly ButtonComponent cancel;

        protected override void Run()
        {
            exec.OnClick.Subscribe(this, () => model.Execute().Forget());
            cancel.OnClick.Subscribe(this, model.Close);
        }
    }

    public sealed partial class PvpBattleMenuDialogPresenter
    {
        public PvpBattleMenuDialogPresenter() =>
            Build(
                DialogFrame(
                    DialogSize.Small,
                    TextOf<PvpText>("BattleMenuTitle"),
                    body: Column(
                            Row(
                                    Line(TextOf<PvpText>("BattleMenuBattle"), TextLook.Caption),
                                    Spacer(),
                                    Line(out battleCount, TextLook.KeyNumber)
                                )
                                .Aligned(Anchor.Center),
                            Row(
                                    Line(TextOf<PvpText>("BattleMenuClass"), TextLook.Caption),
                                    Spacer(),
                                    Line(out battleClass, TextLook.Strong)
                                )
                                .Aligned(Anchor.Center),
                            SmallButton(out optionsButton, TextOf<PvpText>("BattleMenuOptions"))
                        )
                        .Gap(12),
                    footer: Row(
                        NegativeButton(out retireButton, TextOf<PvpText>(PvpText.PvpRetireTitle)),
                        PositiveButton(out closeButton, TextOf<PvpText>("BattleMenuResume"))
                    )
                )
            );
    }

    public sealed partial class PvpEndBattleDialogPresenter
    {
        public PvpEndBattleDialogPresenter() =>
            Build(
                DialogFrame(
                    DialogSize.Small,
                    TextOf<PvpText>(PvpText.PvpRetireHead),
                    body: Message(Paragraph(TextOf<PvpText>(PvpText.PvpRetireBody))),
                    footer: Row(
                        NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Cancel)),
                        DestructiveButton(out retireButton, TextOf<PvpText>(PvpText.PvpRetireTitle))
                    )
                )
            );
    }

    public sealed partial class PvpConfirmRetireDialogPresenter
    {
        public PvpConfirmRetireDialogPresenter() =>
            Build(
                DialogFrame(
                    DialogSize.Small,
                    TextOf<PvpText>("MatchRetireTitle"),
                    body: Message(Paragraph(TextOf<PvpText>("MatchRetireBody"))),
                    footer: Row(
                        NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                        DestructiveButton(out exec, TextOf<PvpText>("MatchRetireConfirm"))
                    )
                )
            );
    }
}

namespace Velmar.Pvps
{
    /// <summary>Gives the whole match up, between its battles, and goes back to the PvP top.</summary>
    public sealed class PvpConfirmRetireDialogModel(IPvpBattleRepository repository)
        : Velmar.Dialogs.DialogModelBase(shouldBackgroundClose: true)
    {
        public async Task Execute()
        {
            Close();
            await repository.RetireBattle();
            await TransitionInstructor.Instance.LoadScene(
                SceneDefine.PvpTop,
                null,
                isHistoryReset: true,
                LoadingTipsType.All,
                isSceneLoading: true
            );
        }
    }
}
