using Velmar.Apis.Purchase;
using Velmar.Dialogs;
using Velmar.Purchases;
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

    public sealed class PurchaseCompleteDialogPresenter
        : DialogPresenterBase<PurchaseCompleteDialogPresenter, PurchaseCompleteDialogModel>
    {
        readonly Label body;
        readonly Label description;
        readonly ButtonComponent transitionButton;
        readonly ButtonComponent closeButton;

        public PurchaseCompleteDialogPresenter() =>
            Build(
                DialogFrame(
                    DialogSize.Medium,
                    TextOf<PurchaseText>("CompleteTitle"),
                    body: Message(Paragraph(out body, TextLook.Body), Paragraph(out description, TextLook.Caption)),
                    footer: Row(
                        NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                        PositiveButton(out transitionButton, TextOf<CommonText>(CommonText.Ok))
                    )
                )
            );

        protected override void Run()
        {
            body.Text = model.Body ?? "";
            (description.Text, description.Node.IsActive) = (model.Description, model.Description != "");
            transitionButton.Node.IsActive = model.ExistTransition;
            transitionButton.OnClick.Subscribe(this, () => model.ToMission().Forget());
            closeButton.OnClick.Subscribe(this, model.Close);
        }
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
                int? price = (PurchaseType)history.PurchaseType switch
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

    public sealed class PurchaseHistoryDialogPresenter
        : DialogPresenterBase<PurchaseHistoryDialogPresenter, PurchaseHistoryDialogModel>
    {
        readonly RectNode notDisplayItemTextObj;
        readonly ScrollView scrollView;
        readonly Label totalStoreCoin;
        readonly Label paidStoreCoin;
        readonly Label freeStoreCoin;
        readonly ButtonComponent closeButton;

        public PurchaseHistoryDialogPresenter() =>
            Build(
                DialogFrame(
                    DialogSize.Large,
                    TextOf<PurchaseText>("HistoryTitle"),
                    body: Column(
                            Box(
                                    ScrollList(
                                            out scrollView,
                                            () => new PurchaseHistoryScrollItemPresenter(),
                                            PurchaseHistoryScrollItemPresenter.RowHeight
                                        )
                                        .Fill(),
                                    Paragraph(TextOf<PurchaseText>(PurchaseText.PurchaseHistroyNoItem), TextLook.Quiet)
                                        .Aligned(Anchor.Center)
                                        .Fill()
                                        .As(out notDisplayItemTextObj)
                                )
                                .Size(height: 360),
                            Row(
                                    StatRow(TextOf<MenuText>("NoneFreeStone"), out paidStoreCoin).Grow(),
                                    StatRow(TextOf<MenuText>("FreeStone"), out freeStoreCoin).Grow(),
                                    StatRow(TextOf<MenuText>("AllStone"), out totalStoreCoin).Grow()
                                )
                                .Gap(Theme.Unit)
                        )
                        .Gap(16),
                    footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
                )
            );

        protected override void Run()
        {
            notDisplayItemTextObj.IsActive = model.ScrollItemModelList.Count == 0;
            scrollView.UpdateContents(model.ScrollItemModelList);
            closeButton.OnClick.Subscribe(this, model.Close);
            (paidStoreCoin.Text, freeStoreCoin.Text, totalStoreCoin.Text) = (
                Formats.Count(model.PaidStoreCoin),
                Formats.Count(model.FreeStoreCoin),
                Formats.Count(model.PaidStoreCoin + model.FreeStoreCoin)
            );
        }
    }

    /// <summary>The test store's own page: what is bought, its price, and that no money is taken.</summary>
    public sealed class TestStoreDialogModel(ProductData product) : DialogModelBase(shouldBackgroundClose: true)
    {
        public ProductData Product => product;

        public bool IsBought { get; private set; }

        public void Buy()
        {
            IsBought = true;
            Close();
        }
    }

    public sealed class TestStoreDialogPresenter : DialogPresenterBase<TestStoreDialogPresenter, TestStoreDialogModel>
    {
        readonly Label productName;
        readonly Label price;
        readonly ButtonComponent cancelButton;
        readonly ButtonComponent buyButton;

        public TestStoreDialogPresenter() =>
            Build(
                DialogFrame(
                    DialogSize.Medium,
                    TextOf<PurchaseText>("TestStoreName"),
                    body: Message(
                        Row(Line(out productName, TextLook.Headline).Grow(), Line(out price, TextLook.Headline))
                            .Gap(20),
                        Paragraph(TextOf<PurchaseText>("TestStoreBody"), TextLook.Body)
                    ),
                    footer: Row(
                        NegativeButton(out cancelButton, TextOf<PurchaseText>(PurchaseText.cancel)),
                        PositiveButton(out buyButton, TextOf<PurchaseText>("TestStoreBuy"))
                    )
                )
            );

        protected override void Run()
        {
            (productName.Text, price.Text) = (model.Product.Name, model.Product.LocalizePrice ?? "");
            cancelButton.OnClick.Subscribe(this, model.Close);
            buyButton.OnClick.Take(1).Subscribe(this, model.Buy);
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

    public sealed class StonePurchaseResultDialogPresenter
        : DialogPresenterBase<StonePurchaseResultDialogPresenter, StonePurchaseResultDialogModel>
    {
        readonly Label title;
        readonly Label message;
        readonly TextGraphic havingText;
        readonly Label beforeStoneCount;
        readonly Label afterStoneCount;
        readonly Label stoneCountDetail;
        readonly ButtonComponent closeButton;

        public StonePurchaseResultDialogPresenter()
        {
            Build(
                DialogFrame(
                    DialogSize.Medium,
                    out title,
                    body: Message(
                        Paragraph(out message, TextLook.Body),
                        Column(
                                // A plate row, as the stones held are shown in every dialog that spends them.
                                BeforeAfterRow("", out beforeStoneCount, out afterStoneCount).As(out var stones),
                                Line(out stoneCountDetail, TextLook.Caption).Aligned(Anchor.Right)
                            )
                            .Gap(Theme.Unit)
                    ),
                    footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
                )
            );
            havingText = stones.FindInChildren<TextGraphic>()!;
        }

        protected override void Run()
        {
            (title.Text, message.Text) = (model.Title, model.Message);
            havingText.Text = GetText<StaminaCureText>(
                model.IsOnlyPaid ? StaminaCureText.PaidStoneHaving : StaminaCureText.Having
            );
            (beforeStoneCount.Text, afterStoneCount.Text) = (
                Formats.Count(model.BeforeStoneCount),
                Formats.Count(model.AfterStoneCount)
            );
            stoneCountDetail.Text = model.StoneCountDetail;
            closeButton.OnClick.Subscribe(this, model.Close);
        }
    }
}
