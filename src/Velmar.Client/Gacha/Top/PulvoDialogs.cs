/*
 * Backs two gacha dialogs, each as a model that settles the data and a presenter that draws it.
 * The rate dialog turns the lottery lists into finished strings in its constructor, and its
 * presenter turns those into rows once. The point exchange works out in Prepare which offers can
 * still be bought, so Prepare must finish before the presenter is created. Exchange then confirms,
 * spends, fetches the gacha again, publishes it and opens a new model and dialog in place of the
 * old one, passing on the same gacha info object.
 */
using Stowmere;
using Velmar.Apis.Pulvo;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;
using ApiPulvo = Velmar.Apis.Pulvo.Pulvo;

namespace Velmar.Pulvo;

/// <summary>The rates of a gacha as the server draws them: by rarity, then each content; or only the featured ones.</summary>
public sealed class PulvoRateDialogModel : DialogModelBase
{
    /// <summary>
    /// Takes rarity rows from the main lottery alone and content rows from both lotteries. With
    /// pickupOnly the rarity rows stay empty and only contents flagged IsPickup remain.
    /// </summary>
    public PulvoRateDialogModel(IPulvoTopRepository repository, int pulvoId, InfoData info, bool pickupOnly)
        : base(shouldBackgroundClose: true)
    {
        Title = GetText<PulvoText>(pickupOnly ? "Pickup" : "Rates");
        PulvoName = repository.GetPulvoName(pulvoId);
        // OfType skips nulls, so a gacha with no additional lottery goes through with one package.
        var packages = new[] { info.LotteryPackage, info.AdditionalLotteryPackage }.OfType<LotteryPackage>();
        // Gives one row for each entry, without summing. The category number is padded to two
        // digits for the text key, so 3 looks up CategoryName_03.
        Rarities =
        [
            .. pickupOnly
                ? []
                : info.LotteryPackage.RarityLotteryRatioList.Select(rarity =>
                    (
                        $"{Stars(rarity.Rarity)}  {GetText<ContentCategoryText>($"CategoryName_{rarity.ContentCategory:D2}")}",
                        Percent(rarity.Ratio)
                    )
                ),
        ];
        // A content in both packages is listed once, by category and id. DistinctBy keeps the
        // first it meets, so the main lottery's ratio wins. The pickup filter comes before it, so
        // that in the pickup view a plain entry can't hide a featured one from the other package.
        // Featured rows come first, then higher ratios, and ties keep the package order.
        Contents =
        [
            .. packages
                .SelectMany(package => package.ContentLotteryRatioList)
                .Where(content => !pickupOnly || content.IsPickup)
                .DistinctBy(content => (content.ContentCategory, content.ContentId))
                .OrderByDescending(content => content.IsPickup)
                .ThenByDescending(content => content.Ratio)
                .Select(content =>
                {
                    var data = repository.GetContentData((ContentCategory)content.ContentCategory, content.ContentId);
                    return new RateRow(
                        $"{Stars(data.Rarity)}  {data.Name}",
                        data.SubName,
                        Percent(content.Ratio),
                        content.IsPickup
                    );
                }),
        ];
    }

    public string Title { get; }
    public string PulvoName { get; }
    public (string Caption, string Rate)[] Rarities { get; }
    public RateRow[] Contents { get; }

    /// <summary>Three places, as the rates are told in law.</summary>
    static string Percent(double ratio) => $"{ratio:0.000}%";

    /// <summary>
    /// The clamp keeps the count valid for the string constructor, which throws on a negative one:
    /// 7 gives five stars, -1 an empty string.
    /// </summary>
    static string Stars(int rarity) => new('★', Math.Clamp(rarity, 0, 5));

    public sealed record RateRow(string Name, string SubName, string Rate, bool IsPickup);
}

public sealed class PulvoRateDialogPresenter : DialogPresenterBase<PulvoRateDialogPresenter, PulvoRateDialogModel>
{
    readonly Label title;
    readonly Label pulvoName;
    readonly RectNode rows;
    readonly ButtonComponent close;

