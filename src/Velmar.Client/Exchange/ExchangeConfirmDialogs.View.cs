using System.Runtime.CompilerServices;
using Velmar.Contents;
using Velmar.Dialogs;

namespace Velmar.Exchange;

/// <summary>
/// The pieces that the exchange's dialogs are built of. Each node bound to a field is named after the field that the
/// dialog passes, as the kit's own pieces name theirs.
/// </summary>
static class ExchangeDialogParts
{
    /// <summary>The offer's icon beside its name, and what is held of it.</summary>
    public static RectNode OfferCard(
        out ExchangeIconPresenter icon,
        out Label name,
        out Label held,
        [CallerArgumentExpression(nameof(icon))] string iconName = "",
        [CallerArgumentExpression(nameof(name))] string nameName = "",
        [CallerArgumentExpression(nameof(held))] string heldName = ""
    ) =>
        Row(
                Embed(out icon, iconName),
                Column(
                        Paragraph(out name, TextLook.Strong, nameName).Aligned(Anchor.Left),
                        Line(out held, TextLook.Caption, heldName)
                    )
                    .Gap(6)
                    .Aligned(Anchor.Left)
                    .Grow()
            )
            .Gap(20)
            .Padded(new(12, 8))
            .On(Surface.Hud);

    /// <summary>The price's own picture, before a figure.</summary>
    public static RectNode PriceIcon(out Image image, [CallerArgumentExpression(nameof(image))] string name = "") =>
        SpriteImage(out image, ImageFit.Contain, name).Square(36);

    public static string Held(int count) => string.Format(GetText<ExchangeText>("HeldFormat"), Formats.Count(count));

    /// <summary>The stones that the price is paid in, held before and after.</summary>
    public static RectNode StonesBeforeAfter(
        out Image icon,
        out Label before,
        out Label after,
        [CallerArgumentExpression(nameof(icon))] string iconName = "",
        [CallerArgumentExpression(nameof(before))] string beforeName = "",
        [CallerArgumentExpression(nameof(after))] string afterName = ""
    ) =>
        Row(
                PriceIcon(out icon, iconName),
                BeforeAfterRow(TextOf<CommonText>(CommonText.StoreCoin), out before, out after, beforeName, afterName)
                    .Grow()
            )
            .Gap(12);

    /// <summary>The paid and the free stones, beside the way to the notice of commercial transactions.</summary>
    public static RectNode StoneDetail(
        out Label detail,
        out ButtonComponent law,
        [CallerArgumentExpression(nameof(detail))] string detailName = "",
        [CallerArgumentExpression(nameof(law))] string lawName = ""
    ) =>
        Row(
                Line(out detail, TextLook.Caption, detailName).Grow(),
                SmallButton(out law, TextOf<CommonText>(CommonText.SpecifiedCommercialCodeTitle), lawName)
            )
            .Gap(12);

    public static RectNode ExchangeFooter(
        out ButtonComponent cancel,
        out ButtonComponent exchange,
        [CallerArgumentExpression(nameof(cancel))] string cancelName = "",
        [CallerArgumentExpression(nameof(exchange))] string exchangeName = ""
    ) =>
        Row(
            NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel), cancelName),
            PositiveButton(out exchange, TextOf<ExchangeText>("Exchange"), exchangeName)
        );

    public static RectNode ShopFooter(
        out ButtonComponent cancel,
        out ButtonComponent shop,
        [CallerArgumentExpression(nameof(cancel))] string cancelName = "",
        [CallerArgumentExpression(nameof(shop))] string shopName = ""
    ) =>
        Row(
            NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel), cancelName),
            PositiveButton(out shop, TextOf<ExchangeText>("ToShop"), shopName)
        );

    /// <summary>The stepper steps the count, held presses repeat, and the decision waits for a count that is allowed.</summary>
    public static IDisposable BindCount(CountStepper stepper, ExchangeCountSelection selection, ButtonComponent decide)
    {
        var bindings = new CompositeDisposable(
            stepper.Bind(
                selection.UseCount,
                (selection.CanSubtractSelect, selection.ChangeSubtractPress, selection.LongTapMinus),
                (selection.CanAddSelect, selection.ChangeAddPress, selection.LongTapPlus),
                selection.ChangeMax
            )
        );
        selection.CanDecideSelect.Subscribe(can => decide.SetInteractable(can)).AddTo(bindings);
        return bindings;
    }
}

