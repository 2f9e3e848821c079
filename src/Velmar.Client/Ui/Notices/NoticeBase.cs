using Stowmere;

namespace Velmar.Notices;

/// <summary>Something that the server wants the player told, ready to be shown when a screen allows it.</summary>
public abstract class NoticeBase(string title = "", string message = "")
{
    protected const float ToastSeconds = 4;

    protected string title = title;
    protected string message = message;

    /// <summary>Loads what the notice needs.</summary>
    public virtual Task Prepare(IAssetManager assetManager) => Task.CompletedTask;

    /// <summary>Shows the notice, and ends when it has gone.</summary>
    public abstract Task Create();
}
