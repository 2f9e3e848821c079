/*
 * Sets the number of items, Arvs or pilots held against their limit and leads to the list where
 * room can be made. InventoryLimitRepository supplies figures from the cached user data and its
 * own constants, while the dialog model and the row model carry figures handed to them. Both
 * models pass AdjustMent on to InventoryLimitActions, the dialog only after it has closed.
 * InventoryLimitContentPresenter shows one row model and can be refilled with another.
 */
using Velmar.Apis.CommonResponse;
using Velmar.UnitList;

namespace Velmar.Dialogs;

/// <summary>How many items, Arvs or pilots are held, and how many may be.</summary>
public interface IInventoryLimitRepository
{
    int GetHaveCount(ContentCategory contentCategory);

    int GetLimitCont(ContentCategory contentCategory);

    /// <summary>By how many one extension raises the limit.</summary>
    int GetAddLimitCont(ContentCategory contentCategory);
}

/// <inheritdoc cref="IInventoryLimitRepository"/>
public sealed class InventoryLimitRepository : IInventoryLimitRepository
{
    /// <summary>
    /// Applies to items and pilots; the limit for Arvs comes from the user data.
    /// </summary>
    const int UsualLimit = 100;
    const int Extension = 5;

    /// <summary>
    /// Looked up in the cache on each use, so the figures follow its present data and nothing is
    /// kept here.
    /// </summary>
    static UserData User => UserDataCache.Instance.UserData;

    /// <summary>
    /// A collection that is null in the user data counts as 0 held.
    /// </summary>
    public int GetHaveCount(ContentCategory contentCategory) => Of(contentCategory).Held ?? 0;

    /// <summary>
    /// Only the Arv limit can be missing, when ShardUserParameter is null, and it then reads as 0.
    /// </summary>
    public int GetLimitCont(ContentCategory contentCategory) => Of(contentCategory).Limit ?? 0;

    public int GetAddLimitCont(ContentCategory contentCategory) => Of(contentCategory).Step;

    /// <summary>
    /// One switch yields all three figures, so a new category is added in one place. With 42 pilots
    /// held it gives 42, 100 and 5. A null means that the user data lacks the figure, and the
    /// callers turn it into 0. A category other than these three throws, whereas
    /// InventoryLimitActions sends the rest to the Arv list.
    /// </summary>
    static (int? Held, int? Limit, int Step) Of(ContentCategory contentCategory) =>
        contentCategory switch
        {
            ContentCategory.Item => (User.UserItemParameters?.Count(), UsualLimit, Extension),
            ContentCategory.Arv => (
                User.UserArvParameters?.Count(),
                User.ShardUserParameter?.ArvLimitPossessions,
                Extension
            ),
            ContentCategory.Pilot => (User.UserPilotParameters?.Count(), UsualLimit, Extension),
            _ => throw new ArgumentOutOfRangeException(nameof(contentCategory), contentCategory, null),
        };
}

/// <summary>Where the holdings of a category can be thinned out, and what raising their limit would take.</summary>
static class InventoryLimitActions
{
    /// <summary>Opens the list where things of the category are sold or converted, to make room.</summary>
    public static Task AdjustMent(ContentCategory contentCategory) =>
        contentCategory switch
        {
            ContentCategory.Item => TransitionInstructor.Instance.LoadScene(SceneDefine.ItemList),
            ContentCategory.Pilot => TransitionInstructor.Instance.LoadScene(
                SceneDefine.UnitList,
                new UnitListSceneData(UnitListSceneData.ListType.Pilot)
            ),
            _ => TransitionInstructor.Instance.LoadScene(
                SceneDefine.UnitList,
                new UnitListSceneData(UnitListSceneData.ListType.ARV)
            ),
        };
}

/// <summary>Holdings against their limit.</summary>
/// <param name="contentCategory">What is held: items, Arvs or pilots.</param>
public sealed class InventoryLimitDialogModel(
    int haveCount,
    int limitCount,
    ContentCategory contentCategory = ContentCategory.Arv
) : DialogModelBase(shouldBackgroundClose: true)
{
    /// <summary>
    /// Fixed when the dialog is created; a later change in the holdings does not show here.
    /// </summary>
    public int HaveCount => haveCount;

    public int LimitCount => limitCount;

    /// <summary>Gives way to the list where room can be made.</summary>
    public async Task AdjustMent()
    {
        Close();
        // The scene is loaded only after this wait, so the dialog's closing is over before the
        // scene changes under it.
        await OnCloseEnd.WaitAsync();
        await InventoryLimitActions.AdjustMent(contentCategory);
    }

    /// <summary>Does nothing: no holding limit is raised in this game.</summary>
    public void Extention() { }
}

/// <summary>The holdings of one category, as a row.</summary>
public sealed record InventoryLimitContentModel(
    string Name,
    int HaveCount,
    int LimitCount,
    int AddLimit,
    ContentCategory ContentCategory = ContentCategory.Arv
)
{
    /// <summary>
    /// A row has no dialog of its own to close, so it goes straight to the scene.
    /// </summary>
    public Task AdjustMent() => InventoryLimitActions.AdjustMent(ContentCategory);

    /// <inheritdoc cref="InventoryLimitDialogModel.Extention"/>
    public void Extention() { }
}

/// <summary>
/// Shows one category's holdings as a row. UpdateContent may be called repeatedly, as the buttons
/// are bound anew to the model given each time.
/// </summary>
public sealed class InventoryLimitContentPresenter : RectComponent
{
    readonly Label inventoryName;
    readonly Label haveCount;
    readonly Label limitCount;
    readonly Label addLimit;
    readonly ButtonComponent adjustmentButton;
    readonly ButtonComponent extentionButton;
    /// <summary>
    /// Holds the button handlers of the current model only; emptied at each refill and disposed
    /// with the component.
    /// </summary>
    readonly CompositeDisposable subscriptions = [];

    public InventoryLimitContentPresenter() =>
        Build(
            Row(
                    Line(out inventoryName, TextLook.PlateCaption).Grow(),
                    Line(out haveCount, TextLook.PlateValue),
                    Line("/", TextLook.PlateCaption),
                    Line(out limitCount, TextLook.PlateValue),
                    Glyph(Glyphs.Plus, Theme.Crimson, 14),
                    Line(out addLimit, TextLook.PlateChange),
                    SmallButton(out adjustmentButton, TextOf<UnitsText>("MakeRoom")),
                    SmallButton(out extentionButton, TextOf<UnitsText>("RaiseLimit"))
                )
                .Gap(Theme.Unit)
                .Padded(new(20, 0))
                .On(Surface.Plate)
                .Size(height: Theme.FieldHeight)
        );

    public void UpdateContent(InventoryLimitContentModel model)
    {
        (inventoryName.Text, haveCount.Text, limitCount.Text, addLimit.Text) = (
            model.Name,
            $"{model.HaveCount}",
            $"{model.LimitCount}",
            $"{model.AddLimit}"
        );
        // Drops the handlers of the previous model; without this, a press after a second update
        // would act on both models. Clear leaves the collection usable, whereas after Dispose
        // anything added would be disposed at once.
        subscriptions.Clear();
        // The click handler is synchronous, so the task is started through the current Scope.
        adjustmentButton.OnClick.Subscribe(_ => Scope.Current.Start(() => model.AdjustMent())).AddTo(subscriptions);
        extentionButton.OnClick.Subscribe(_ => model.Extention()).AddTo(subscriptions);
    }

    /// <summary>
    /// Releases the last model's handlers, which no further UpdateContent would clear.
    /// </summary>
    protected override void OnDestroy() => subscriptions.Dispose();
}
