using Velmar.Decks;
using Velmar.Networks;

namespace Velmar;

/// <summary>A reduced deck edit screen: only the decision, and always over a standard store. No screen id leads to it.</summary>
public sealed class DeckEditUnitScene : SceneBase<DeckEditUnitPresenter, DeckEditModel>
{
    public override void FromPrevious() => presenter.Run();

    protected override void InitializeCore(object? sceneData)
    {
        var edit = DeckEditScene.EditOf(sceneData);
        presenter.Initialize(
            model = new(new DeckEditRepository(RequestFactory.Instance, edit), edit, SpriteTables.SkillIcon)
        );
    }

    protected override Task PrepareCore() => model.Prepare(assetManager);
}
