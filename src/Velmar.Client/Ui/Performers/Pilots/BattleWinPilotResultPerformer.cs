using System.Collections;
using Velmar.Sounds;

namespace Performances;

/// <summary>The experience page of a won battle: the totals counting up, and a panel for each pilot of the deck.</summary>
public sealed partial class BattleWinPilotResultPerformer : Performer
{
    const float BriselCountTime = 1;
    const float SecondsBetweenPilots = 0.1f;

    readonly PilotResultPerformer[] pilotResultPerformers = [new(), new(), new(), new()];
    readonly RawImage battleBgImage;
    readonly Label textGetExp;
    readonly Label textGetBrisel;
    readonly Label textHaveBrisel;
    BattlePilotResultData totals = new(0, 0, 0);

    public bool IsEndBegin => Anim.GetState().Name == "Begin" && HasPlayedThrough;

    public bool IsCompleted => HasPlayedThrough;

    /// <param name="listPilotResultData">One for each of the four slots; null leaves a slot out.</param>
    public void Initialize(
        BattlePilotResultData battlePilotResultData,
        IReadOnlyList<PilotResultData?> listPilotResultData
    )
    {
        totals = battlePilotResultData;
        (textGetExp.Text, textGetBrisel.Text, textHaveBrisel.Text) = (
            "",
            totals.GetBrisel.ToString(),
            totals.HaveBrisel.ToString()
        );
        foreach (var (index, panel) in pilotResultPerformers.Index())
            panel.Initialize(listPilotResultData[index]);
    }

    public void SetBattleBgImage(Texture? texture) => battleBgImage.Show(texture);

    public void Begin() => Anim.SetTrigger("Begin");

    void OnStartCountUpGetExp() =>
        StartCoroutine(
            DigitReveal.Run(
                totals.GetExp,
                text => textGetExp.Text = text,
                () => textGetExp.Text = totals.GetExp.ToString()
            )
        );

    void OnStartCountUpHaveBrisel() => StartCoroutine(CountUpHaveBrisel());

    void OnStartBeginPilotResult() => StartCoroutine(BeginPilotResults());

    IEnumerator CountUpHaveBrisel()
    {
        for (var elapsed = 0.0; elapsed + Time.Delta <= BriselCountTime; )
        {
            textHaveBrisel.Text = (totals.HaveBrisel + (long)(totals.GetBrisel * elapsed / BriselCountTime)).ToString();
            elapsed += Time.Delta;
            yield return null;
        }
        textHaveBrisel.Text = ((long)totals.HaveBrisel + totals.GetBrisel).ToString();
    }

    IEnumerator BeginPilotResults()
    {
        if (SoundManager.IsNotNull && SoundManager.Instance.GetVoiceSound().IsPlaying())
            SoundManager.Instance.GetVoiceSound().Stop();
        foreach (var panel in pilotResultPerformers)
        {
            panel.Begin();
            yield return Routine.Seconds(SecondsBetweenPilots);
        }
    }
}
