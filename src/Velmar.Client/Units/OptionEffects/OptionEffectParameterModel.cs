/*
 * Keeps a unit's four option effects twice over: as plain data, read through Effects, and as
 * reactive names that tell a view when to redraw. Prepare stores the icon data and Refresh fetches
 * it again by id; both then go through UpdateParam, which picks the Arv or pilot reading and ends
 * in Show.
 */
namespace Velmar.Units.OptionEffect;

/// <summary>The four option effects of an Arv or a pilot, and their names slot by slot.</summary>
[ReadOnlyViews]
public sealed partial class OptionEffectParameterModel
{
    readonly ReactiveProperty<string> optionEffect1 = new("");
    readonly ReactiveProperty<string> optionEffect2 = new("");
    readonly ReactiveProperty<string> optionEffect3 = new("");
    readonly ReactiveProperty<string> optionEffect4 = new("");
    readonly IIconRepository unitIconRepository;
    /// <summary>
    /// Fixed for the model's life; it chooses the reading in UpdateParam, and icon data of the
    /// other kind then changes nothing.
    /// </summary>
    readonly bool isArv;
    IconDataBase unitIconData = null!;

    public OptionEffectParameterModel(bool isArv, IIconRepository unitIconRepository)
    {
        (this.isArv, this.unitIconRepository) = (isArv, unitIconRepository);
        // Id 0 makes the empty effect, so the four slots can be read before any unit is prepared.
        var none = new OptionEffectDataFactory(isArv).Create(0);
        (OptionEffectData1, OptionEffectData2, OptionEffectData3, OptionEffectData4) = (none, none, none, none);
    }

    public OptionEffectData OptionEffectData1 { get; private set; }

    public OptionEffectData OptionEffectData2 { get; private set; }

    public OptionEffectData OptionEffectData3 { get; private set; }

    public OptionEffectData OptionEffectData4 { get; private set; }

    /// <summary>The four slots in order.</summary>
    public IReadOnlyList<OptionEffectData> Effects =>
        [OptionEffectData1, OptionEffectData2, OptionEffectData3, OptionEffectData4];

    /// <summary>
    /// Counts a slot as filled by its id, in keeping with the id 0 that the constructor gives to
    /// empty ones.
    /// </summary>
    public bool HasOption => Effects.Any(effect => effect.Id != 0);

    public void Prepare(IconDataBase unit)
    {
        unitIconData = unit;
        UpdateParam();
    }

    /// <param name="uniqueId">0 for the unit that is shown.</param>
    public void Refresh(long uniqueId = 0)
    {
        unitIconData = unitIconRepository.GetIconData(uniqueId == 0 ? unitIconData.Id : uniqueId);
        UpdateParam();
    }

    public void UpdateParam()
    {
        if (isArv)
            UpdateArvParam();
        else
            UpdatePilotParam();
    }

    /// <summary>Icon data of a pilot leaves the slots as they are.</summary>
    public void UpdateArvParam()
    {
        if (unitIconData is ArvIconData { Parameter: var arv })
            Show(arv.OptionEffect1, arv.OptionEffect2, arv.OptionEffect3, arv.OptionEffect4);
    }

    /// <summary>Icon data of an Arv leaves the slots as they are.</summary>
    public void UpdatePilotParam()
    {
        if (unitIconData is PilotIconData { Parameter: var pilot })
            Show(pilot.OptionEffectData1, pilot.OptionEffectData2, pilot.OptionEffectData3, pilot.OptionEffectData4);
    }

    /// <summary>
    /// The data is set before the names because setting a name can notify at once, and a listener
    /// that then reads Effects must find all four new slots, not a mix of old and new.
    /// </summary>
    void Show(OptionEffectData first, OptionEffectData second, OptionEffectData third, OptionEffectData fourth)
    {
        (OptionEffectData1, OptionEffectData2, OptionEffectData3, OptionEffectData4) = (first, second, third, fourth);
        (optionEffect1.Value, optionEffect2.Value, optionEffect3.Value, optionEffect4.Value) = (
            first.Name,
            second.Name,
            third.Name,
            fourth.Name
        );
    }
}
