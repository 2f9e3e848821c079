/*
 * Fills the announcement and plays it once. Init and SetSprite come before Run, which starts the
 * animator, waits for _OnRunComplete and then destroys the node, so each showing needs a new
 * performer.
 */
using Velmar.Sounds;

namespace Performances;

/// <summary>The full-screen announcement of a newly released story.</summary>
public sealed partial class StoryReleasePerformer : PerformerBase
{
    static readonly SeComponent releaseSound = new("SeQuest_Story_Release");

    readonly Animator anim;
    readonly Subject<Unit> onCompleteRun = new();
    readonly Image storyImage;
    readonly Button btnSkip;
    readonly Label storyNum;
    readonly Label storyTitle;

    public void Init(string storyTextNum, string storyTextTitle) =>
        (storyNum.Text, storyTitle.Text) = (storyTextNum, storyTextTitle);

    public void SetSprite(Sprite? storyThumbnail) => storyImage.Sprite = storyThumbnail;

    /// <summary>Plays the announcement, and then destroys it.</summary>
    public async Task Run()
    {
        var answer = Ask(anim, "Begin", onCompleteRun);
        releaseSound.Play();
        await Next(answer);
        Node.Destroy();
    }

    /// <summary>
    /// A tap only sets the trigger; Run still ends through _OnRunComplete, after the fade.
    /// </summary>
    protected override void OnStart() => btnSkip.Clicked.Subscribe(this, () => anim.SetTrigger("Skip"));

    void _OnRunComplete() => onCompleteRun.OnNext(Unit.Default);
}
