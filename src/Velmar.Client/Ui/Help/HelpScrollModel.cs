/*
 * Joins the title, sub-title and content tables into a tree of models and offers the entry point
 * that shows it in a dialog. Prepare must run first, and its pictures be waited for, before a view
 * is built from the tree. Opening a title then goes through OpenOnly, which keeps at most one
 * title open.
 */
using Stowmere;
using Velmar.Database;
using Velmar.Dialogs;

namespace Velmar.Helps;

/// <summary>The whole help, built from the tables.</summary>
/// <param name="helpTitleId">The title to bring into view at first.</param>
public sealed class HelpScrollModel(int helpTitleId = 0)
{
    public int HelpTitleId => helpTitleId;

    public HelpItemModel[] HelpItemModels { get; private set; } = [];

    /// <summary>Orders the pictures; the caller waits for them.</summary>
    public void Prepare(IAssetManager assetManager)
    {
        var master = DatabaseManager.Instance;
        // A lookup gives an empty sequence for an unknown key, so a sub-title without blocks, or a
        // title without sub-titles, simply gets an empty array.
        var blocks = master.HelpContentMasterTable.All.ToLookup(
            row => row.HelpSubTitleId,
            row => new HelpContentData(row.HelpContentId, (HelpContentType)row.HelpContentType, row.HelpContentValue)
        );
        var subTitles = master.HelpSubTitleMasterTable.All.ToLookup(row => row.HelpTitleId);
        // The query is spread into arrays at once, so the models prepared below are the very ones
        // the views later read; a lazy query would make new, unprepared ones at each pass.
        HelpItemModels =
        [
            .. from title in master.HelpTitleMasterTable.All
            select new HelpItemModel(
                new(title.HelpTitleId, GetText<HelpText>(title.NameKey)),
                [
                    .. subTitles[title.HelpTitleId]
                        .Select(row => new HelpSubItemModel(row, [.. blocks[row.HelpSubTitleId]])),
                ]
            ),
        ];
        foreach (var subTitle in HelpItemModels.SelectMany(title => title.HelpSubItemModels))
            subTitle.Prepare(assetManager);
    }

    public void Open(int titleId, bool isToggle) => HelpItemModelBase.OpenOnly(HelpItemModels, titleId, isToggle);
}

/// <summary>The way into the help.</summary>
public static class HelpUtility
{
    /// <summary>0 for a screen that no title belongs to.</summary>
    public static int GetHelpTitleId(SceneDefine sceneDefine) =>
        DatabaseManager
            .Instance.HelpTitleMasterTable.All.FirstOrDefault(title => title.SceneDefine == (int)sceneDefine)
            ?.HelpTitleId
        ?? 0;

    public static async Task OpenHelpDialog(IAssetManager assetManager, SceneDefine sceneDefine)
    {
        // The title id only sets where the list starts; it opens no heading.
        var help = new HelpScrollModel(GetHelpTitleId(sceneDefine));
        help.Prepare(assetManager);
        // The dialog's views read each sprite once, as they are built, so the pictures must have
        // arrived before it is created.
        await assetManager.Wait();
        await HelpDialogPresenter.Create(new(help));
    }
}
