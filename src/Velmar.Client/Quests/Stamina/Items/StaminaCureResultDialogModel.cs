/*
 * Carries the figures for the result of a cure and turns each used item into a display row. The
 * rows are built during construction, and Prepare then loads their icons, so the dialog can open
 * with its pictures ready.
 */
using Velmar.Contents;

namespace Velmar.Dialogs;

/// <summary>What a cure used, and the stamina before and after it. Prepare it before opening it.</summary>
public sealed class StaminaCureResultDialogModel(
    int beforeStamina,
    int afterStamina,
    IEnumerable<StaminaCureUseItemData> useItemData,
    bool shouldBackgroundClose = true
) : DialogModelBase(shouldBackgroundClose)
{
    public int BeforeStamina => beforeStamina;
    public int AfterStamina => afterStamina;

    /// <summary>
    /// Spread into an array, so the source is enumerated once and Prepare and the presenter work on
    /// the same row objects.
    /// </summary>
    public StaminaCureConsumeContentScrollItemModel[] Contents { get; } =
    [
        .. useItemData.Select(used => new StaminaCureConsumeContentScrollItemModel(
            GetItemName(used.Content),
            used.BeforePossession,
            used.AfterPossession,
            CreateIconModel(used.Content)
        )),
    ];

    /// <summary>
    /// Store coins take their name from the localized texts, with a separate one for paid coins;
    /// other content uses its own name.
    /// </summary>
    public static string GetItemName(Content content) =>
        content.IsStoreCoin
            ? GetText<StaminaCureText>(
                content.IsPaidStoreCoin ? StaminaCureText.PaidStoneHaving : StaminaCureText.Having
            )
            : content.Name;

    public Task Prepare()
    {
        // Every icon is requested first, and one wait then covers them all.
        foreach (var row in Contents)
            row.IconModel.Prepare(AssetManager);
        return AssetManager.Wait();
    }

    static ContentModel CreateIconModel(Content content)
    {
        var icon = new ContentModelFactory(UnitDetailType.InitialStatus, ReferenceType.Master).Create(content);
        // The row shows the possession before and after, so the icon's own count is turned off.
        icon.SetShowCount(false);
        return icon;
    }
}
