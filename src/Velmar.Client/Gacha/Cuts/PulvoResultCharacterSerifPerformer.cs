namespace Velmar.Pulvo;

/// <summary>A top pilot's first words, shown on black before the cut-in. With no line, it lets the cut-in start at once.</summary>
public sealed partial class PulvoResultCharacterSerifPerformer : CutPerformer
{
    bool isSerifExsist;
    int characterId;

    public void Initialize() => Reset();

    public override void Reset()
    {
        base.Reset();
        Anim.ResetTrigger("PlayOut");
    }

    public void SetData(int characterId, string characterSerif)
    {
        Reset();
        this.characterId = characterId;
        isSerifExsist = characterSerif.Length > 1;
        if (isSerifExsist)
            serifText.Text = $"<color=#CC0000>{characterSerif[0]}</color>{characterSerif[1..]}";
    }

    public void Run() => Anim.SetTrigger(isSerifExsist ? "PlayIn" : "PlayNoSerif");
}
