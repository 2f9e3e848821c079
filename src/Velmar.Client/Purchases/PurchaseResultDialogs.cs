using Velmar.Apis.Purchase;
using Velmar.Dialogs;
using Velmar.Scroll;
using static Velmar.Purchases.PurchaseDefine;

namespace Velmar.Purchases
{
    /// <summary>A purchase has been credited: where what it gave has gone.</summary>
    public sealed class PurchaseCompleteDialogModel : DialogModelBase
    {
        readonly ProductData productData;

        public PurchaseCompleteDialogModel(ProductData productData)
            : base(shouldBackgroundClose: true)
        {
            this.productData = productData;
            (Body, Description) = (PurchaseShopCategory)productData.ShopCategory switch
            {
                PurchaseShopCategory.Normal => (
                    GetText<PurchaseText>(PurchaseText.BuyToPresentBox),
                    GetText<PurchaseText>(PurchaseText.ToPresentBox)
                ),
                PurchaseShopCategory.ItemPack => (
                    GetText<PurchaseText>(PurchaseText.Buy),
                    GetText<PurchaseText>(PurchaseText.BonusToPresentBox)
                ),
                _ => (null, ""),
            };
        }

        /// <summary>No product leads to the missions screen in this version.</summary>
        public bool ExistTransition => false;

        public string? Body { get; }

        public string Description { get; }

        public Task ToMission() =>
            TransitionInstructor.Instance.LoadScene(SceneDefine.GameMissionTop, productData.DetailId);
    }

    /// <summary>The player's purchases, newest first, above the stones held.</summary>
    public sealed class PurchaseHistoryDialogModel : DialogModelBase
    {
        readonly PurchaseHistoryData historyData;
        readonly IPurchaseRepository repository;

        public PurchaseHistoryDialogModel(PurchaseHistoryData data, IPurchaseRepository repository)
            : base(shouldBackgroundClose: true)
        {
            (historyData, this.repository) = (data, repository);
            CreateScrollItem();
            var stones = UserDataCache.Instance.UserData.UserPurchase?.UserPurchasePointQuantity;
            (PaidStoreCoin, FreeStoreCoin) = (stones?.Product ?? 0, stones?.Free ?? 0);
        }

        public int PaidStoreCoin { get; }

        public int FreeStoreCoin { get; }

        public List<ScrollItemModelBase> ScrollItemModelList = [];

        /// <summary>An entry whose records are missing from the tables is left out.</summary>
        public void CreateScrollItem()
        {
            ScrollItemModelList.Clear();
            foreach (var history in historyData.Histories ?? [])
            {
                if (repository.GetPurchaseLineupMaster(history.PurchaseLineupId) is not { } lineup)
                    continue;
                var price = (PurchaseType)history.PurchaseType switch
                {
                    PurchaseType.OutrightPurchase => repository.GetPurchaseProductMaster(lineup.PurchaseId)?.PriceJpy,
                    PurchaseType.ItemsDirectGrant => repository.GetPurchaseDirectMaster(lineup.PurchaseId)?.PriceJpy,
                    _ => null,
                };
                if (price is not { } dollars)
                    continue;
                var date = Formats.DateAndTime(
                    DateTime.Parse(history.PurchaseDate, System.Globalization.CultureInfo.InvariantCulture)
                );
                ScrollItemModelList.Add(
                    new PurchaseHistoryScrollItemModel(GetText<PurchaseLineupNameText>(lineup.NameKey), dollars, date)
                );
            }
        }
    }

    /// <summary>The test store's own page: what is bought, its price, and that no money is taken.</summary>
    public sealed class TestStoreDialogModel(ProductData product) : DialogModelBase(shouldBackgroundClose: true)
    {
        readonly ReactiveProperty<Sprite?> picture = new();

        public ProductData Product => product;

        /// <summary>The pack's picture, as its row in the shop shows it, once <see cref="Prepare"/> has loaded it.</summary>
        public ReadOnlyReactiveProperty<Sprite?> Picture => picture;

        /// <summary>
        /// What the pack holds, by name and count ("Paid stones ×650"), one a line, so that no name is parted between
        /// two; for a pack that holds no contents of its own, such as a mission pack, what its description says it is.
        /// </summary>
        public string Holds =>
            product.PurchaseContents.Concat(product.BonusContents).ToArray() is { Length: > 0 } held
                ? string.Join("\n", held.Select(content => Formats.Named(content.Name, content.Quantity)))
                : product.Description;

        public bool IsBought { get; private set; }

        public Task Prepare()
        {
            AssetManager.Load<Sprite>(product.ProductImagePath, sprite => picture.Value = sprite);
            return AssetManager.Wait();
        }

        public void Buy()
        {
            IsBought = true;
            Close();
        }
    }
}

namespace Velmar.Dialogs
{
    /// <summary>Stones were spent outside the shop: how many were held before, and how many now.</summary>
    public sealed class StonePurchaseResultDialogModel : DialogModelBase
    {
        public StonePurchaseResultDialogModel(
            string title,
            string message,
            int consumedStoneCount,
            bool isOnlyPaid,
            bool shouldBackgroundClose
        )
            : base(shouldBackgroundClose)
        {
            (Title, Message, IsOnlyPaid) = (title, message, isOnlyPaid);
            var stones = UserDataCache.Instance.UserData.UserPurchase?.UserPurchasePointQuantity;
            var (paid, free) = (stones?.Product ?? 0, stones?.Free ?? 0);
            AfterStoneCount = isOnlyPaid ? paid : paid + free;
            BeforeStoneCount = AfterStoneCount + consumedStoneCount;
            StoneCountDetail = string.Format(
                GetText<StaminaCureText>(StaminaCureText.StoneCountDetail),
                Formats.Count(paid),
                Formats.Count(free)
            );
        }

        public string Title { get; }

        public string Message { get; }

        public bool IsOnlyPaid { get; }

        public int BeforeStoneCount { get; }

        public int AfterStoneCount { get; }

        public string StoneCountDetail { get; }
    }
}
