/*
 * Holds one SeComponent per kind of button press, created once when the class is initialised, so
 * that all users of a field share that instance.
 */
using Velmar.Sounds;

namespace Velmar.Ui;

/// <summary>The sounds of the kit's widgets.</summary>
public static class KitSounds
{
    public static readonly SeComponent Decide = new("SeCommon_Button_Decide");
    public static readonly SeComponent Cancel = new("SeCommon_Button_Cancel");
    public static readonly SeComponent Select = new("SeCommon_Button_Select");
    /// <summary>
    /// Named apart from its sound, which ends in Disable; a search for either name alone misses the
    /// other.
    /// </summary>
    public static readonly SeComponent Refuse = new("SeCommon_Button_Disable");
    public static readonly SeComponent Switch = new("SeCommon_Button_Tab");
}