    public PulvoRateDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                out title,
                body: Column(
                        Line(out pulvoName, TextLook.Title),
                        Scrolling(out _, Column().Gap(4).As(out rows)).Size(height: 430)
                    )
                    .Gap(10),
                footer: Row(NegativeButton(out close, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        (title.Text, pulvoName.Text) = (model.Title, model.PulvoName);
        if (model.Rarities.Length > 0)
            rows.AddChild(Heading(TextOf<PulvoText>(PulvoText.RarityOfferRatio)));
        foreach (var (caption, rate) in model.Rarities)
            rows.AddChild(RowOf(caption, "", rate, false));
        rows.AddChild(Heading(TextOf<PulvoText>(PulvoText.AppearanceList)));
        foreach (var content in model.Contents)
            rows.AddChild(RowOf(content.Name, content.SubName, content.Rate, content.IsPickup));
        close.OnClick.Subscribe(this, model.Close);
    }

    /// <summary>
    /// Serves both lists: rarity rows pass an empty sub name and false, and so show neither caption
    /// nor tag.
    /// </summary>
    static RectNode RowOf(string name, string subName, string rate, bool isPickup)
    {
        var row = Pane(
                Surface.BandRow,
                Row(
                        Tag(TextOf<PulvoText>(PulvoText.ProbabilityUp), Theme.Red).As(out var pickup),
                        Column(Line(out Label nameLabel, TextLook.Body), Line(out Label subLabel, TextLook.Caption)),
                        Spacer(),
                        Line(out Label rateLabel, TextLook.Title)
                    )
                    .Gap(10)
                    .Fill(new(12, 4))
            )
            .Size(height: 56);
        (nameLabel.Text, subLabel.Text, rateLabel.Text) = (name, subName, rate);
        subLabel.Node.IsActive = subName != "";
        pickup.IsActive = isPickup;
        return row;
    }
}

/// <summary>The offers that a gacha's points buy, with what each still allows.</summary>
public sealed class PulvoPointExchangeDialogModel(
    IPulvoTopRepository repository,
    ApiPulvo pulvoTopInfo,
    IAssetManager assetManager
) : DialogModelBase(shouldBackgroundClose: true)
{
    /// <summary>
    /// Fires with the refreshed gacha info after an exchange, made here or in a dialog that
    /// Exchange reopened.
    /// </summary>
    readonly Subject<ApiPulvo> requestPulvoPointExchangeContentUpdateSubject = new();
    /// <summary>
    /// Seeded once from the info and not written again; after an exchange the new balance arrives
    /// with a new model.
    /// </summary>
    readonly ReactiveProperty<int> currentPulvoPoint = new(pulvoTopInfo.PulvoPoint);
    readonly ContentModelFactory icons = new();

    public Observable<ApiPulvo> RequestPulvoPointExchangeContentUpdateSubject =>
        requestPulvoPointExchangeContentUpdateSubject;

    public ReadOnlyReactiveProperty<int> CurrentPulvoPoint => currentPulvoPoint;

    public int PulvoPointShopId => pulvoTopInfo.ExchangeShopId;

    /// <summary>
    /// Empty until Prepare has run; the presenter reads it once, in Run.
    /// </summary>
    public List<Offer> Offers { get; } = [];

    /// <summary>
    /// Builds one Offer for each entry of the exchange list, joining the server's counts with the
    /// user's pilots and the master data. Clearing first lets it run again without doubling rows.
    /// </summary>
    public async Task Prepare()
    {
        Offers.Clear();
        // A missing pilot list counts as owning none.
        var pilots = UserDataCache.Instance.UserData.UserPilotParameters ?? [];
        foreach (var offer in pulvoTopInfo.PulvoExchangeList)
        {
            var content = ContentFactory.GetContent(offer.ContentCategory, offer.ContentId, offer.ContentQuantity);
            var icon = icons.Create(content, disableContentDetail: true);
            icon.Prepare(assetManager);
            // A material may be the piece of a character, and the match on CharacterPieceId finds
            // whose. Other materials and other categories give null, and so don't wait for a
            // pilot.
            var pilot =
                (ContentCategory)offer.ContentCategory == ContentCategory.Material
                    ? DatabaseManager.Instance.CharacterParamMasterTable.All.FirstOrDefault(character =>
                        character.CharacterPieceId == offer.ContentId
                    )
                    : null;
            // A pilot already owned can't be bought again, whatever the exchange limit allows.
            var isPilotHeld =
                (ContentCategory)offer.ContentCategory == ContentCategory.Pilot
                && pilots.Any(owned => owned.CharacterId == offer.ContentId);
            var waitsForPilot = pilot is not null && !pilots.Any(owned => owned.CharacterId == pilot.CharacterId);
            // A limit of 0 or less means no limit, so the offer doesn't run out and shows no
            // remainder. With a limit of 3, one exchange leaves 2 and the third sets used.
            var used = offer.LimitExchangeCount > 0 && offer.ExchangeCount >= offer.LimitExchangeCount;
            Offers.Add(
                new(
                    offer,
                    icon,
                    string.Format(GetText<PulvoText>(PulvoText.ContentsQuantity), content.Name, offer.ContentQuantity),
                    offer.LimitExchangeCount > 0
                        ? string.Format(
                            GetText<PulvoText>(PulvoText.RemainingContentsQuantity),
                            offer.LimitExchangeCount - offer.ExchangeCount
                        )
                        : "",
                    used,
                    isPilotHeld,
                    waitsForPilot
                )
            );
        }
        // One wait after the loop stands for the icons prepared in it, instead of a wait for each.
        await assetManager.Wait();
    }

    /// <summary>
    /// A balance equal to the price is enough. The presenter uses this one test for both the button
    /// and the price colour, so a red price marks any blocked offer, not just one that costs too
    /// much.
    /// </summary>
    public bool IsExchangeable(Offer offer) =>
        !offer.AlreadyExchanged
        && !offer.IsPilotAcquired
        && !offer.CanExchangedByAcquiringPilot
        && currentPulvoPoint.Value >= offer.Content.PriceQuantity;

    /// <summary>Asks, exchanges, tells, and opens the list again with what changed.</summary>
    public async Task Exchange(Offer offer)
    {
        var confirm = new TwoButtonDialogModel(
            GetText<PulvoText>("PointExchange"),
            $"{offer.ContentName}\n{string.Format(GetText<PulvoText>("ExchangeConfirm"), offer.Content.PriceQuantity)}",
            GetText<PulvoText>("PointExchange"),
            GetText<CommonText>(CommonText.Cancel)
        );
        // Stays false when the confirmation is closed without executing, and then nothing is
        // spent.
        var accepted = false;
        confirm.OnExecute.Subscribe(_ => accepted = true);
        await TwoButtonDialogPresenter.Create(confirm);
        await confirm.OnCloseEnd.FirstAsync();
        if (!accepted)
            return;
        // The list closes before the spend, since its balance and limits are out of date once the
        // request succeeds.
        Close();
        await repository.PulvoPointExchange(PulvoPointShopId, offer.Content.ExchangeId);
        var top = await repository.GetPulvoTopInfo();
        // If the gacha is not in the fetched list, the old info stands in and its values are kept.
        // The points and offers are then copied into the object already held, so other holders of
        // that reference see them too.
        var changed = top.Find(pulvoTopInfo.PulvoId) ?? pulvoTopInfo;
        (pulvoTopInfo.PulvoPoint, pulvoTopInfo.PulvoExchangeList) = (changed.PulvoPoint, changed.PulvoExchangeList);
        requestPulvoPointExchangeContentUpdateSubject.OnNext(pulvoTopInfo);
        var done = new OneButtonDialogModel(
            GetText<PulvoText>("PointExchange"),
            $"{offer.ContentName}\n{GetText<PulvoText>("ExchangeDone")}"
        );
        await OneButtonDialogPresenter.Create(done);
        await done.OnCloseEnd.FirstAsync();
        var again = new PulvoPointExchangeDialogModel(repository, pulvoTopInfo, assetManager);
        // Passes later exchanges back up the chain, so a listener on the first model hears those
        // made in the reopened dialogs.
        again.RequestPulvoPointExchangeContentUpdateSubject.Subscribe(
            requestPulvoPointExchangeContentUpdateSubject.OnNext
        );
        await again.Prepare();
        await PulvoPointExchangeDialogPresenter.Create(again);
    }

    /// <summary>
    /// One row's data: the server's offer with its display texts and the three reasons, other than
    /// price, that block it.
    /// </summary>
    public sealed record Offer(
        PulvoExchangeContent Content,
        ContentModel ContentModel,
        string ContentName,
        string RemainingContentsQuantity,
        bool AlreadyExchanged,
        bool IsPilotAcquired,
        bool CanExchangedByAcquiringPilot
    );
}

public sealed class PulvoPointExchangeDialogPresenter
    : DialogPresenterBase<PulvoPointExchangeDialogPresenter, PulvoPointExchangeDialogModel>
{
    readonly Label currentPulvoPointText;
    readonly RectNode rows;
    readonly ButtonComponent closeButton;

    public PulvoPointExchangeDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<PulvoText>("PointExchange"),
                body: Column(
                        Row(
                                Line(TextOf<PulvoText>("RecruitPoints"), TextLook.Caption),
                                Line(out currentPulvoPointText, TextLook.Title)
                            )
                            .Gap(8),
                        Scrolling(out _, Column().Gap(6).As(out rows)).Size(height: 400),
                        Paragraph(TextOf<PulvoText>(PulvoText.PulvoPointExchangePrecaution), TextLook.Caption)
                    )
                    .Gap(10),
                footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        model.CurrentPulvoPoint.Follow(
            this,
            points => currentPulvoPointText.Text = string.Format(GetText<PulvoText>("Pt"), $"{points:N0}")
        );
        // Row states are set once; a change in what can be bought reaches the screen through the
        // dialog that Exchange reopens.
        foreach (var offer in model.Offers)
        {
            var row = Pane(
                    Surface.BandRow,
                    Row(
                            Embed(out ContentPresenter icon).Square(72),
                            Column(
                                    Line(out Label name, TextLook.Body),
                                    Line(out Label remaining, TextLook.Caption),
                                    Tag(TextOf<PulvoText>("PilotHeld"), Theme.Dim).As(out var held),
                                    Tag(TextOf<PulvoText>("NeedsPilot"), Theme.Dim).As(out var needsPilot)
                                )
                                .Gap(2),
                            Spacer(),
                            Line(out Label price, TextLook.Title),
                            SmallButton(
                                out ButtonComponent exchange,
                                TextOf<PulvoText>("PointExchange"),
                                $"Exchange{offer.Content.ExchangeId}"
                            ),
                            Tag(TextOf<PulvoText>("Exchanged"), Theme.Dim).As(out var used)
                        )
                        .Gap(10)
                        .Fill(new(10, 4))
                )
                .Size(height: 96);
            icon.UpdateContent(offer.ContentModel);
            (name.Text, remaining.Text) = (offer.ContentName, offer.RemainingContentsQuantity);
            price.Text = string.Format(GetText<PulvoText>("Pt"), $"{offer.Content.PriceQuantity:N0}");
            held.IsActive = offer.IsPilotAcquired;
            needsPilot.IsActive = offer.CanExchangedByAcquiringPilot;
            used.IsActive = offer.AlreadyExchanged;
            // A used-up offer swaps its button for the Exchanged tag; one blocked by points or by
            // a pilot keeps the button, but disabled.
            exchange.Node.IsActive = !offer.AlreadyExchanged;
            exchange.SetInteractable(model.IsExchangeable(offer));
            price.Color = model.IsExchangeable(offer) ? Theme.Text : new Color(1, 0.2314f, 0.2314f, 1);
            // The click doesn't await the exchange, which goes on through the dialogs that follow
            // this one's closing.
            exchange.OnClick.Subscribe(this, () => model.Exchange(offer).Forget());
            rows.AddChild(row);
        }
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
