/*
 * Holds the values behind two result dialogs: one for a list of received contents, one for a
 * single content with an added line about stones. Each constructor builds icon models from the
 * received details and ties them to the dialog, so that opening an icon's details calls Close and
 * leaving them starts ReOpen. ReOpen queues a new model copied from the old one's inputs. Prepare
 * loads the icons and the price sprite, which the presenters read in Run, and Dispose ends the
 * icon subscriptions.
 */
using Stowmere;
using Velmar.Contents;
using Velmar.Dialogs;

namespace Velmar.Exchange;

/// <summary>What an exchange gave, with what is held of it and of the price, before and after.</summary>
public sealed class ExchangeResultDialogModel : DialogModelBase, IDisposable, IPreparedDialogModel
{
    /// <summary>
    /// Needs at least one received content, because the name is taken from the first entry and an
    /// empty list throws there.
    /// </summary>
    public ExchangeResultDialogModel(
        IReadOnlyList<ExchangedContentDetail> targetContents,
        int exchangeContentBefore,
        int exchangeContentAfter,
        Content needContent,
        int needContentBefore,
        int needContentAfter
    )
        : base(shouldBackgroundClose: true)
    {
        (this.targetContents, this.needContent) = (targetContents, needContent);
        (ContentPossessionBefore, ContentPossessionAfter) = (exchangeContentBefore, exchangeContentAfter);
        (NeedContentPossessionBefore, NeedContentPossessionAfter) = (needContentBefore, needContentAfter);
        iconFactory = new IconRepository(new ExchangedContentIconFactory(targetContents));
        iconFactory.Refresh();
        IconScrollItemModels =
        [
            .. iconFactory
                .GetAllIconData()
                .Select(data =>
                {
                    // The cast relies on ExchangedContentIconFactory producing ExchangeIconModel;
                    // another icon type would throw here.
                    var icon = (ExchangeIconModel)iconFactory.CreateIconModel(data);
                    icon.OnOpenDetail.Subscribe(_ => Close()).AddTo(disposable);
                    // ReOpen returns a task while this callback is synchronous, so the current
                    // scope starts it.
                    icon.OnCloseDetail.Subscribe(_ => Scope.Current.Start(() => ReOpen())).AddTo(disposable);
                    return new ExchangeContentIconScrollItemModel(icon);
                }),
        ];
        ContentName = targetContents[0].Content.Name;
    }

    /// <summary>
    /// Passes on the contents and the four counts, but no icon models or sprite. The main
    /// constructor builds new icons with their own subscriptions, so the copy has to be prepared
    /// again before it is shown.
    /// </summary>
    public ExchangeResultDialogModel(ExchangeResultDialogModel baseModel)
        : this(
            baseModel.targetContents,
            baseModel.ContentPossessionBefore,
            baseModel.ContentPossessionAfter,
            baseModel.needContent,
            baseModel.NeedContentPossessionBefore,
            baseModel.NeedContentPossessionAfter
        ) { }

    /// <summary>
    /// Null until the callback given to PriceMark.Load in Prepare sets it.
    /// </summary>
    public Sprite? NeedContentIcon { get; set; }
    public string ContentName { get; }

    public int ContentPossessionBefore { get; }
    public int ContentPossessionAfter { get; }
    public int NeedContentPossessionBefore { get; }
    public int NeedContentPossessionAfter { get; }
    readonly IReadOnlyList<ExchangedContentDetail> targetContents;
    readonly Content needContent;
    readonly IIconRepository iconFactory;
    /// <summary>
    /// One row for each icon of the factory; when there is a single content, the presenter uses the
    /// first row's IconModel directly instead of the strip.
    /// </summary>
    public IReadOnlyList<ExchangeContentIconScrollItemModel> IconScrollItemModels { get; }
    readonly CompositeDisposable disposable = [];
    /// <summary>
    /// One content gives false and the single layout; two or more give true and the strip.
    /// </summary>
    public bool IsMultiIcon => targetContents.Count > 1;

