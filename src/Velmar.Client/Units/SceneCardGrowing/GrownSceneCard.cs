using Stowmere;
using Velmar.Units;

namespace Velmar.SceneCardGrowing;

/// <summary>The card that a growth changed, as the cache now holds it, for its result toast to show.</summary>
static class GrownSceneCard
{
    /// <summary>Its picture arrives with the loader, as the toast opens.</summary>
    public static UnitIconModelBase Icon(long uniqueId, IAssetManager assets)
    {
        var cards = new SceneCardIconFactory(ReferenceType.User);
        cards.Refresh();
        var icon = (UnitIconModelBase)cards.CreateIconModel(cards.GetIconData(uniqueId));
        icon.Prepare(assets);
        Scope.Current.Start(() => assets.Wait());
        return icon;
    }
}