/// <summary>The count of an offer not paid in stones, with the price held before and after.</summary>
public sealed class ExchangeConfirmDialogPresenter
    : DialogPresenterBase<ExchangeConfirmDialogPresenter, ExchangeConfirmDialogModel>
{
    readonly ExchangeIconPresenter iconPresenter;
    readonly Label contentName;
    readonly Label contentPossession;
    readonly Label exchangeLimitCount;
    readonly Label beforeCount;
    readonly Label afterCount;
    readonly Label scenecardLotteryCaution;
    readonly Image needContentIcon;
    readonly CountStepper useCountSelect;
    readonly RectNode useCountSelectRoot;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent exchangeButton;

    public ExchangeConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<ExchangeText>("ExchangeConfirmTitle"),
                body: Column(
                        ExchangeDialogParts.OfferCard(out iconPresenter, out contentName, out contentPossession),
                        StatRow(TextOf<ExchangeText>("Remaining"), out exchangeLimitCount),
                        Row(Embed(out useCountSelect)).Aligned(Anchor.Center).As(out useCountSelectRoot),
                        Row(
                                ExchangeDialogParts.PriceIcon(out needContentIcon),
                                BeforeAfterRow(TextOf<ExchangeText>("Held"), out beforeCount, out afterCount).Grow()
                            )
                            .Gap(12),
                        Paragraph(out scenecardLotteryCaution, TextLook.Alert)
                    )
                    .Gap(16),
                footer: ExchangeDialogParts.ExchangeFooter(out closeButton, out exchangeButton)
            )
        );

    protected override void Run()
    {
        iconPresenter.Initialize(model.ExchangeIconModel);
        contentName.Text = model.ContentName;
        contentPossession.Text = ExchangeDialogParts.Held(model.ContentPossession);
        exchangeLimitCount.Text = ExchangeScrollItemModel.RemainingText(model.ExchangeableCount);
        ExchangeDialogParts.BindCount(useCountSelect, model.Selection, exchangeButton).AddTo(this);
        useCountSelectRoot.IsActive = model.UseSelectVisibility;
        needContentIcon.Sprite = model.NeedContentIcon;
        beforeCount.Text = Formats.Count(model.RequireContentPossession);
        model.AfterCount.Subscribe(count => afterCount.Text = Formats.Count(count)).AddTo(this);
        scenecardLotteryCaution.Node.IsActive = model.ScenecardLotteryCaution is not null;
        scenecardLotteryCaution.Text = model.ScenecardLotteryCaution ?? "";
        Disposable.Create(model.Dispose).AddTo(this);
        exchangeButton.OnClick.Subscribe(this, model.DecideExec);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}

/// <summary>The count of an offer paid in stones: the stones, the offer and the exchanges left, each before and after.</summary>
public sealed class ExchangeConfirmForRaremetalDialogPresenter
    : DialogPresenterBase<ExchangeConfirmForRaremetalDialogPresenter, ExchangeConfirmForRaremetalDialogModel>
{
    readonly ButtonComponent specifiedCommercialCodeButton;
    readonly Label message;
    readonly ExchangeIconPresenter iconPresenter;
    readonly Label contentName;
    readonly Label exchangeContentName;
    readonly Label exchangeContentBefore;
    readonly Label exchangeContentAfter;
    readonly Image needContentIcon;
    readonly CountStepper exchangeCount;
    readonly Label stoneCountDetail;
    readonly Label needContentCountBefore;
    readonly Label needContentCountAfter;
    readonly Label exchangeableCountBefore;
    readonly Label exchangeableCountAfter;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent exchangeButton;

    public ExchangeConfirmForRaremetalDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<ExchangeText>("ExchangeConfirmTitle"),
                body: Column(
                        Paragraph(out message, TextLook.Body),
                        ExchangeDialogParts.OfferCard(out iconPresenter, out contentName, out exchangeContentName),
                        Row(Embed(out exchangeCount)).Aligned(Anchor.Center),
                        ExchangeDialogParts.StonesBeforeAfter(
                            out needContentIcon,
                            out needContentCountBefore,
                            out needContentCountAfter
                        ),
                        BeforeAfterRow(
                            TextOf<ExchangeText>("Held"),
                            out exchangeContentBefore,
                            out exchangeContentAfter
                        ),
                        BeforeAfterRow(
                            TextOf<ExchangeText>("Remaining"),
                            out exchangeableCountBefore,
                            out exchangeableCountAfter
                        ),
                        ExchangeDialogParts.StoneDetail(out stoneCountDetail, out specifiedCommercialCodeButton)
                    )
                    .Gap(12),
                footer: ExchangeDialogParts.ExchangeFooter(out closeButton, out exchangeButton)
            )
        );

    protected override void Run()
    {
        specifiedCommercialCodeButton.OnClick.Subscribe(
            this,
            () => model.OpenSpecifiedCommercialTransactionsLaw().Forget()
        );
        message.Text = model.Message;
        iconPresenter.Initialize(model.ExchangeIconModel);
        contentName.Text = model.ContentName;
        exchangeContentName.Text = ExchangeDialogParts.Held(model.ExchangeContentCountBefore);
        ExchangeDialogParts.BindCount(exchangeCount, model.Selection, exchangeButton).AddTo(this);
        needContentIcon.Sprite = model.NeedContentIcon;
        needContentCountBefore.Text = Formats.Count(model.RequireContentPossession);
        model.NeedContentCountAfter.Subscribe(count => needContentCountAfter.Text = Formats.Count(count)).AddTo(this);
        stoneCountDetail.Text = model.StoneCountDetail;
        exchangeContentBefore.Text = Formats.Count(model.ExchangeContentCountBefore);
        model
            .ExchangeContentCountAfter.Subscribe(count => exchangeContentAfter.Text = Formats.Count(count))
            .AddTo(this);
        // An offer without a limit has no count to go down: it says so on both sides.
        var unlimited = model.ExchangeableCount.IsInfinity ? GetText<ExchangeText>("Unlimited") : null;
        exchangeableCountBefore.Text = unlimited ?? Formats.Count(model.ExchangeableCountBefore);
        model
            .ExchangeableCountAfter.Subscribe(count => exchangeableCountAfter.Text = unlimited ?? Formats.Count(count))
            .AddTo(this);
        Disposable.Create(model.Selection.Dispose).AddTo(this);
        closeButton.OnClick.Subscribe(this, model.Close);
        exchangeButton.OnClick.Subscribe(this, model.DecideExec);
    }
}

