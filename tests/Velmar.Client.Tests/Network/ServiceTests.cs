/*
 * Checks single services of the client inside a simulated game, whose time moves on as a test
 * steps it or runs a task to its end. The services are shared objects reached through Instance, so
 * what a test sets on them, such as the server time, has to come before the call that reads it.
 * xUnit builds the class anew for each case, which starts a game in the field and ends it in
 * Dispose. The nested Noted stands in for a real notice and writes its name to a list, from which
 * the order of showing is read.
 */
using System.Security.Cryptography;
using System.Text;
using Velmar.Dialogs;
using Velmar.Encryption;
using Velmar.Networks;
using Velmar.Notices;

namespace Velmar.Client.Tests.Network;

public sealed class ServiceTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_server_clock_follows_the_device_between_answers()
    {
        var (clock, noon) = (ServerInfo.Instance, new DateTime(2035, 1, 1, 12, 0, 0));
        clock.SetServerTime(noon);
        // A period that starts at the moment just set already counts, while one that ends at that
        // moment does not.
        Assert.True(clock.ValidTime("2035-01-01 12:00:00", ""));
        Assert.False(clock.ValidTime(null, "2035-01-01 12:00:00"));

        // The device jumps 3600 seconds and the step adds one, so the running time is noon plus
        // 3601 seconds, while ServerTime keeps the last answer.
        Time.SimulateDevice(Time.DeviceNow.AddHours(1));
        game.StepSeconds(1);

        Assert.Equal(noon.AddSeconds(3601), clock.NowTime.CurrentValue, TimeSpan.FromMilliseconds(20));
        Assert.Equal(noon, clock.ServerTime.CurrentValue);
    }

    /// <summary>Only the word in small letters, anywhere in the API root, marks the review server.</summary>
    [Theory]
    [InlineData("https://a.example/api", false)]
    [InlineData("https://inreview.a.example/api", true)]
    [InlineData("https://a.example/api/inreview", true)]
    [InlineData("https://a.example/InReview/api", false)]
    public void The_review_server_is_told_by_its_api_root(string root, bool isReview)
    {
        RequestFactory.Instance.SetRootUrl(new(root, "https://auth.example", root, root));

        Assert.Equal(isReview, ServerInfo.IsReviewEnvironment);
    }

    [Fact]
    public void Notices_of_a_type_take_turns_and_a_failed_one_does_not_block_the_rest()
    {
        var (queue, assets) = (NoticeQueue.Instance, new NullAssetManager());
        List<string> shown = [];
        queue.AddNotice((int)NoticeType.Unlock, new Noted("first", shown));
        queue.AddNotice((int)NoticeType.Message, new Noted("delayed", shown));

        // This call is still busy with "first" when "broken" is queued. The second call therefore
        // returns at once and leaves "broken" to the first, whose task ends with its exception.
        var unlocks = queue.ShowNotice(assets, NoticeType.Unlock);
        queue.AddNotice((int)NoticeType.Unlock, new Noted("broken", shown));
        Assert.True(queue.ShowNotice(assets, NoticeType.Unlock).IsCompleted);
        game.Run(queue.DelayedShowNotice(assets, NoticeType.Message));

        Assert.Equal(["first", "broken", "delayed"], shown);
        Assert.True(unlocks.IsFaulted);
    }

    [Fact]
    public void A_notice_whose_screen_went_before_it_showed_waits_for_the_next_screen()
    {
        var (queue, assets) = (NoticeQueue.Instance, new NullAssetManager());
        List<string> shown = [];
        queue.AddNotice((int)NoticeType.Unlock, new Noted("left", shown));

        // The first Create is cancelled before it notes its name, which cancels the task but keeps
        // the notice queued, so the second call shows it once.
        var ended = queue.ShowNotice(assets, NoticeType.Unlock);
        game.StepUntil(() => ended.IsCompleted);
        game.Run(queue.ShowNotice(assets, NoticeType.Unlock));

        Assert.True(ended.IsCanceled);
        Assert.Equal(["left"], shown);
    }

    [Fact]
    public void The_refresh_lock_holds_for_half_a_minute()
    {
        var cache = PvpDataCache.Instance;
        cache.DelayOnRefreshButton();
        game.StepSeconds(29);
        // At 29 seconds the request to activate has no effect; at 30 the button is active without
        // another call.
        cache.SetRefreshButtonActive(true);
        Assert.False(cache.RefreshButtonActive.CurrentValue);
        game.StepSeconds(1);
        Assert.True(cache.RefreshButtonActive.CurrentValue);
    }

    [Fact]
    public void The_support_service_can_read_the_id_from_the_query()
    {
        // Fixes dt and tm, and with them the password below: its literals hold the digits of 0456
        // and 20310203 in another order and must change with this time.
        ServerInfo.Instance.SetServerTime(new(2031, 2, 3, 4, 56, 0));
        var values = UserIdEncryptor.EncryptUserId("482915736", "key");
        var uid = values["uid"];

        using var aes = Aes.Create();
        // The uid is a salt of 20 characters, an IV of 32 hex digits (16 bytes) and the ciphertext
        // in hex. Base64 is undone twice, before decrypting and after.
        aes.Key = Rfc2898DeriveBytes.Pbkdf2(
            $"4065{values["rid"]}30130220key",
            Encoding.UTF8.GetBytes(uid[..20]),
            1000,
            HashAlgorithmName.SHA1,
            32
        );
        var plain = aes.DecryptCbc(FromBase64(Convert.FromHexString(uid[52..])), Convert.FromHexString(uid[20..52]));

        Assert.Equal(
            ("482915736", "20310203", "0456"),
            (Encoding.UTF8.GetString(FromBase64(plain)), values["dt"], values["tm"])
        );

        static byte[] FromBase64(byte[] text) => Convert.FromBase64String(Encoding.UTF8.GetString(text));
    }

    /// <summary>
    /// Each letter of a salt is a random byte taken modulo the 62 letters and digits: the first eight letters come five
    /// times in 256, every other one four times.
    /// </summary>
    [Fact]
    public void A_salts_letters_are_random_bytes_taken_modulo_the_alphabet()
    {
        var letters = string.Concat(Enumerable.Range(0, 20_000).Select(_ => UserIdEncryptor.GetSalt()));
        var counts = letters.CountBy(letter => letter).ToDictionary();

        Assert.Equal(400_000, letters.Length);
        Assert.Equal(62, counts.Count);
        // Of 400,000 letters, 5/256 is about 7,812 and 4/256 is 6,250. Both ranges reach about
        // five standard deviations to each side, so chance hardly ever fails the test, and they do
        // not overlap.
        Assert.All("abcdefgh", letter => Assert.InRange(counts[letter], 7_375, 8_250));
        Assert.All(
            "ijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789",
            letter => Assert.InRange(counts[letter], 5_850, 6_650)
        );
    }

    [Fact]
    public void A_post_reports_its_outcome_and_lands_in_the_outbox()
    {
        var social = TwitterManager.Instance;
        Assert.False(game.Run(social.TweetMedia("Too early", [1])));

        var page = "";
        Action<string> note = url => page = url;
        ServerInfo.Instance.UrlList = new("", "", "", "http://server/pages");
        Application.UrlOpened += note;
        game.Run(social.GenerateRequestToken());
        Application.UrlOpened -= note;
        // The opened page's address carries the pin that completes the login.
        game.Run(social.GenerateAccessToken(page.Split("pin=")[1]));

        Assert.True(game.Run(social.TweetMedia("Victory", [1, 2])));
        // One line after the first proves that the refused early post left no trace.
        Assert.EndsWith(
            "Victory [social-1.png]",
            Assert.Single(File.ReadAllLines(Outbox.FileOf(OutboxSocialClient.Channel)).Skip(1))
        );
        game.Run(social.Revoke());
        Assert.False(game.Run(social.TweetMessage("Too late")));
    }

    /// <summary>
    /// Other characters become single underscores, with none left at the ends even after a long
    /// name is cut; a name that yields nothing becomes "commander".
    /// </summary>
    [Theory]
    [InlineData("Commander 7", "commander_7")]
    [InlineData("  Ilse-Varrow! ", "ilse_varrow")]
    [InlineData("The Long Night Watch", "the_long_night")]
    [InlineData("夜警", "commander")]
    public void A_players_handle_is_their_name_as_a_handle_is_written(string name, string handle) =>
        Assert.Equal(handle, OutboxSocialClient.HandleOf(name));

    sealed class Noted(string name, List<string> shown) : NoticeBase
    {
        /// <summary>
        /// Counts for "left" alone, as the name is compared first.
        /// </summary>
        int tries;

        public override async Task Create()
        {
            await Wait.Seconds(1);
            // The first time, its screen has gone before it could be shown.
            if (name == "left" && tries++ == 0)
                throw new OperationCanceledException();
            // Noted before the throw, so that a broken notice still shows its turn.
            shown.Add(name);
            if (name == "broken")
                throw new InvalidOperationException();
        }
    }
}
