using Stowmere;
using Velmar.Dialogs;
using Velmar.Toast;

namespace Velmar.Debugging;

/// <summary>A view filled with made-up content, to be looked at by itself.</summary>
public sealed record Sample(string Name, Func<Task> Show)
{
    /// <summary>The seconds after which to take its picture, if it never comes to rest or is gone by then.</summary>
    public float? BestSeenAfter { get; init; }

    /// <summary>A text that the view shows once it is ready, which the seconds above then count from.</summary>
    public string? ReadyWhenShown { get; init; }

    /// <summary>A sample that is one view, in the middle of a backdrop.</summary>
    internal static Sample OfView(string name, Func<RectNode> build) =>
        new(
            name,
            async () =>
            {
                await SetStage();
                Scenes.Load(name, Pane(Surface.Backdrop, build()).With(new Canvas()).Named("Sample"));
            }
        );

    /// <summary>A sample that is one view, named after its component, and what is then done with it.</summary>
    internal static Sample Playing<T>(Func<T> build, Func<T, Task> play)
        where T : RectComponent
    {
        T? component = null;
        var view = OfView(typeof(T).Name, () => (component = build()).Node);
        return view with
        {
            Show = async () =>
            {
                await view.Show();
                await play(component!);
            },
        };
    }

    internal static Sample OfDialog<TPresenter, TModel>(
        Func<TModel> createModel,
        Func<TModel, IAssetManager, Task>? prepare = null
    )
        where TPresenter : DialogPresenterBase<TPresenter, TModel>
        where TModel : DialogModelBase =>
        OverBackdrop<TPresenter>(async () =>
        {
            DialogManager.Instance.AddCacheDialog(DialogPresenterBase<TPresenter, TModel>.Prototype);
            await DialogPresenterBase<TPresenter, TModel>.Create(await Prepared(createModel(), prepare));
        });

    internal static Sample OfToast<TPresenter, TModel>(
        Func<TModel> createModel,
        Func<TModel, IAssetManager, Task>? prepare = null
    )
        where TPresenter : ToastPresenterBase<TPresenter, TModel>
        where TModel : ToastModelBase =>
        OverBackdrop<TPresenter>(async () =>
        {
            ToastManager.Instance.AddCacheToast(ToastPresenterBase<TPresenter, TModel>.Prototype);
            await ToastPresenterBase<TPresenter, TModel>.Create(await Prepared(createModel(), prepare));
        });

    /// <summary>A sample that is named after a presenter, and opens it over an empty backdrop.</summary>
    internal static Sample OverBackdrop<TPresenter>(Func<Task> open)
    {
        var backdrop = OfView(typeof(TPresenter).Name, () => Box());
        return backdrop with
        {
            Show = async () =>
            {
                await backdrop.Show();
                await open();
            },
        };
    }

    static async Task<TModel> Prepared<TModel>(TModel model, Func<TModel, IAssetManager, Task>? prepare)
    {
        if (prepare is not null)
            await prepare(model, AssetManagerUtility.CreateAssetManager());
        return model;
    }

    /// <summary>Gives a sample what start-up would have: tables, texts, assets, and the hosts of dialogs and toasts.</summary>
    internal static async Task SetStage()
    {
        if (PairCount == 0)
        {
            await Initializer.LoadStreamingMasterData();
            ExternalTextLoader.Initialize();
        }
        if (LoadingManager.IsNull)
            Scenes.Persistent.Add(new LoadingManager().Node);
        if (AssetManagerUtility.ResourceUrl is null)
            await AssetManagerUtility.ServeFrom(new(Path.GetDirectoryName(AppPaths.Streaming)!));
        if (DialogManager.IsNull)
            Scenes.Persistent.Add(new DialogManager().Node);
        if (ToastManager.IsNull)
            Scenes.Persistent.Add(new ToastManager().Node);
        DialogManager.Instance.SetAsset(AssetManagerUtility.CreateAssetManager());
        ToastManager.Instance.SetAsset(AssetManagerUtility.CreateAssetManager());
    }
}

/// <summary>A feature's samples. Every class that implements this is found by itself.</summary>
interface ISampleSet
{
    IEnumerable<Sample> Samples { get; }
}

/// <summary>The samples of every feature, for the gallery and for plays.</summary>
public static class SampleCatalog
{
    public static IEnumerable<Sample> All =>
        from sample in (
            from type in typeof(SampleCatalog).Assembly.GetTypes()
            where type.IsClass && type.IsAssignableTo(typeof(ISampleSet))
            from sample in ((ISampleSet)Activator.CreateInstance(type)!).Samples
            select sample
        ).Concat(
            from screen in SceneDeclaration.All.Values
            let declared = screen.Sample
            where declared is not null
            select declared with
            {
                Name = $"{screen.Id}",
            }
        )
        orderby sample.Name
        select sample;

    public static void Show(string name) =>
        (
            All.FirstOrDefault(sample => sample.Name == name)
            ?? throw new KeyNotFoundException($"There is no sample '{name}'.")
        )
            .Show()
            .Forget();
}
