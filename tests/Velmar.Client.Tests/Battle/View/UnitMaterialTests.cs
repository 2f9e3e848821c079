using Velmar.Battles;

namespace Velmar.Client.Tests.Battle.View;

/// <summary>A unit model keeps the background's rim light, also on a renderer whose overrides a timeline has cleared.</summary>
public sealed class UnitMaterialTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    sealed class Controller : BattleControllerBase;

    [Fact]
    public void TheRimLightComesBackOnARendererWhoseOverridesWereCleared()
    {
        var model = game.Add(new Node("Model"));
        var eye = model.AddChild(new Node("eye_mdl")).Add(new MeshRenderer(new Mesh()));
        var controller = model.Add<Controller>();
        controller.Initialize(new BattleLocator(), EUnitPosition.Player1);
        controller.SetMaterialData(Color.Red, 5, null);
        game.Step();

        eye.Overrides.Clear();
        game.Step();

        Assert.Equal((Color.Red, 5f), (eye.Overrides.GetColor("_RimColor"), eye.Overrides.GetFloat("_RimPower")));
    }
}
