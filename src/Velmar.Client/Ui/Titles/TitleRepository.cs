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

/// <summary>Wraps a factory's titles for the views.</summary>
public abstract class TitleRepositoryBase(ITitleFactory titleFactory) : ITitleRepository
{
    public abstract UserTitleState GetTitleStatus();

    public abstract Task Set(int titleId);

    public abstract Task Checked();

    public TitleEntity GetEntity(int titleId) => titleFactory.GetEntity(titleId, isSecret: false);

    public TitleIconModel GetIconModel(int titleId, bool isSecret) =>
        new(titleFactory.GetEntity(titleId, isSecret), canClick: true);

    public TitleIconModel[] GetIconModels() =>
        [.. titleFactory.GetEntities().Select(title => new TitleIconModel(title, canClick: true))];

    public TitleIconScrollModel[] GetIconModels(IAssetManager assetManager, int selectedTitleId) =>
        [
            .. titleFactory
                .GetEntities()
                .Select(title => new TitleIconScrollModel(title, title.TitleId == selectedTitleId)),
        ];
}

/// <summary>The titles as the server keeps them.</summary>
public sealed class TitleRepository(IRequestFactory factory) : TitleRepositoryBase(new TitleFactory())
{
    readonly IRequest request = factory.Create();

    public override UserTitleState GetTitleStatus()
    {
        var player = UserDataCache.Instance.UserData;
        return new(
            player.CommonUserParameter!.TitleId,
            player.UserTitleParameters?.Count() ?? 0,
            DatabaseManager.Instance.TitleParamMasterTable.Count
        );
    }

    public override Task Set(int titleId) => request.Send(new TitleEditRequest(titleId));

    public override Task Checked() => request.SendEmpty(new TitleCheckedRequest());
}

/// <summary>For test scenes: it sends nothing.</summary>
public sealed class LocalTitleRepository() : TitleRepositoryBase(new LocalTitleFactory())
{
    int setTitleId = 1;

    public override UserTitleState GetTitleStatus()
    {
        var titles = GetIconModels();
        return new(setTitleId, titles.Count(title => !title.IsLock), titles.Length);
    }

    public override Task Set(int titleId)
    {
        setTitleId = titleId;
        return Task.CompletedTask;
    }

    public override Task Checked() => Task.CompletedTask;
}
