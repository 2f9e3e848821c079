using Velmar.Tutorials;

namespace Velmar.Client.Tests.Tutorial;

public sealed class TutorialSkipTests : IDisposable
{
    readonly TestGame game = new();
    readonly TutorialManager tutorial;
    readonly Steps server = new();

    public TutorialSkipTests()
    {
        tutorial = game.Spawn(new TutorialManager());
        tutorial.TutorialRepository = server;
        game.Step();
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(TutorialProgress.Tutorial1_Battle, new[] { "battle 1", "deck 1", "battle 2", "deck 2", "battle 3" })]
    [InlineData(TutorialProgress.Tutorial3_Battle2, new[] { "battle 2", "deck 2", "battle 3" })]
    // A skip that starts at the name itself, from the third battle's result, names the player and logs in.
    [InlineData(TutorialProgress.Tutorial6_UserName, new[] { "name Skip", "login" })]
    [InlineData(TutorialProgress.Tutorial7_Login, new[] { "login" })]
    [InlineData(TutorialProgress.End, new string[0])]
    public void A_skip_writes_the_steps_ahead_and_stops_at_the_name(TutorialProgress from, string[] sent)
    {
        server.Step = from;
        var skip = tutorial.SkipTutorial(isAll: false);
        game.Step();
        Assert.True(skip.IsCompletedSuccessfully);
        Assert.Equal(sent, server.Sent);
        Assert.False(tutorial.IsSkipping);
    }

    [Fact]
    public void A_skip_that_fails_on_the_way_is_not_left_running()
    {
        server.Step = TutorialProgress.Tutorial2_DeckEdit;
        server.FailsAt = "battle 2";
        var skip = tutorial.SkipTutorial(isAll: false);
        game.Step();
        Assert.True(skip.IsFaulted);
        Assert.Equal(["deck 1", "battle 2"], server.Sent);
        Assert.False(tutorial.IsSkipping);
    }

    /// <summary>Moves the step on as the server does, and notes each request.</summary>
    sealed class Steps : ITutorialRepository
    {
        public TutorialProgress Step { get; set; }
        public List<string> Sent { get; } = [];
        public string? FailsAt { get; set; }

        public Task ExecuteTutorialStepSetRequest(int step) => throw new NotSupportedException();

        public Task ExecuteTutorialStepGetRequest() => throw new NotSupportedException();

        public Task ExecuteTutorialBattleResultRequest(int number) =>
            Send($"battle {number}", (TutorialProgress)(number * 2));

        public Task ExecuteTutorialDeckEditRequest(int number) =>
            Send($"deck {number}", (TutorialProgress)(number * 2 + 1));

        public async Task<bool> ExecuteTutorialEditNameRequest(string name)
        {
            await Send($"name {name}", TutorialProgress.Tutorial7_Login);
            return true;
        }

        public Task ExecuteTutorialLogin() => Send("login", TutorialProgress.End);

        Task Send(string request, TutorialProgress next)
        {
            Sent.Add(request);
            if (request == FailsAt)
                return Task.FromException(new InvalidOperationException("The server is away."));
            Step = next;
            return Task.CompletedTask;
        }
    }
}
