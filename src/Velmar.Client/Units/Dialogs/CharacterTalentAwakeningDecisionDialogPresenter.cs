using Velmar.Units;

namespace Velmar.Dialogs;

public sealed partial class CharacterTalentAwakeningDecisionDialogPresenter
    : DialogPresenterBase<CharacterTalentAwakeningDecisionDialogPresenter, CharacterTalentAwakeningDecisionDialogModel>
{
    // Every row on the same light plate: combat power on a dark one of its own read as a heading with no title.
    static readonly (string Caption, bool IsPercent)[] rows =
    [
        ("ResultCombat", false),
        ("StatStrength", false),
        ("StatAgility", false),
        ("StatBlow", true),
        ("StatSlash", true),
        ("StatShoot", true),
        ("StatBomb", true),
        ("StatCritical", true),
    ];

    readonly StrengthParameterPresenter[] parameters =
    [
        .. rows.Select(row => new StrengthParameterPresenter(TextOf<UnitsText>(row.Caption), row.IsPercent)),
    ];
    readonly AtlasImage[] beforeRarity = new AtlasImage[CharacterTalentAwakeningDecisionDialogModel.MostStars];
    readonly AtlasImage[] afterRarity = new AtlasImage[CharacterTalentAwakeningDecisionDialogModel.MostStars];

    protected override void Run()
    {
        // The material's tile counts what is spent: where that is nothing, the words say so and the tile, which could
        // only show the pieces held, stays out.
        if (model.SpendsNothing)
        {
            body.Text = GetText<UnitsText>("AwakenBodyFree");
            iconListPresenter.Node.IsActive = false;
        }
        iconListPresenter.Initialize(model.ItemIconListModel);
        model.IsInitialized.Where(ready => ready).Take(1).Subscribe(_ => iconListPresenter.Run()).AddTo(this);
        Scope.Current.Start(() => model.InstantiateIcon());
        skill1.Initialize(model.Skill1);
        skill1.Run();
        skill2.Initialize(model.Skill2);
        skill2.Run();
        foreach (var (view, row) in parameters.Zip(model.Parameters))
            view.Initialize(row);
        // A star that leaves every stat where it stood says so in a note, rather than over rows of unchanged figures.
        if (model.ChangesNoStat)
        {
            (statsHeadingRow.IsActive, statsSame.IsActive) = (false, true);
            foreach (var row in parameters)
                row.Node.IsActive = false;
        }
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
