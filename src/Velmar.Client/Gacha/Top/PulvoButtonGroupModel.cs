/*
 * Drives up to three draw buttons. UpdateButton fills them from the repository and ties each press
 * to CreatePulvoExecuteDialog, which opens either a price confirmation or a ticket count dialog;
 * the execute event of either runs Execute, which draws and publishes a PulvoResultSceneData
 * through ResultSceneData. Execute reads back the gacha id, package ids, steps and points that
 * UpdateButton stored, so UpdateButton has to run before a draw. Press subscriptions last until
 * the next UpdateButton, ToNext or OnDestroy, while a dialog's subscriptions last until that
 * dialog closes.
 */
using Stowmere;
using Velmar.Apis.Pulvo;
using Velmar.Auth;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Items;
using Velmar.Networks;
using Velmar.Purchases;
using Velmar.Sounds;
using Velmar.Units;

namespace Velmar.Pulvo;

/// <summary>
/// Which draw buttons a gacha shows, the dialog a press opens, and the draw itself, whose answer becomes the data of the
/// result screen.
/// </summary>
public sealed class PulvoButtonGroupModel
{
    /// <summary>
    /// PulvoButtonGroupPresenter holds its own array of three and indexes ButtonModels with it, so
    /// the two counts have to change together.
    /// </summary>
    const int ButtonCount = 3;

    readonly IPulvoTopRepository repository;
    readonly IAssetManager assetManager;
    readonly CompositeDisposable buttonDisposables = [];
    readonly Subject<Unit> onDraw = new();
    readonly Subject<PulvoResultSceneData> resultSceneData = new();
    readonly ReactiveProperty<bool[]> isActiveButton = new(new bool[ButtonCount]);
    readonly ItemIconFactory items = new(ReferenceType.MasterAndUser, isDisplay: false);
    readonly LimitedItemIconFactory limitedItems = new(ReferenceType.MasterAndUser);
    readonly MaterialIconFactory materials = new(ReferenceType.MasterAndUser, MaterialCategory.None, isDisplay: false);
    readonly ArvIconFactory arvs = new(ReferenceType.User, isSmallSize: true);
    readonly PilotIconFactory pilots = new(ReferenceType.User, isSmallSize: true, isEnemy: false);
    /// <summary>
    /// Runs parallel to PackageIds: steps[i] is the step of PackageIds[i].
    /// </summary>
    int[] steps = [];
    int pulvoId;
    /// <summary>
    /// The balance before a draw; Execute passes it on as OldPoints beside the balance the server
    /// answers.
    /// </summary>
    int currentPoints;

    public PulvoButtonGroupModel(IPulvoTopRepository repository, IAssetManager assetManager)
    {
        (this.repository, this.assetManager) = (repository, assetManager);
        // One model per position, made once and refilled by UpdateButton, so a presenter can keep
        // the model it got in Initialize.
        ButtonModels = [.. Enumerable.Range(0, ButtonCount).Select(_ => new PulvoButtonModel(assetManager))];
        foreach (var factory in new IIconFactory[] { items, limitedItems, materials, arvs, pilots })
            factory.Refresh();
    }

    public ReadOnlyReactiveProperty<bool[]> IsActiveButton => isActiveButton;

    public Observable<Unit> OnDraw => onDraw;

    public Observable<PulvoResultSceneData> ResultSceneData => resultSceneData;

    public IReadOnlyList<PulvoButtonModel> ButtonModels { get; }

    public int[] PackageIds { get; private set; } = [];

    /// <summary>
    /// Changes only the old balance that the next result reports; the buttons stay as they are.
    /// </summary>
    public void UpdatePulvoPointInfo(int points) => currentPoints = points;

