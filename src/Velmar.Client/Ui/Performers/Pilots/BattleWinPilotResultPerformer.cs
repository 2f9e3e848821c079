/*
 * Holds the totals of a won battle and runs their timed count-ups. Initialize must come before
 * Begin, since it stores the numbers that the coroutines read later. Begin only sets a trigger;
 * the "Begin" clip then raises OnStartCountUpGetExp at 0.3 s, OnStartBeginPilotResult at 0.4 s and
 * OnStartCountUpHaveBrisel at 0.5 s. SetDigitNumber and RevealDigits hold no state of their own,
 * and PilotResultPerformer uses them too.
 */
using System.Collections;
using Velmar.Sounds;

namespace Performances;

/// <summary>The experience page of a won battle: the totals counting up, and a panel for each pilot of the deck.</summary>
public sealed partial class BattleWinPilotResultPerformer : PerformerBase
{
    const float SecondsBetweenPilots = 0.1f;

    readonly Animator anim;
    readonly RawImage battleBgImage;
    readonly PilotResultPerformer[] pilotResultPerformers = [new(), new(), new(), new()];
    readonly Label textGetExp;
    int getExp;
    int getExpTemp;
    readonly List<int> listGetExpDigitNumber = [];
    readonly Label textGetBrisel;
    int getBrisel;
    readonly Label textHaveBrisel;
    int haveBrisel;

    /// <summary>In seconds.</summary>
    readonly float briselCountTime = 1.0f;

    /// <summary>
    /// Also asks for the state's name, so unlike IsCompleted it stays false while the animator is
    /// in "Stay".
    /// </summary>
    public bool IsEndBegin => anim.GetState().Name == "Begin" && PlayedThrough(anim);

    public bool IsCompleted => PlayedThrough(anim);

    /// <param name="listPilotResultData">One for each of the four slots; null leaves a slot out.</param>
    public void Initialize(
        BattlePilotResultData battlePilotResultData,
        IReadOnlyList<PilotResultData?> listPilotResultData
    )
    {
        getExp = battlePilotResultData.GetExp;
        // Blank until the count-up writes its first digit. The coins gained have no count-up and
        // are shown at once.
        textGetExp.Text = "";
        getBrisel = battlePilotResultData.GetBrisel;
        textGetBrisel.Text = getBrisel.ToString();
        haveBrisel = battlePilotResultData.HaveBrisel;
        textHaveBrisel.Text = haveBrisel.ToString();
        foreach (var (index, panel) in pilotResultPerformers.Index())
            panel.Initialize(listPilotResultData[index]);
    }

    public void SetBattleBgImage(Texture? texture) => battleBgImage.Show(texture);

    public void Begin() => anim.SetTrigger("Begin");

    /// <summary>The digits of a number, the lowest first; none above 0 gives the one digit 0.</summary>
    internal static void SetDigitNumber(int value, List<int> digits)
    {
        // The body runs before the test, so 0 still yields a digit. 305 gives 5, 0, 3. Digits are
        // appended, so callers clear the list first.
        do
        {
            digits.Add(Math.Max(value, 0) % 10);
            value /= 10;
        } while (value > 0);
    }

    /// <summary>
    /// Reveals a number from its highest digit, with a spinning digit after those that have settled, and then shows
    /// the whole number.
    /// </summary>
    internal static IEnumerator RevealDigits(List<int> digits, Action<int> setRevealed, Action<int> show, Action finish)
    {
        // The list must hold at least one digit, as index starts at its end. For 305 the label
        // shows a lone spinning digit, then 3 and a spinning one, then 30 and a spinning one, then
        // the finished number.
        var (index, timer, revealed) = (digits.Count - 1, 0f, 0);
        while (true)
        {
            var spinning = Chance.Range(0, 10);
            timer += Time.Delta;
            if (timer > 0.1f)
            {
                // Back to zero, not reduced by 0.1, so a slow frame settles one digit and no more.
                timer = 0;
                setRevealed(revealed = revealed * 10 + digits[index--]);
                if (index < 0)
                {
                    finish();
                    yield break;
                }
            }
            show(revealed * 10 + spinning);
            yield return null;
        }
    }

    void OnStartCountUpGetExp()
    {
        listGetExpDigitNumber.Clear();
        getExpTemp = 0;
        SetDigitNumber(getExp, listGetExpDigitNumber);
        StartCoroutine(
            RevealDigits(
                listGetExpDigitNumber,
                revealed => getExpTemp = revealed,
                shown => textGetExp.Text = shown.ToString(),
                () => textGetExp.Text = getExp.ToString()
            )
        );
    }

    void OnStartCountUpHaveBrisel() => StartCoroutine(CountUpHaveBrisel());

    void OnStartBeginPilotResult() => StartCoroutine(BeginPilotResults());

    IEnumerator CountUpHaveBrisel()
    {
        // Added as long, since two large int amounts could overflow.
        var sum = (long)haveBrisel + getBrisel;
        for (var elapsed = 0f; ; )
        {
            // Worked out before the frame's time is added, so the first frame shows the coins held
            // before the battle. With 1000 held and 500 gained, 0.5 s gives 1250.
            var shown = (long)(haveBrisel + (sum - haveBrisel) * Math.Clamp((double)elapsed / briselCountTime, 0, 1));
            elapsed += Time.Delta;
            if (elapsed > briselCountTime)
            {
                textHaveBrisel.Text = sum.ToString();
                yield break;
            }
            textHaveBrisel.Text = shown.ToString();
            yield return null;
        }
    }

    IEnumerator BeginPilotResults()
    {
        // PlayLevelUpSound skips a pilot's line while a voice is playing, so one left over from
        // earlier is stopped here first.
        if (SoundManager.IsNotNull && SoundManager.Instance.GetVoiceSound().IsPlaying())
            SoundManager.Instance.GetVoiceSound().Stop();
        foreach (var panel in pilotResultPerformers)
        {
            // A hidden panel is begun too and takes its 0.1 s, so the fourth slot starts about 0.3
            // s after the first, however many are filled.
            panel.Begin();
            yield return Routine.Seconds(SecondsBetweenPilots);
        }
    }
}