/// <summary>What the stones will buy, in all, and the stones left after.</summary>
public sealed class ExchangeFinalConfirmDialogPresenter
    : DialogPresenterBase<ExchangeFinalConfirmDialogPresenter, ExchangeFinalConfirmDialogModel>
{
    readonly ButtonComponent specifiedCommercialCodeButton;
    readonly ExchangeIconPresenter iconPresenter;
    readonly Label contentName;
    readonly Label exchangeContentName;
    readonly Label exchangeContentBefore;
    readonly Label exchangeContentAfter;
    readonly Image needContentIcon;
    readonly Label stoneCountDetail;
    readonly Label needContentCountBefore;
    readonly Label needContentCountAfter;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent exchangeButton;

    public ExchangeFinalConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<ExchangeText>("FinalConfirmTitle"),
                body: Column(
                        Paragraph(TextOf<ExchangeText>("FinalConfirmMessage"), TextLook.Body),
                        ExchangeDialogParts.OfferCard(out iconPresenter, out contentName, out exchangeContentName),
                        ExchangeDialogParts.StonesBeforeAfter(
                            out needContentIcon,
                            out needContentCountBefore,
                            out needContentCountAfter
                        ),
                        BeforeAfterRow(
                            TextOf<ExchangeText>("Held"),
                            out exchangeContentBefore,
                            out exchangeContentAfter
                        ),
                        ExchangeDialogParts.StoneDetail(out stoneCountDetail, out specifiedCommercialCodeButton)
                    )
                    .Gap(12),
                footer: ExchangeDialogParts.ExchangeFooter(out closeButton, out exchangeButton)
            )
        );

    protected override void Run()
    {
        specifiedCommercialCodeButton.OnClick.Subscribe(
            this,
            () => model.OpenSpecifiedCommercialTransactionsLaw().Forget()
        );
        iconPresenter.Initialize(model.ExchangeIconModel);
        contentName.Text = model.ContentName;
        exchangeContentName.Text = string.Format(
            GetText<ExchangeText>("TimesFormat"),
            Formats.Count(model.ExchangeCount)
        );
        needContentIcon.Sprite = model.NeedContentIcon;
        needContentCountBefore.Text = Formats.Count(model.NeedContentCountBefore);
        needContentCountAfter.Text = Formats.Count(model.NeedContentCountAfter);
        exchangeContentBefore.Text = Formats.Count(model.ExchangeContentCountBefore);
        exchangeContentAfter.Text = Formats.Count(model.ExchangeContentCountAfter);
        stoneCountDetail.Text = model.StoneCountDetail;
        closeButton.OnClick.Subscribe(this, model.Close);
        exchangeButton.OnClick.Subscribe(this, model.Exchange);
    }
}

/// <summary>Too few stones: how many are held, and the way to the shop.</summary>
public sealed class ExchangeLackDialogPresenter
    : DialogPresenterBase<ExchangeLackDialogPresenter, ExchangeLackDialogModel>
{
    readonly Label message;
    readonly ContentPresenter needContentIcon;
    readonly Label needContentCount;
    readonly Label stoneCountDetail;
    readonly ButtonComponent cancel;
    readonly ButtonComponent shop;

    public ExchangeLackDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<ExchangeText>("ExchangeLackTitle"),
                body: Column(
                        Paragraph(out message, TextLook.Body),
                        Row(Embed(out needContentIcon), Line(out needContentCount, TextLook.KeyNumber))
                            .Gap(16)
                            .Aligned(Anchor.Center),
                        Line(out stoneCountDetail, TextLook.Caption).Aligned(Anchor.Center)
                    )
                    .Gap(16),
                footer: ExchangeDialogParts.ShopFooter(out cancel, out shop)
            )
        );

    protected override void Run()
    {
        message.Text = model.Message;
        needContentIcon.UpdateContent(model.NeedContentIcon);
        needContentCount.Text = Formats.Count(model.NeedContentPossession);
        stoneCountDetail.Text = model.StoneCountDetail;
        cancel.OnClick.Subscribe(this, model.Close);
        shop.OnClick.Subscribe(this, () => model.Shop().Forget());
    }
}
