using Velmar.Auth;
using Velmar.Networks;
using Velmar.Tops;

namespace Velmar.Client.Tests.App;

public sealed class ConsentTests : AppTest
{
    [Theory]
    [InlineData(1_020_304, 1, 2, 3, 4)]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(-1, 0, 0, 0, -1)]
    public void A_packed_version_reads_as_two_digits_a_document_and_the_rest_global_consent(
        int version,
        int globalConsent,
        int privacyOption,
        int termsOfService,
        int privacyPolicy
    )
    {
        var packed = new RegulationVersion(version);

        Assert.Equal(
            (globalConsent, privacyOption, termsOfService, privacyPolicy, version > 0, version < 0),
            (
                packed.GlobalConsentVersion,
                packed.PrivacyOptionVersion,
                packed.TermsOfServicesVersion,
                packed.PrivacyPolicyVersion,
                packed.HasValue,
                packed.IsNone
            )
        );
    }

    /// <summary>
    /// The dialog names only the documents that changed. Accepting counts at once and ends the request once the dialog
    /// has closed; declining, or closing it without a choice, is a refusal.
    /// </summary>
    [Theory]
    [InlineData("agreeButton", true)]
    [InlineData("disagreeButton", false)]
    [InlineData(null, false)]
    public void The_consent_request_yields_the_players_choice(string? button, bool agreed)
    {
        var repository = new RegulationLocalRepository(true, false, false, true, RequestFactory.Instance);
        var requester = new TermsOfServiceRequester(repository);
        requester.SetRegulationState(repository.GetRegulationState());
        var request = requester.Request();
        Settle();
        Assert.Contains(Texts, text => text.Contains("changed: Terms of service, Data transfer consent."));
        Assert.DoesNotContain("Privacy policy", Texts);

        if (button is null)
            TapBackground();
        else
            game.Tap(Shown(button));
        Assert.Equal(agreed, requester.IsAgree);
        // An acceptance waits for the dialog to have closed.
        if (agreed)
            Assert.False(request.IsCompleted);
        Settle();

        Assert.Equal(agreed, game.Run(request));
    }

    /// <summary>
    /// The prompt is gone through only by its next button, and only once that dialog has closed; the page of details,
    /// left by the back key, brings a fresh description back, and leaving a description without a button leaves the prompt pending.
    /// </summary>
    [Theory]
    [InlineData(true, "nextButton")]
    [InlineData(true, "detailButton", "back", "nextButton")]
    [InlineData(false, "detailButton", "back", null)]
    [InlineData(false, new string?[] { null })]
    public void The_tracking_prompt_is_complete_only_through_its_next_button(bool isComplete, params string?[] taps)
    {
        game.Spawn(new AndroidBackKeyManager());
        var requester = new AppTrackingRequester();
        var request = requester.Request();
        Settle();
        foreach (var tap in taps)
        {
            if (tap is null)
                TapBackground();
            else if (tap == "back")
            {
                // The page closes first, and then the fresh description opens.
                Input.PressKey(Key.Back);
                Settle();
            }
            else
                game.Tap(Shown(tap));
            // Gone through, the prompt ends once its dialog has closed.
            Assert.False(request.IsCompleted);
            Settle();
        }

        var result = game.Run(request);
        Assert.Equal((isComplete, !isComplete), (result.IsComplete, result.IsPending));
        Assert.False(dialogs.IsShow);
    }
}
