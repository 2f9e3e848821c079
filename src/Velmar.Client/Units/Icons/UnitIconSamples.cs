using Velmar.Decks;
using Velmar.Units;

namespace Velmar.Debugging;

sealed class UnitIconSamples : ISampleSet
{
    /// <summary>Icons are seen in the lists of units.</summary>
    public SceneDefine? Screen => SceneDefine.UnitList;

    public IEnumerable<Sample> Samples =>
        [
            // The icons are seen where a player sees the most of them: the collection's grid of the Arvs held, of a
            // player past the first episode, with the marks of those in a deck.
            Sample.InPlace(nameof(UnitIconPresenter), SceneDefine.UnitList, () => Task.CompletedTask) with
            {
                World = ["collection"],
                BestSeenAfter = 1,
            },
            // A unit's commands are laid out on the deck's editor, beside the Arv of the slot a tap on the deck opens.
            Sample.InPlace(nameof(SkillIconPresenter), SceneDefine.DeckTop, () => Task.CompletedTask) with
            {
                OnScreen = ["tap slot1", "wait screen DeckEdit"],
                BestSeenAfter = 1,
            },
        ];

    /// <summary>The icons of a factory's first units, with their pictures on the way.</summary>
    internal static UnitIconModelBase[] IconsOf(IIconFactory factory, int count)
    {
        var assets = AssetManagerUtility.CreateAssetManager();
        factory.Refresh();
        UnitIconModelBase[] icons =
        [
            .. factory.GetAllIconData().Take(count).Select(factory.CreateIconModel).Cast<UnitIconModelBase>(),
        ];
        icons.Foreach(icon => icon.Prepare(assets));
        Scope.Current.Start(() => assets.Wait());
        return icons;
    }
}
