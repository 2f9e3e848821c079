namespace Velmar.Battles;

/// <summary>The result pages lock their buttons while they play, without greying them out.</summary>
static class ResultButtons
{
    /// <summary>Buttons on hidden objects are left as they are.</summary>
    public static void SetInteractableToAllButtons(RectNode allButtonsRoot, bool isInteractable)
    {
        foreach (var button in allButtonsRoot.FindAllInChildren<ButtonComponent>())
            button.SetInteractable(isInteractable, isUseEnableColor: true);
    }
}
