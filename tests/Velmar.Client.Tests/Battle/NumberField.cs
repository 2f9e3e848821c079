using Velmar.Battles;

namespace Velmar.Client.Tests.Battle;

/// <summary>The battlefield's number renderers, on a 3D view of their own given to a locator.</summary>
static class NumberField
{
    /// <summary>A view with that many renderers, which the numbers shown take in turn, as on the field.</summary>
    public static Battle3dPresenter On(BattleLocator locator, int renderers = 1)
    {
        var view = new Node("View").Add<Battle3dPresenter>();
        view.numberPerformers =
        [
            .. Enumerable
                .Range(0, renderers)
                .Select(k =>
                    new DamageNumberMaterials().CreatePerformer(
                        view.Node,
                        $"Numbers{k}",
                        3,
                        DamageNumberSheets.CreateParameters()
                    )
                ),
        ];
        locator.Presenter3d = view;
        return view;
    }

    /// <summary>Whether any renderer of the view shows a number.</summary>
    public static bool ShowsAny(Battle3dPresenter view) =>
        view
            .numberPerformers.SelectMany(numbers => numbers.meshComponents)
            .Any(slot => slot.numbersRenderer.Node.IsActive);
}