    /// <summary>
    /// The arrays are parallel by index: steps and isBlank need an entry for each of the first
    /// three packages, and packages past the third get no button. The fields are stored even when
    /// showButtons is false.
    /// </summary>
    public void UpdateButton(
        bool showButtons,
        int[] packageIds,
        int pulvoId,
        int[] steps,
        bool[] isBlank,
        int currentPoints,
        bool isCompensationPulvo
    )
    {
        (PackageIds, this.steps, this.pulvoId, this.currentPoints) = (packageIds, steps, pulvoId, currentPoints);
        // The button models outlive a refill, so the former handlers must go first; otherwise one
        // press would open a dialog for the old package as well as the new one.
        buttonDisposables.Clear();
        var flags = isActiveButton.Value;
        Array.Fill(flags, false);
        var buttons = new List<(PulvoButtonData Data, bool IsBlank)>();
        for (var index = 0; showButtons && index < ButtonCount; index++)
        {
            if (index >= packageIds.Length)
                continue;
            // Flags follow the package order while models are filled in sorted order, yet both
            // cover the same leading positions: two packages give true, true, false and fill
            // models 0 and 1.
            flags[index] = true;
            var data = repository.GetButtonData(pulvoId, packageIds[index], steps[index]);
            var price = repository.GetCostData(pulvoId, packageIds[index], steps[index]);
            // A compensation gacha priced in paid store coin is shown as one draw for one ticket,
            // keeping only the package id and step of the repository's data. With any other price
            // the data stays as it came.
            if (isCompensationPulvo && (ContentCategory)price.ContentCategory == ContentCategory.PaidStoreCoin)
                data = new(
                    (int)PulvoButtonData.ColorType.White,
                    0,
                    false,
                    1,
                    "",
                    Game.ContentFactory.GetContent(
                        ContentCategory.Item,
                        repository.GetCompensationTicketId(pulvoId),
                        1
                    ).ImagePath,
                    "",
                    1,
                    data.PackageId,
                    false,
                    false,
                    true,
                    data.CurrentStep,
                    true
                );
            buttons.Add((data, isBlank[index]));
        }
        // Once-only and compensation buttons come first, the rest by rising draw count. Special
        // ones tie at 0, and the stable sort leaves them in package order: counts 10, 1 and a
        // once-only 10 come out as once-only, 1, 10.
        var ordered = buttons
            .OrderBy(button => IsSpecial(button.Data) ? 0 : 1)
            .ThenBy(button => IsSpecial(button.Data) ? 0 : button.Data.DrawCount)
            .ToList();
        foreach (var (entry, position) in ordered.Select((entry, position) => (entry, position)))
        {
            var model = ButtonModels[position];
            model.UpdateButton(entry.Data);
            // Has to follow UpdateButton, which sets IsEnable to true each time.
            if (entry.IsBlank)
                model.OnDisable();
            // The handler takes the package and step from the entry, since after sorting the
            // position no longer matches the index in packageIds.
            var data = entry.Data;
            model
                .OnClick.Subscribe(_ =>
                    Scope.Current.Start(() => CreatePulvoExecuteDialog(data.PackageId, pulvoId, data, data.CurrentStep))
                )
                .AddTo(buttonDisposables);
        }
        // The array was edited in place, so it is pushed with OnNext; assigning the same reference
        // to Value would count as no change and notify no one.
        isActiveButton.OnNext(flags);

        static bool IsSpecial(PulvoButtonData data) => data.IsOnlyOnceText || data.IsCompensationPulvo;
    }

