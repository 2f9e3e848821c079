/*
 * Supplies sample dialogs for the units' screens, built from rows of the master tables and from
 * saved data. The skill dialogs go through Skills, which makes one grown arv and turns it into the
 * arguments that the dialog takes; the party and deck name dialogs build their models directly.
 * Each model is made inside a factory, so the tables are read when that factory is called, not
 * when the samples are listed.
 */
using Velmar.Database;
using Velmar.Database.Skill;
using Velmar.Decks;
using Velmar.Dialogs;
using Velmar.Saves;
using Velmar.Units;

namespace Velmar.Debugging;

sealed class UnitDialogSamples : ISampleSet
{
    /// <summary>The screen behind the set's dialogs: the units' dialogs open where the units are.</summary>
    public SceneDefine? Screen => SceneDefine.DeckTop;

    public IEnumerable<Sample> Samples =>
        [
            Skills<CharacteristicSkillDetailsDialogPresenter>(Characteristics),
            Skills<PassiveSkillScrollDialogPresenter>(Characteristics),
            Skills<CommandSkillDetailsDialogPresenter>(arv =>
                CommandSkillDetailsDialogArgs.Create(
                    arv.ArvId,
                    arv.ExtraSkillData,
                    arv.ActiveSkill1Data,
                    arv.ActiveSkill2Data
                )
            ),
            Skills<LinkCharacteristicSkillDetailsDialogPresenter>(arv =>
                LinkCharacteristicSkillDetailsDialogArgs.Create([
                    Skill(arv.LinkSystemSkill_1),
                    Skill(arv.LinkSystemSkill_2),
                    Skill(arv.LinkSystemSkill_3),
                ])
            ),
            Skills<SetEffectSkillDetailsDialogPresenter>(_ => FirstSeries()),
            Skills<FrameDetailDialogPresenter>(arv =>
                FrameDetailDialogArgs.Create(
                    arv.FrameType,
                    new PassiveSkillParameterFactory().Create(arv.FrameMaster.PassiveSkillId, 1, 0)
                )
            ),
            // The older dialog of one command skill has no sample: nothing opens it, and it shows only its frame.
            Sample.OfDialog<AutoPartyDialogPresenter, AutoPartyDialogModel>(() => new(SaveData.Instance)),
            // About the deck that the screen behind shows first, under the name it shows, as its pencil asks, rather
            // than over whichever party a play first renames.
            Sample.OfDialog<DeckRenameDialogPresenter, DeckRenameDialogModel>(() =>
            {
                var decks = new DeckRepository(Networks.RequestFactory.Instance);
                return new(
                    decks.GetDeckData(AttributeType.Red, 1).DeckName,
                    decks.GetDeckNameLengthMax(),
                    GetText<DeckText>(DeckText.EditDeckNameBody)
                );
            }) with
            {
                OutranksPlays = true,
            },
        ];

    /// <summary>
    /// Refreshes the factory before wrapping it, so the repository starts from a factory that has
    /// already gathered its icons.
    /// </summary>
    internal static IconRepository Icons(IIconFactory factory)
    {
        factory.Refresh();
        return new(factory);
    }

    /// <summary>
    /// The dialogs served here share one model type and differ in presenter and arguments. SetData
    /// comes before the model is handed over, so a presenter gets it already filled.
    /// </summary>
    static Sample Skills<TPresenter>(Func<ArvParameter, IOpenInfoDetailsArgs> argsOf)
        where TPresenter : DialogPresenterBase<TPresenter, SkillDetailsDialogModel> =>
        Sample.OfDialog<TPresenter, SkillDetailsDialogModel>(() =>
        {
            var dialog = new SkillDetailsDialogModel();
            dialog.SetData(argsOf(Arv(0)));
            return dialog;
        });

    /// <summary>
    /// Takes the arv at a position in the table, from 0, and ties its level to that position: index
    /// 0 gives level 20 and index 3 gives the fourth row at level 23, so samples differ from each
    /// other. An index past the last row throws.
    /// </summary>
    internal static ArvParameter Arv(int index) =>
        new ArvParameterFactory().CreateGrown(
            DatabaseManager.Instance.ArvParamMasterTable.All.ElementAt(index).ArvId,
            new(Level: 20 + index)
        );

    static PassiveSkillParameter Skill(PassiveSkillMaster row) => new(row, 0);

    /// <summary>
    /// Numbers the two passive skills 1 and 2 beside their data. Two of the samples share these
    /// arguments.
    /// </summary>
    static CharacteristicSkillDetailsDialogArgs Characteristics(ArvParameter arv) =>
        new(
            UnitsText.ARVCharacteristicSkillDetails,
            GetText<UnitsText>(UnitsText.ArvPassiveSkillFormat),
            [(Skill(arv.PassiveSkill_1), 1), (Skill(arv.PassiveSkill_2), 2)]
        );

    /// <summary>
    /// Takes the series of the table's first row with all its rows, wherever they stand. Rows of
    /// series 4, 2 and 4 give series 4 with two entries. An empty table throws.
    /// </summary>
    static SetEffectSkillDetailsDialogArgs FirstSeries()
    {
        var series = DatabaseManager.Instance.ScenecardSeriesMasterTable.All.GroupBy(row => row.SeriesId).First();
        return new(
            GetText<ScenecardSeriesNameText>(series.First().NameKey),
            [
                .. series.Select(row =>
                    (
                        new PassiveSkillParameterFactory().Create(row.PassiveSkillId, row.SkillLevel, 0),
                        row.ActivateQuantity,
                        row.SeriesId
                    )
                ),
            ]
        );
    }
}
