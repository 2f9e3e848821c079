using Velmar.Items;
using Velmar.Units;

namespace Velmar.Dialogs;

public sealed partial class CharacterTalentAwakeningDecisionDialogPresenter
    : DialogPresenterBase<CharacterTalentAwakeningDecisionDialogPresenter, CharacterTalentAwakeningDecisionDialogModel>
{
    static readonly (string Caption, bool IsPercent, bool IsCombat)[] rows =
    [
        ("ResultCombat", false, true),
        ("StatStrength", false, false),
        ("StatAgility", false, false),
        ("StatBlow", true, false),
        ("StatSlash", true, false),
        ("StatShoot", true, false),
        ("StatBomb", true, false),
        ("StatCritical", true, false),
    ];

    readonly StrengthParameterPresenter[] parameters =
    [
        .. rows.Select(row => new StrengthParameterPresenter(
            TextOf<UnitsText>(row.Caption),
            row.IsPercent,
            row.IsCombat
        )),
    ];
    readonly AtlasImage[] beforeRarity = new AtlasImage[CharacterTalentAwakeningDecisionDialogModel.MostStars];
    readonly AtlasImage[] afterRarity = new AtlasImage[CharacterTalentAwakeningDecisionDialogModel.MostStars];

    protected override void Run()
    {
        // The material's tile counts what is spent: where that is nothing, the words say so rather than ask for it.
        if (model.SpendsNothing)
            body.Text = GetText<UnitsText>("AwakenBodyFree");
        iconListPresenter.Initialize(model.ItemIconListModel);
        model.IsInitialized.Where(ready => ready).Take(1).Subscribe(_ => iconListPresenter.Run()).AddTo(this);
        Scope.Current.Start(() => model.InstantiateIcon());
        skill1.Initialize(model.Skill1);
        skill1.Run();
        skill2.Initialize(model.Skill2);
        skill2.Run();
        foreach (var (view, row) in parameters.Zip(model.Parameters))
            view.Initialize(row);
        for (var star = 0; star < CharacterTalentAwakeningDecisionDialogModel.MostStars; star++)
        {
            var (before, after) = model.StarImageNames(star);
            beforeRarity[star].SetSprite(before);
            afterRarity[star].SetSprite(after);
            beforeRarity[star].Node.IsActive = afterRarity[star].Node.IsActive = star < model.StarCount;
        }
        cancel.OnClick.Subscribe(this, model.Close);
        decision.OnClick.Subscribe(this, model.Execute);
    }
}
