using Velmar.Dialogs;
using Velmar.SortAndFilters;

namespace Velmar.Sort
{
    /// <summary>
    /// The choice of one sort key. Only executing writes it down; cancelling or the background leave the saved one.
    /// </summary>
    public sealed class SortDialogModel : DialogModelBase
    {
        readonly IDisposable disposable;

        public SortDialogModel(SortKeySelectorModelBase sortKeySelector)
            : base(shouldBackgroundClose: true)
        {
            SortKeySelectorModel = sortKeySelector;
            disposable = OnTouchBackground.Subscribe(_ => IsCancel = true);
        }

        public SortKeySelectorModelBase SortKeySelectorModel { get; }

        /// <summary>Whether the dialog was last left without choosing.</summary>
        public bool IsCancel { get; private set; }

        public void Save() => SortKeySelectorModel.Save();

        public void Load() => SortKeySelectorModel.Load();

        public void Execute()
        {
            IsCancel = false;
            Save();
            Close();
        }

        public void Cancel()
        {
            IsCancel = true;
            Close();
        }

        public void Reset() => SortKeySelectorModel.Reset();

        public void OnDestroy()
        {
            SortKeySelectorModel.OnDestroy();
            disposable.Dispose();
        }
    }
}

namespace Velmar.Sorts
{
    /// <summary>The keys of a list of players: their rank, their best deck and their last visit.</summary>
    public sealed class FriendSortKeySelectorModel() : SortKeySelectorModelBase(displayKeys, defaultSortKey, filePath)
    {
        static readonly SortKeyType[] displayKeys =
        [
            SortKeyType.PlayerRank,
            SortKeyType.DeckCombatPower,
            SortKeyType.LastLogin,
        ];

        const string filePath = Saves.SaveDataPath.FriendSelectedSortKeyOptionSavePath;
        const SortKeyType defaultSortKey = SortKeyType.PlayerRank;

        /// <summary>Players are sorted by keys of their own, named in the lists' texts.</summary>
        public override string CaptionOf(SortKeyType key) => GetText<SortAndFilterText>(key.ToString());

        /// <summary>The key chosen last, or the rank when none was.</summary>
        public static SortKeyType GetSortKeyType() => LoadData(filePath, defaultSortKey);
    }
}
