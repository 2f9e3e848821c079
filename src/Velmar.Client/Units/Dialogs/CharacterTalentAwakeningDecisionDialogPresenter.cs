/*
 * Fills the awakening dialog from its model: the material, two skills, the stat rows and the stars
 * before and after. All but the material list is set directly in Run; that list waits until
 * InstantiateIcon has finished. Stat captions and values are matched by position alone.
 */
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

    /// <summary>
    /// The order must stay that of the model's Parameters. This initializer runs before the
    /// constructor body, which cuts the array into two columns.
    /// </summary>
    readonly StrengthParameterPresenter[] parameters =
    [
        .. rows.Select(row => new StrengthParameterPresenter(TextOf<UnitsText>(row.Caption), row.IsPercent)),
    ];
    /// <summary>
    /// The slots start empty; StarRow fills them while the layout is built.
    /// </summary>
    readonly AtlasImage[] beforeRarity = new AtlasImage[CharacterTalentAwakeningDecisionDialogModel.MostStars];
    readonly AtlasImage[] afterRarity = new AtlasImage[CharacterTalentAwakeningDecisionDialogModel.MostStars];

    protected override void Run()
    {
        iconListPresenter.Initialize(model.ItemIconListModel);
        // Subscribed before the loading starts, and limited to the first true, so the list runs
        // once and only when its icon is ready.
        model.IsInitialized.Where(ready => ready).Take(1).Subscribe(_ => iconListPresenter.Run()).AddTo(this);
        Scope.Current.Start(() => model.InstantiateIcon());
        skill1.Initialize(model.Skill1);
        skill1.Run();
        skill2.Initialize(model.Skill2);
        skill2.Run();
        // Zip stops at the shorter side, so a row added to only one of the arrays would go
        // unfilled without an error.
        foreach (var (view, row) in parameters.Zip(model.Parameters))
            view.Initialize(row);
        for (var star = 0; star < CharacterTalentAwakeningDecisionDialogModel.MostStars; star++)
        {
            // With a next rarity of 4, stars 0 to 2 are lit on both sides, star 3 only after, and
            // star 4 on neither.
            var (before, after) = model.StarImageNames(star);
            beforeRarity[star].SetSprite(before);
            afterRarity[star].SetSprite(after);
        }
        cancel.OnClick.Subscribe(this, model.Close);
        decision.OnClick.Subscribe(this, model.Execute);
    }
}
