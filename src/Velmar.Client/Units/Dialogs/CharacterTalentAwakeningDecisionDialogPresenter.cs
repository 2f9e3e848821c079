using Velmar.Enhance;
using Velmar.Items;
using Velmar.Units;

namespace Velmar.Dialogs;

public sealed class CharacterTalentAwakeningDecisionDialogPresenter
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

    readonly IconListPresenter iconListPresenter;
    readonly ArvSkillStrengthPresenter skill1;
    readonly ArvSkillStrengthPresenter skill2;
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
    readonly ButtonComponent cancel;
    readonly ButtonComponent decision;

    public CharacterTalentAwakeningDecisionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<UnitsText>("AwakenTitle"),
                body: Row(
                        Column(
                                Paragraph(TextOf<UnitsText>("AwakenBody")),
                                IconStrip(
                                        out _,
                                        () => new IconScrollItemPresenter(new ItemIconPresenter()),
                                        mostInSight: 1,
                                        name: "materials"
                                    )
                                    .With(out iconListPresenter),
                                Row(
                                        StarRow(beforeRarity),
                                        Glyph(Glyphs.ChevronRight, Theme.Dim, 20),
                                        StarRow(afterRarity)
                                    )
                                    .Gap(12)
                                    .Aligned(Anchor.Center),
                                Embed(out skill1),
                                Embed(out skill2)
                            )
                            .Gap(12)
                            .Grow(),
                        Column([.. parameters.Select(row => row.Node)]).Gap(4).Grow()
                    )
                    .Gap(24),
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out decision, TextOf<UnitsText>("Awaken"))
                )
            )
        );

    protected override void Run()
    {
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
        }
        cancel.OnClick.Subscribe(this, model.Close);
        decision.OnClick.Subscribe(this, model.Execute);
    }

    static RectNode StarRow(AtlasImage[] stars) =>
        Row([.. stars.Select((_, index) => AtlasSprite(out stars[index]).Square(20))]).Gap(2);
}
