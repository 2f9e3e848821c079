/*
 * Fills one combat row and four effect rows from the model, then lets the window button close it.
 * The constructor has already bound the labels, so Run only writes texts, colours and the arrow.
 * The effects are compared by name alone and get no mark of rise or fall; only the combat row has
 * one.
 */
namespace Velmar.Toast;

/// <summary>Compares a unit's option effects before and after a draw.</summary>
public sealed partial class OptionEffectResultToastPresenter
    : ToastPresenterBase<OptionEffectResultToastPresenter, OptionEffectResultToastModel>
{
    readonly Label beforeCombatText;
    readonly Label afterCombatText;
    readonly Shape afterCombatArrow;
    readonly Label beforeOptionEffect1Text;
    readonly Label afterOptionEffect1Text;
    readonly Label beforeOptionEffect2Text;
    readonly Label afterOptionEffect2Text;
    readonly Label beforeOptionEffect3Text;
    readonly Label afterOptionEffect3Text;
    readonly Label beforeOptionEffect4Text;
    readonly Label afterOptionEffect4Text;
    readonly ButtonComponent window;

    protected override void Run()
    {
        (beforeCombatText.Text, afterCombatText.Text) = (
            Formats.Count(model.BeforeCombat),
            Formats.Count(model.AfterCombat)
        );
        SetAfterCombatStatus();
        // This array and the three after it must list the slots in the same order, because the
        // loop pairs them by index: index 2 is slot 3 in each.
        Label[] befores =
        [
            beforeOptionEffect1Text,
            beforeOptionEffect2Text,
            beforeOptionEffect3Text,
            beforeOptionEffect4Text,
        ];
        Label[] afters =
        [
            afterOptionEffect1Text,
            afterOptionEffect2Text,
            afterOptionEffect3Text,
            afterOptionEffect4Text,
        ];
        string[] beforeNames =
        [
            model.BeforeOptionEffectName1,
            model.BeforeOptionEffectName2,
            model.BeforeOptionEffectName3,
            model.BeforeOptionEffectName4,
        ];
        string[] afterNames =
        [
            model.AfterOptionEffectName1,
            model.AfterOptionEffectName2,
            model.AfterOptionEffectName3,
            model.AfterOptionEffectName4,
        ];
        // The bound comes from the first array alone; if another were shorter, the loop would
        // throw on its missing index.
        for (var slot = 0; slot < befores.Length; slot++)
            (befores[slot].Text, afters[slot].Text) = (beforeNames[slot], afterNames[slot]);
        window.OnClick.Subscribe(this, model.Close);
    }

    /// <summary>The arrow points the way the combat power went; a hidden arrow keeps whatever turn it had.</summary>
    void SetAfterCombatStatus()
    {
        afterCombatArrow.Node.IsActive = model.AfterCombatStatus != 0;
        // The glyph points up by itself, so a rise needs 0 degrees and a fall 180: a change of -50
        // turns it over.
        if (model.AfterCombatStatus != 0)
            afterCombatArrow.Node.LocalEulerAngles = new(0, 0, model.AfterCombatStatus < 0 ? 180 : 0);
        // This runs for no change too, since the figure after still has to be white while the
        // arrow is hidden.
        afterCombatArrow.Color = afterCombatText.Color = model.CombatStatusColor;
    }
}
