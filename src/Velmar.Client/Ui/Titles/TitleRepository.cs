using Stowmere;
using Velmar.Apis.Users.Title;
using Velmar.Database;
using Velmar.Networks;

namespace Velmar.Titles;

/// <summary>The title that is set, and how many of all there are the player holds.</summary>
public sealed record UserTitleState(int TitleId, int PossessionTitleCount, int TitleCount);

/// <summary>The player's titles.</summary>
public interface ITitleRepository
{
    UserTitleState GetTitleStatus();

    Task Set(int titleId);

    TitleEntity GetEntity(int titleId);

    /// <inheritdoc cref="ITitleFactory.GetEntity"/>
    TitleIconModel GetIconModel(int titleId, bool isSecret);

    TitleIconModel[] GetIconModels();

    /// <summary>The items of a list, in which the given title is marked as the one that is set.</summary>
    TitleIconScrollModel[] GetIconModels(IAssetManager assetManager, int selectedTitleId);

    /// <summary>Reports that the player has seen the new ones.</summary>
    Task Checked();
}

/// <summary>The titles as the server keeps them.</summary>
public sealed class TitleRepository(IRequestFactory factory) : ITitleRepository
{
    readonly IRequest request = factory.Create();
    readonly ITitleFactory titleFactory = new TitleFactory();

    public UserTitleState GetTitleStatus()
    {
        var player = UserDataCache.Instance.UserData;
        return new(
            player.CommonUserParameter!.TitleId,
            player.UserTitleParameters?.Count() ?? 0,
            DatabaseManager.Instance.TitleParamMasterTable.Count
        );
    }

    public Task Set(int titleId) => request.Send(new TitleEditRequest(titleId));

    public TitleEntity GetEntity(int titleId) => titleFactory.GetEntity(titleId, isSecret: false);

    public TitleIconModel GetIconModel(int titleId, bool isSecret) => TitleIcons.Of(titleFactory, titleId, isSecret);

    public TitleIconModel[] GetIconModels() => TitleIcons.Of(titleFactory);

    public TitleIconScrollModel[] GetIconModels(IAssetManager assetManager, int selectedTitleId) =>
        TitleIcons.Rows(titleFactory, selectedTitleId);

    public Task Checked() => request.SendEmpty(new TitleCheckedRequest());
}

/// <summary>For test scenes: it sends nothing.</summary>
/// <param name="request">Kept, as the server's repository takes one, and not used.</param>
public sealed class LocalTitleRepository(IRequestFactory request) : ITitleRepository
{
    readonly IRequestFactory request = request;
    readonly ITitleFactory titleFactory = new LocalTitleFactory();
    int titleId = 1;

    public UserTitleState GetTitleStatus()
    {
        var titles = titleFactory.GetEntities();
        return new(titleId, titles.Count(title => !title.IsLock), titles.Length);
    }

    public Task Set(int titleId)
    {
        this.titleId = titleId;
        return Task.CompletedTask;
    }

    public TitleEntity GetEntity(int titleId) => titleFactory.GetEntity(titleId, isSecret: false);

    public TitleIconModel GetIconModel(int titleId, bool isSecret) => TitleIcons.Of(titleFactory, titleId, isSecret);

    public TitleIconModel[] GetIconModels() => TitleIcons.Of(titleFactory);

    public TitleIconScrollModel[] GetIconModels(IAssetManager assetManager, int selectedTitleId) =>
        TitleIcons.Rows(titleFactory, selectedTitleId);

    public Task Checked() => Task.CompletedTask;
}

/// <summary>How both repositories wrap their factory's titles for the views.</summary>
static class TitleIcons
{
    /// <summary>One title, as an icon that can be clicked.</summary>
    public static TitleIconModel Of(ITitleFactory factory, int titleId, bool isSecret) =>
        new(factory.GetEntity(titleId, isSecret), canClick: true);

    /// <summary>Every title on offer, as icons that can be clicked.</summary>
    public static TitleIconModel[] Of(ITitleFactory factory) =>
        [.. factory.GetEntities().Select(title => new TitleIconModel(title, canClick: true))];

    /// <summary>Every title on offer as a row of the list, the given one marked as the one that is set.</summary>
    public static TitleIconScrollModel[] Rows(ITitleFactory factory, int selectedTitleId) =>
        [.. factory.GetEntities().Select(title => new TitleIconScrollModel(title, title.TitleId == selectedTitleId))];
}
