/*
 * Connects the top screen's model to its background picture and to the list of type cards.
 */
namespace Velmar.EnhanceQuests;

/// <summary>The enhance quest top's view: the picture, and the row of cards.</summary>
public sealed partial class EnhanceQuestTopPresenter : ScenePresenterBase<EnhanceQuestTopModel>
{
    readonly Image backgroundImage;
    readonly EnhanceQuestTypeListPresenter questTypeListPresenter;

    public override void Initialize(EnhanceQuestTopModel sceneModel)
    {
        base.Initialize(sceneModel);
        questTypeListPresenter.Initialize(sceneModel);
    }

    public override void Run()
    {
        base.Run();
        // Started without being awaited, so the picture and the cards are bound without waiting
        // for the first visit's help pages.
        Start(() => model.Run(DestroyToken));
        model.BacgroundImage.Subscribe(sprite => backgroundImage.Sprite = sprite).AddTo(this);
        questTypeListPresenter.Run();
    }
}
