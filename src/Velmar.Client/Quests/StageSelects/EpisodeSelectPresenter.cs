/*
 * Binds the episode strip to its model: Run starts the model's own work, fills in the pictures and
 * cards, then wires both directions. The model decides which arrows show and where to scroll;
 * arrow taps and the strip's current index go back to it.
 */
namespace Velmar.Quests.StageSelects;

/// <summary>The cards on a strip, with an arrow at each side while there is more to see.</summary>
public sealed partial class EpisodeSelectPresenter : ScenePresenterBase<EpisodeSelectModel>
{
    public override void Run()
    {
        Start(() => model.Run(DestroyToken));
        background.Sprite = model.Background;
        backgroundDecoration.Sprite = model.BackgroundDecoration;
        backgroundDecoration.Color = Color.White.WithAlpha(0.35f);
        scrollView.UpdateContents(model.EpisodeSelectItemModels);
        // The strip opens on the last card without a glide: five cards give index 4.
        scrollView.ScrollTo(model.EpisodeSelectItemModels.Length - 1, 0);
        model.EnableLeftArrow.Subscribe(shown => left.Node.IsActive = shown).AddTo(this);
        model.EnableRightArrow.Subscribe(shown => right.Node.IsActive = shown).AddTo(this);
        model.ForceMoveIndex.Subscribe(index => scrollView.ScrollTo(index, 0.5f)).AddTo(this);
        right.OnClick.Subscribe(this, model.MoveRight);
        left.OnClick.Subscribe(this, model.MoveLeft);
        scrollView.CurrentGroupIndex.Subscribe(model.SetIndex).AddTo(this);
    }
}
