using Velmar.Homes;
using Velmar.Scroll;
using Velmar.TrevoScrollView;

namespace Velmar.GameMissions;

/// <summary>What every mission screen shows: its background and the character who presents the group.</summary>
public abstract class GameMissionTopPresenterBase : ScenePresenterBase<GameMissionTopModelBase>
{
    protected CanvasGroup canvasGroup = null!;
    protected Image background = null!;
    protected HomeSkeletonPresenter? homeSkeletonPresenter;

    public override void Run()
    {
        background.Sprite = model.Background;
        homeSkeletonPresenter?.Initialize(model.HomeSkeletonModel);
        model.HomeSkeletonModel.OnClickCharacterMessage.Subscribe(_ => model.PlayCharacterAction()).AddTo(this);
        model.PlayCharacterAction();
    }

    protected override void OnDestroy()
    {
        model?.Dispose();
        base.OnDestroy();
    }

    /// <summary>A tab's caption, in its chosen and its plain look.</summary>
    public sealed class Tab(RectNode activeDefinedRichText, RectNode deactiveDefinedRichText)
    {
        public RectNode ActiveDefinedRichText => activeDefinedRichText;

        public RectNode DeactiveDefinedRichText => deactiveDefinedRichText;
    }

    /// <summary>A count over a button; the caller hides it at 0.</summary>
    public sealed class Badge(RectNode root, Label text)
    {
        public RectNode Root => root;

        public Label Text => text;

        public void SetCount(int count) => text.Text = count <= 99 ? $"{count}" : string.Format("{0}+", 99);
    }
}
