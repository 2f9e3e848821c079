using System.Collections;
using Scenario.Scripts.Commands;

namespace Scenario.Scripts;

/// <summary>Draws the plate that covers the stage, which keeps whatever colour it was last taken to.</summary>
partial class FadePresenter : RectComponent, IScriptCommandPresenter
{
    protected readonly Shape image = new(Surface.Flat(Color.White)) { Color = Color.Clear };
    FadeModel? model;

    public virtual Node SceneObject => Node;

    public virtual void Initialize(FadeModel? model)
    {
        this.model = model;
        if (model is not null)
            model.OnUpdate += UpdateFade;
    }

    IEnumerator UpdateFade(FadeModel model)
    {
        var from = image.Color;
        yield return Steps.Over(
            () => model.Duration,
            progress => image.Color = Color.Lerp(from, model.Color, progress)
        );
        // The blend lands a rounding away from the colour at its end.
        image.Color = model.Color;
    }
}
