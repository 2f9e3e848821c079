namespace Velmar.ContentBuilder;

/// <summary>A bundle for each view, scene and settings object that the client registers and does not package.</summary>
sealed class ViewDescriptors : IRecipe
{
    public IEnumerable<Step> Plan(Sources sources)
    {
        var descriptors =
            from set in GameTypes.CreateAll<IViewSet>(typeof(Game).Assembly.GetTypes())
            from view in set.Views
            where !view.IsPackaged
            let stored = view.Describe()
            select new Asset(stored.Path, stored.Kind, stored.Bytes) { Dependencies = view.Dependencies };
        yield return Step.Of("the client's views", descriptors.ToArray(), static assets => assets);
    }
}