    public async Task CreatePulvoExecuteDialog(int packageId, int pulvoId, PulvoButtonData data, int step)
    {
        // Belongs to this one dialog. The dialog is started without being awaited and outlives
        // this method, so its OnCloseEnd does the disposing.
        var dialogDisposables = new CompositeDisposable();
        var price = repository.GetCostData(pulvoId, packageId, step);
        var isNormal = repository.IsNormalExecuteDialog(pulvoId, packageId, step);
        var category = (ContentCategory)price.ContentCategory;
        var costId = price.ContentId;
        var perDraw = price.ContentQuantity;
        // Overrides the repository's price with one ticket a draw, and clearing isNormal forces
        // the ticket dialog below.
        if (data.IsCompensationPulvo)
            (category, costId, perDraw, isNormal) = (
                ContentCategory.Item,
                repository.GetCompensationTicketId(pulvoId),
                1,
                false
            );
        var held = repository.GetUseThingCount(pulvoId, packageId, data.IsCompensationPulvo);
        if (isNormal)
        {
            var regulationRepository = new RegulationRepository(RequestFactory.Instance);
            var dialog = new PulvoExecuteDialogModel(
                regulationRepository,
                category,
                data.Cost,
                repository.GetPullCount(pulvoId, packageId, step),
                held,
                Game.ContentFactory.GetContent(category, costId, 1).Name,
                category == ContentCategory.MixStoreCoin,
                repository.GetHavePaidStoreQuantity(),
                repository.GetHaveFreeStoreQuantity()
            );
            // This dialog passes a count of 1; only the ticket dialog lets the player choose how
            // many.
            dialog
                .OnExecute.Subscribe(_ => Scope.Current.Start(() => Execute(packageId, 1, data.IsCompensationPulvo)))
                .AddTo(dialogDisposables);
            dialog
                .OnBuyStoreCoin.Subscribe(_ => Scope.Current.Start(() => ShopOpener.OpenStoneShop()))
                .AddTo(dialogDisposables);
            dialog
                .OnSpecialCommercialCode.Subscribe(_ =>
                    Scope.Current.Start(() =>
                        OpenSpecialCommercialCode(regulationRepository, packageId, pulvoId, data, step)
                    )
                )
                .AddTo(dialogDisposables);
            dialog.OnCloseEnd.Subscribe(_ => dialogDisposables.Dispose()).AddTo(dialogDisposables);
            Scope.Current.Start(() => PulvoExecuteDialogPresenter.Create(dialog));
            return;
        }
        // Only these three kinds can be tickets; another category throws before any dialog is
        // made.
        var ticket = TicketIcon(
            category is ContentCategory.Item or ContentCategory.Material or ContentCategory.LimitedItem
                ? category
                : throw new ArgumentOutOfRangeException(nameof(step), category, "not a ticket of a draw"),
            costId,
            held
        );
        ticket.Prepare(assetManager);
        ticket.SetShowCount(false);
        // The most draws the tickets pay for, capped at MaxCount: 7 held at 3 a draw allow 7 / 3 =
        // 2, and 2 held allow 0. Math.Max keeps a price of 0 from dividing by zero.
        var ticketDialog = new TicketCountSelectExecuteDialogModel(
            ticket,
            Math.Min(held / Math.Max(1, perDraw), TicketCountSelectExecuteDialogModel.MaxCount),
            perDraw
        );
        // The count is read when the player confirms, so it is the one chosen last.
        ticketDialog
            .OnExecute.Subscribe(_ =>
                Scope.Current.Start(() =>
                    Execute(packageId, ticketDialog.ExecuteCount.CurrentValue, data.IsCompensationPulvo)
                )
            )
            .AddTo(dialogDisposables);
        ticketDialog.OnCloseEnd.Subscribe(_ => dialogDisposables.Dispose()).AddTo(dialogDisposables);
        // The ticket's icon was prepared above; the dialog opens only after the wait for its
        // assets.
        await assetManager.Wait();
        Scope.Current.Start(() => TicketCountSelectExecuteDialogPresenter.Create(ticketDialog));
    }

    /// <summary>
    /// The notice on purchases, opened once the confirmation has gone; the confirmation then comes back, with the
    /// holdings of that moment.
    /// </summary>
    async Task OpenSpecialCommercialCode(
        IRegulationRepository regulationRepository,
        int packageId,
        int pulvoId,
        PulvoButtonData data,
        int step
    )
    {
        var page = new WebViewDialogModel(
            GetText<CommonText>(CommonText.SpecifiedCommercialCodeTitle),
            regulationRepository.GetSpecifiedCommercialCodeURL(),
            shouldBackgroundClose: true,
            buttonText: ""
        );
        await BigWebViewDialogPresenter.Queue(page);
        await page.OnCloseEnd.WaitAsync();
        // Builds a new dialog with subscriptions of its own, as those of the first were disposed
        // when it closed.
        await CreatePulvoExecuteDialog(packageId, pulvoId, data, step);
    }

