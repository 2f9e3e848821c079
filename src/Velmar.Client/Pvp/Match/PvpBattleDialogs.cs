using Velmar.Battles;
using Velmar.Database;

namespace Velmar.Dialogs
{
    /// <summary>
    /// The menu of a PvP battle: which battle of the match it is and in what class, the options, and giving the battle up.
    /// Battle time stands still while it is open; closing it in any way but to another dialog lets time run on.
    /// </summary>
    public sealed class PvpBattleMenuDialogModel : DialogModelBase
    {
        public string? WinCondition { get; }

        public string? LoseCondition { get; }

        readonly ReactiveProperty<int> currentBattleCount = new(0);
        readonly ReactiveProperty<string> currentBattleClass = new("");
        readonly BattleLocator locator;
        readonly IDisposable disposable;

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

        public ReadOnlyReactiveProperty<int> CurrentBattleCount => currentBattleCount;

        public ReadOnlyReactiveProperty<string> CurrentBattleClass => currentBattleClass;

        public void Retire()
        {
            Scope.Current.Start(() => PvpEndBattleDialogPresenter.Create(new PvpEndBattleDialogModel(locator)));
            Close();
        }

        /// <summary>The options, after which a fresh menu opens; battle time stays still meanwhile.</summary>
        public async Task Option()
        {
            await BattleMenuDialogModel.OpenOptions(locator, () => PvpBattleMenuDialogPresenter.Create(new(locator)));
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
            Scope.Current.Start(() => new LoseSequence().PlayLoseSequence(locator, isRetire: true));
        }

        public override void Close()
        {
            Scope.Current.Start(() => PvpBattleMenuDialogPresenter.Create(new PvpBattleMenuDialogModel(locator)));
            base.Close();
        }

        public override void AndroidBackKeyCore() => Close();

        public void Dispose() { }
    }
}

namespace Velmar.Pvps
{
    /// <summary>Gives the whole match up, between its battles, and goes back to the PvP top.</summary>
    public sealed class PvpConfirmRetireDialogModel(IPvpBattleRepository repository)
        : Velmar.Dialogs.DialogModelBase(shouldBackgroundClose: true),
            Velmar.Dialogs.IFixedQuestionDialogModel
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
