namespace Velmar.Defines;

/// <summary>The load path of each dialog's view, as its feature declares it, by presenter and model.</summary>
public static class DialogViewPathResolver
{
    public static void Bind<TPresenter, TModel>(string viewPath) => Cache<TPresenter, TModel>.viewPath = viewPath;

    /// <summary>Null for a dialog that is neither declared nor bound.</summary>
    public static string? GetViewPath<TPresenter, TModel>() => Cache<TPresenter, TModel>.viewPath;

    /// <summary>The path that a feature's <see cref="IViewSet"/> gives the presenter's view.</summary>
    static string? DeclaredPath(Type presenter) =>
        ViewRegistry
            .All.FirstOrDefault(view =>
                view.Type == presenter && view.Path.StartsWith(ViewPath.DialogRoot, StringComparison.Ordinal)
            )
            ?.Path;

    static class Cache<TPresenter, TModel>
    {
        public static string? viewPath = DeclaredPath(typeof(TPresenter));
    }
}