    /// <summary>Draws, and hands what came to the owner, which moves to the results.</summary>
    public async Task Execute(int packageId, int count, bool isCompensationPulvo)
    {
        // Raised before the request goes out, so listeners hear of a draw whether or not it then
        // succeeds.
        onDraw.OnNext(Unit.Default);
        var draw = await repository.Draw(pulvoId, packageId, count);
        SoundManager.Instance.CreatePulvoDrawSoundBundle(draw).LoadAndRegister(assetManager);
        var drawn = draw.ContentPackageList;
        // A unit given as a bonus is one the player did not own when the factories were read.
        if (draw.BonusContentPackageList is { Length: > 0 })
        {
            arvs.Refresh();
            pilots.Refresh();
        }
        // ToArray makes the icons now, so that their Prepare calls come before the wait below; a
        // lazy sequence would run them after it.
        var bonuses = (draw.BonusContentPackageList ?? []).Select(BonusIcon).ToArray();
        await assetManager.Wait();
        // Stays null when the answer has no gacha or does not list the package, and a further draw
        // is then not offered.
        var drawnPackage = draw.Pulvo?.PulvoPackageList.FirstOrDefault(package => package.PulvoPackageId == packageId);
        // The package just drawn decides: a spent once-only package is not offered again, whatever the others are.
        var canContinueDraw = drawnPackage is { IsBlank: false } && !isCompensationPulvo;
        var nextStep = draw
            .Pulvo?.PulvoGimmickStepList.FirstOrDefault(step => step.PulvoPackageId == packageId)
            ?.CurrentStep;
        // With packages 11 and 12 at steps 1 and 3, drawing 12 gives 3. A package not in the list
        // takes the first step, so steps must not be empty.
        var drawnStep = steps[Array.IndexOf(PackageIds, packageId) is >= 0 and var at ? at : 0];
        var result = PulvoResultSceneData.Create(
            pulvoId,
            canContinueDraw,
            packageId,
            PackageIds,
            steps,
            [.. drawn.Select(content => (ContentCategory)content.ContentCategory)],
            [.. drawn.Select(content => content.ContentUniqueId)],
            [.. drawn.Select(content => content.ContentId)],
            [.. drawn.Select(content => content.IsNew)],
            [.. drawn.Select(content => content.ContentQuantity)],
            bonuses,
            draw.PulvoPoint,
            currentPoints,
            [.. drawn.Select(content => content.DuplicateBonusContentPackageList)],
            [.. drawn.Select(content => content.ConversionContentPackage)]
        );
        // Create does not take the next step, so it is set here, before subscribers receive the
        // result. Without one in the answer, the step just drawn stands.
        result.NextStep = nextStep ?? drawnStep;
        resultSceneData.OnNext(result);
    }

    /// <summary>
    /// Ends the set for good: a subscription added to it after this is disposed at once.
    /// </summary>
    public void OnDestroy() => buttonDisposables.Dispose();

    /// <summary>
    /// Silences the buttons but keeps the set usable, so a later UpdateButton can wire them again.
    /// </summary>
    public void ToNext() => buttonDisposables.Clear();

    /// <summary>
    /// A bonus's icon, from the factory of its kind: an item's with the count given, an Arv the player's own of its
    /// unique id, a pilot the player's own of the character.
    /// </summary>
    IconModelBase BonusIcon(ContentPackage bonus)
    {
        var category = (ContentCategory)bonus.ContentCategory;
        var factory = FactoryOf(category);
        var icon = factory.CreateIconModel(
            factory.GetIconData(category == ContentCategory.Arv ? bonus.ContentUniqueId : bonus.ContentId)
        );
        icon.Prepare(assetManager);
        if (icon is ItemIconModel item)
        {
            item.SetCount(bonus.ContentQuantity);
            item.SetIsDisplayCount(true);
        }
        return icon;
    }

