namespace Velmar.SceneCardGrowing;

/// <summary>The card's name, picture and marks, the two tabs, and a cover that holds touches while a growth shows.</summary>
public sealed partial class SceneCardGrowingPresenter : ScenePresenterBase<SceneCardGrowingModel>
{
    const float CardColumnWidth = 272;

    /// <summary>The card column's width inside its padding.</summary>
    const float NameRoom = CardColumnWidth - 24;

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
        sceneCardName.Text = model.Name;
        // As wide as the name's characters at the name's font size; a long name keeps to the card's column, where it
        // wraps, as the column cuts off whatever stands outside it.
        nameBackground.Width = Math.Min(model.Name.Length * sceneCardName.FontSize, NameRoom);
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