    public void Prepare(IAssetManager assetManager)
    {
        foreach (var row in IconScrollItemModels)
            row.Prepare(assetManager);
        PriceMark.Load(assetManager, needContent, sprite => NeedContentIcon = sprite);
    }

    /// <summary>Comes back as it was, once a received content's details are left.</summary>
    public Task ReOpen() =>
        ExchangeDialogTexts.Requeue<ExchangeResultDialogPresenter, ExchangeResultDialogModel>(
            AssetManager,
            new ExchangeResultDialogModel(this)
        );

    /// <summary>
    /// Called through the presenter, which ties it to its own lifetime.
    /// </summary>
    public void Dispose() => disposable.Dispose();
}

/// <summary>What the stones bought, with the paid and the free stones that are left.</summary>
public sealed class ExchangeResultForRaremetalDialogModel : DialogModelBase, IDisposable, IPreparedDialogModel
{
    public ExchangeResultForRaremetalDialogModel(
        ExchangedContentDetail targetContent,
        int exchangeContentBefore,
        int exchangeContentAfter,
        Content needContent,
        int needContentBefore,
        int needContentAfter
    )
        : base(shouldBackgroundClose: true)
    {
        (this.targetContent, this.needContent) = (targetContent, needContent);
        (ContentPossessionBefore, ContentPossessionAfter) = (exchangeContentBefore, exchangeContentAfter);
        (NeedContentPossessionBefore, NeedContentPossessionAfter) = (needContentBefore, needContentAfter);
        // The factory takes a list, so the single content is wrapped in one, and one icon model is
        // enough without going through all icon data.
        iconFactory = new IconRepository(new ExchangedContentIconFactory([targetContent]));
        iconFactory.Refresh();
        IconModel = (ExchangeIconModel)iconFactory.CreateIconModel(0);
        IconModel.OnOpenDetail.Subscribe(_ => Close()).AddTo(disposable);
        IconModel.OnCloseDetail.Subscribe(_ => Scope.Current.Start(() => ReOpen())).AddTo(disposable);
        ContentName = targetContent.Content.Name;
        // Asked for while constructing, so a reopened copy fetches this text anew, whereas its
        // before and after counts are carried over unchanged.
        StoneCountDetail = ExchangeDialogTexts.StoneCountDetail();
    }

    /// <summary>
    /// Carries over the inputs only; the icon, its subscriptions and the price sprite are made
    /// afresh.
    /// </summary>
    public ExchangeResultForRaremetalDialogModel(ExchangeResultForRaremetalDialogModel baseModel)
        : this(
            baseModel.targetContent,
            baseModel.ContentPossessionBefore,
            baseModel.ContentPossessionAfter,
            baseModel.needContent,
            baseModel.NeedContentPossessionBefore,
            baseModel.NeedContentPossessionAfter
        ) { }

    public ExchangeIconModel IconModel { get; }
    public Sprite? NeedContentIcon { get; set; }
    public string ContentName { get; }
    public int ContentPossessionBefore { get; }
    public int ContentPossessionAfter { get; }
    public int NeedContentPossessionBefore { get; }
    public int NeedContentPossessionAfter { get; }
    public string StoneCountDetail { get; }
    readonly ExchangedContentDetail targetContent;
    readonly Content needContent;
    readonly IIconRepository iconFactory;
    readonly CompositeDisposable disposable = [];

    public void Prepare(IAssetManager assetManager)
    {
        IconModel.Prepare(assetManager);
        PriceMark.Load(assetManager, needContent, sprite => NeedContentIcon = sprite);
    }

    public Task ReOpen() =>
        ExchangeDialogTexts.Requeue<ExchangeResultForRaremetalDialogPresenter, ExchangeResultForRaremetalDialogModel>(
            AssetManager,
            new ExchangeResultForRaremetalDialogModel(this)
        );

    public void Dispose() => disposable.Dispose();
}