    /// <summary>
    /// A new kind of bonus or ticket needs an entry here; for a bonus, the throw stops Execute
    /// before the result is published.
    /// </summary>
    IIconFactory FactoryOf(ContentCategory category) =>
        category switch
        {
            ContentCategory.Item => items,
            ContentCategory.Material => materials,
            ContentCategory.LimitedItem => limitedItems,
            ContentCategory.Arv => arvs,
            ContentCategory.Pilot => pilots,
            _ => throw new ArgumentOutOfRangeException(nameof(category), category, null),
        };

    /// <summary>The ticket's icon, with the views reading its name and the tickets held around it.</summary>
    ContentModel TicketIcon(ContentCategory category, int contentId, int held)
    {
        var factory = FactoryOf(category);
        return new(
            new ContentData(Game.ContentFactory.GetContent(category, contentId, held)),
            factory.CreateIconModel(factory.GetIconData(contentId)),
            disableContentDetail: true,
            UnitDetailType.InitialStatus
        );
    }
}

/// <summary>What one draw hands to the result screen, one entry a drawn content, in the server's order.</summary>
public sealed class PulvoResultSceneData
{
    PulvoResultSceneData() { }

    public int PulvoId { get; private init; }
    public int DrawPackageId { get; private init; }
    public int[] PackageIds { get; private init; } = [];
    public int[] Steps { get; private init; } = [];
    public ContentCategory[] Categories { get; private init; } = [];
    public long[] UniqueIds { get; private init; } = [];
    public int[] ContentIds { get; private init; } = [];
    public bool[] IsNew { get; private init; } = [];
    public int[] ContentQuantity { get; private init; } = [];
    /// <summary>
    /// Covers the draw as a whole, so its length is independent of the per-content arrays.
    /// </summary>
    public IconModelBase[] BonusItemIconModel { get; private init; } = [];
    public int Points { get; private init; }
    /// <summary>
    /// Null at the index of a content that came without a conversion.
    /// </summary>
    public ContentPackage?[] ConversionContentPackages { get; private init; } = [];
    public int OldPoints { get; set; }
    public bool CanContinuDraw { get; set; }
    public ContentPackage[]?[] DuplicateBonusContentPackageList { get; set; } = [];

    /// <summary>The step that a draw again would take, as the server answered.</summary>
    public int NextStep { get; set; }

    /// <summary>
    /// Keeps the arrays it is given without copying them; NextStep stays 0 until the caller sets
    /// it.
    /// </summary>
    public static PulvoResultSceneData Create(
        int pulvoId,
        bool canContinueDraw,
        int drawPackageId,
        int[] packageIds,
        int[] steps,
        ContentCategory[] categories,
        long[] uniqueIds,
        int[] contentIds,
        bool[] isNew,
        int[] contentQuantity,
        IconModelBase[] bonusItemIconModel,
        int points,
        int oldPoints,
        ContentPackage[]?[] duplicateBonusContentPackageList,
        ContentPackage?[] conversionContentPackages
    ) =>
        new()
        {
            PulvoId = pulvoId,
            CanContinuDraw = canContinueDraw,
            DrawPackageId = drawPackageId,
            PackageIds = packageIds,
            Steps = steps,
            Categories = categories,
            UniqueIds = uniqueIds,
            ContentIds = contentIds,
            IsNew = isNew,
            ContentQuantity = contentQuantity,
            BonusItemIconModel = bonusItemIconModel,
            Points = points,
            OldPoints = oldPoints,
            DuplicateBonusContentPackageList = duplicateBonusContentPackageList,
            ConversionContentPackages = conversionContentPackages,
        };
}
