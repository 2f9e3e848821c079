namespace Velmar.SceneCardGrowing;

/// <summary>The card's name, picture and marks, the two tabs, and a cover that holds touches while a growth shows.</summary>
public sealed partial class SceneCardGrowingPresenter : ScenePresenterBase<SceneCardGrowingModel>
{
    public override void Initialize(SceneCardGrowingModel sceneModel)
    {
        base.Initialize(sceneModel);
        tabListPresenter.Initialize(sceneModel.TabListModel);
        enhancePresenter.Initialize(sceneModel.EnhanceModel);
        passiveSkillPresenter.Initialize(sceneModel.PassiveSkillModel);
    }

    public override void Run()
    {
        base.Run();
        model.Background.Subscribe(sprite => background.Sprite = sprite).AddTo(this);
        enhancePresenter.Run();
        passiveSkillPresenter.Run();
        tabListPresenter.Run();
        model.IsRaycastBlock.Subscribe(raycastBlock.SetActive).AddTo(this);
        // The plate spans the card's column and the name wraps on it: sized to the name, a long one ran off both sides.
        sceneCardName.Text = model.Name;
        model
            .SceneCardImage.Subscribe(sprite =>
                (sceneCardImage.Sprite, sceneCardBackgroundImage.Sprite) = (sprite, sprite)
            )
            .AddTo(this);
        model.RarityName.Subscribe(name => rarityImage.SetSprite(name)).AddTo(this);
        model
            .EvaluationName.Subscribe(name =>
            {
                evaluationImage.Node.IsActive = name != "";
                if (name != "")
                    evaluationImage.SetSprite(name);
            })
            .AddTo(this);
        battleType.Initialize(model.BattleTypeModel);
        battleType.Run();
        model.EnhanceCampaignBadge.IsVisible.Subscribe(enhanceCampaignLabel.SetActive).AddTo(this);
        model
            .TabListModel.TabIndex.Subscribe(index =>
                (enhancePresenter.Node.IsActive, passiveSkillPresenter.Node.IsActive) = (index == 0, index == 1)
            )
            .AddTo(this);
    }

    /// <summary>The combat line of the shown tab follows its panel.</summary>
    public void RefreshCombatParameter(int tabIndex)
    {
        if (tabIndex == 1)
            passiveSkillPresenter.InitializeCombatParameter();
        else if (tabIndex == 0)
            enhancePresenter.ParameterPresenter.InitializeCombatParameter();
    }
}
