/*
 * Runs the main scene's request for internet time against a local server and checks what the game
 * does with each kind of answer. Start sets the address, loads the scene and steps a frame;
 * RunUntilAnswered then steps frames until the request has ended, and only after that do the tests
 * look at the clock and the timed features. Later tests run game seconds to reach the retries and
 * count the requests that arrive at the server. The address and the timeout are static settings of
 * the time manager, so CleanUp has to put them back.
 */
using System.Diagnostics;
using Sprout.Game.Economy;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Economy;

/// <summary>The time request of the main scene against a real server on 127.0.0.1.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class TimeServiceTests : EconomyWorld
{
    /// <summary>
    /// Whole seconds in universal time, because an HTTP date carries no fractions and would not
    /// return them.
    /// </summary>
    private static readonly DateTimeOffset Chosen = new(2030, 7, 1, 9, 30, 0, TimeSpan.Zero);
    /// <summary>
    /// Taken when the test object is built, before a test body can change the static timeout, so
    /// CleanUp can restore it.
    /// </summary>
    private readonly TimeSpan _timeout = TimeManager.RequestTimeout;
    /// <summary>
    /// Holds the handle that UseTimeUrl returns, not the server itself; each test disposes its own
    /// server. It stays null in tests that never call Start.
    /// </summary>
    private IDisposable? _server;

    protected override void CleanUp()
    {
        TimeManager.RequestTimeout = _timeout;
        _server?.Dispose();
        base.CleanUp();
    }

    /// <summary>Steps frames until the request is answered; every frame must return quickly meanwhile.</summary>
    private TimeSpan RunUntilAnswered()
    {
        var longest = TimeSpan.Zero;
        // Ten real seconds bound a request that hangs. Any timeout a test sets must stay below
        // this, or the loop gives up first.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (Time.IsFetching && DateTime.UtcNow < deadline)
        {
            // Only the step is timed; the sleep below gives the network real time to work and must
            // not count as a slow frame.
            var frame = Stopwatch.StartNew();
            Host.Step();
            if (frame.Elapsed > longest) longest = frame.Elapsed;
            Thread.Sleep(2);
        }
        Assert.False(Time.IsFetching, "the request never came back");
        // A few more frames let the features that wait for the clock take notice before a test
        // looks at them.
        Host.Step(3);
        return longest;
    }

    private void Start(string url)
    {
        // The address must be in place before the scene loads, because the request goes out as the
        // scene starts.
        _server = TimeManager.UseTimeUrl(url);
        Sprout.Game.Content.MainScene.Load();
        Host.Step();
    }

    [Theory]
    [InlineData(200)]
    [InlineData(500)]
    [InlineData(404)]
    public void An_answer_with_a_date_sets_the_clock_whatever_its_status_and_the_timed_features_start(int status)
    {
        using var server = new TimeServer(status, TimeServer.DateOf(Chosen));
        Start(server.Url);
        RunUntilAnswered();

        Assert.True(Time.HasTime);
        // The header gives whole seconds and the clock runs on from there, so it may be slightly
        // ahead of the chosen instant but not behind it.
        Assert.InRange((Time.InternetTime!.Value - Chosen).TotalSeconds, 0, 5);
        Assert.True(TimeGiftPanel.Instance!.IsSetUp);
        Assert.True(RouletteGame.Instance!.FreeSpin.IsActive);
        Assert.NotEqual("WAIT", Ui.SideBoostButtonPanel.GiftCounterMainUIText!.Content);
    }

    [Fact]
    public void The_clock_keeps_pace_with_real_time_over_short_frames()
    {
        // Frames of about 1.5 ms: a clock moved on by whole milliseconds a frame would lose a third of the time.
        using var server = new TimeServer(200, TimeServer.DateOf(Chosen));
        Start(server.Url);
        RunUntilAnswered();
        var before = Time.InternetTime!.Value;
        var real = Stopwatch.StartNew();
        for (int frame = 0; frame < 200; frame++)
        {
            // Spinning keeps the frame near 1.5 ms; a sleep may last much longer and would hide
            // rounding losses.
            var wait = Stopwatch.StartNew();
            while (wait.Elapsed < TimeSpan.FromMilliseconds(1.5)) Thread.SpinWait(50);
            Host.Step();
        }
        double advanced = (Time.InternetTime!.Value - before).TotalMilliseconds;
        double elapsed = real.Elapsed.TotalMilliseconds;
        // Dropping the fraction of each 1.5 ms frame would give a ratio near 1 / 1.5 = 0.67, well
        // outside this range.
        Assert.InRange(advanced / elapsed, 0.95, 1.05);
    }

    /// <summary>
    /// Null sends no Date header at all, while empty text sends the header without a value; both
    /// must count as no time.
    /// </summary>
    public static TheoryData<string, int, string?> NoClock => new()
    {
        { "answer without a Date", 200, null },
        { "empty Date", 200, "" },
        { "garbage Date", 200, "the day after tomorrow" },
        { "error without a Date", 500, null },
    };

    [Theory]
    [MemberData(nameof(NoClock))]
    public void An_answer_without_a_readable_date_leaves_the_features_waiting(string what, int status, string? date)
    {
        using var server = new TimeServer(status, date);
        Start(server.Url);
        RunUntilAnswered();
        AssertWaiting(what);
    }

    [Fact]
    public void A_refused_connection_leaves_the_features_waiting()
    {
        // The port was opened only to learn a free number and then closed, so the request fails
        // without any answer.
        Start(TimeServer.RefusedUrl());
        RunUntilAnswered();
        AssertWaiting("refused");
    }

    [Fact]
    public void An_answer_slower_than_the_timeout_counts_as_none_and_no_frame_waits_for_it()
    {
        // A request that held up a frame would hold it for the whole two seconds of the timeout.
        TimeManager.RequestTimeout = TimeSpan.FromSeconds(2);
        // The six-second delay outlasts the two-second timeout, so a correct date is on its way
        // but must not be used.
        using var server = new TimeServer(200, TimeServer.DateOf(Chosen), delay: TimeSpan.FromSeconds(6));
        Start(server.Url);
        var longest = RunUntilAnswered();
        AssertWaiting("too slow");
        Assert.True(longest < TimeSpan.FromSeconds(1), $"a frame took {longest.TotalMilliseconds} ms while the request was open");
    }

    /// <summary>
    /// The wait is 15 s doubled for each further failure: the sixth gives 15 * 32 = 480, and the
    /// seventh would give 960 but is held at 600. The largest int checks that the doubling does not
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData(1, 15)]
    [InlineData(2, 30)]
    [InlineData(3, 60)]
    [InlineData(4, 120)]
    [InlineData(5, 240)]
    [InlineData(6, 480)]
    [InlineData(7, 600)]
    [InlineData(8, 600)]
    [InlineData(40, 600)]
    [InlineData(int.MaxValue, 600)]
    public void Without_a_clock_each_failed_try_doubles_the_wait_before_the_next_up_to_ten_minutes(int failedTries, int seconds) =>
        Assert.Equal(TimeSpan.FromSeconds(seconds), TimeManager.RetryDelay(failedTries));

    /// <summary>
    /// Counts warnings that name the address. The server's port is part of it, so lines about other
    /// addresses do not count.
    /// </summary>
    private int FailureLines(string url) => LogLines.Lines.Count(l => l.Level == Sprout.Engine.Logging.LogLevel.Warning && l.Message.Contains(url, StringComparison.Ordinal));

    /// <summary>Runs <paramref name="seconds"/> of game time, then lets a request started meanwhile come back.</summary>
    private void RunSecondsAndAnswers(float seconds)
    {
        // RunSeconds moves game time, which drives the retry wait, while the network needs real
        // time; hence the second call. With no request open it only adds three frames.
        Host.RunSeconds(seconds);
        RunUntilAnswered();
    }

    [Fact]
    public void A_server_that_gives_no_time_is_asked_again_after_each_wait_and_the_timed_features_start_when_it_does()
    {
        using var server = new TimeServer(200, null);
        Start(server.Url);
        RunUntilAnswered();
        AssertWaiting("first try");
        Assert.Equal(1, server.Requests);
        // Single looks at lines of every level, so one failed try may mention the address only
        // once.
        var line = Assert.Single(LogLines.Lines, l => l.Message.Contains(server.Url, StringComparison.Ordinal));
        Assert.Equal(Sprout.Engine.Logging.LogLevel.Warning, line.Level);
        Assert.Contains("Date", line.Message, StringComparison.Ordinal);

        foreach (var (wait, tries) in new[] { (15f, 2), (30f, 3) })
        {
            // Stops one second short of the wait and expects no new request; the next 1.2 s then
            // cross it, as 14 + 1.2 = 15.2 passes the first wait of 15.
            RunSecondsAndAnswers(wait - 1f);
            Assert.Equal(tries - 1, server.Requests);
            RunSecondsAndAnswers(1.2f);
            Assert.Equal(tries, server.Requests);
            Assert.Equal(tries, FailureLines(server.Url));
            Assert.False(Time.HasTime);
        }

        // The server now gives a date, but the game learns of it only at the next try, after the
        // third wait of 60 s.
        server.DateHeader = TimeServer.DateOf(Chosen);
        RunSecondsAndAnswers(60.2f);
        Assert.Equal(4, server.Requests);
        Assert.True(Time.HasTime);
        Assert.InRange((Time.InternetTime!.Value - Chosen).TotalSeconds, 0, 5);
        Host.Step(2);
        Assert.True(TimeGiftPanel.Instance!.IsSetUp);
        Assert.True(RouletteGame.Instance!.FreeSpin.IsActive);
        // Still three warnings after four requests: the successful try adds none.
        Assert.Equal(3, FailureLines(server.Url));

        // Longer than the 600 s ceiling of the wait, so a retry still scheduled would show up as a
        // fifth request.
        RunSecondsAndAnswers(700f);
        Assert.Equal(4, server.Requests);
    }

    [Fact]
    public void Without_a_clock_the_game_asks_again_at_once_when_it_resumes()
    {
        using var server = new TimeServer(503, null);
        Start(server.Url);
        RunUntilAnswered();
        Assert.Equal(1, server.Requests);

        server.DateHeader = TimeServer.DateOf(Chosen);
        Sprout.Engine.World.Pause(true);
        Sprout.Engine.World.Pause(false);
        // No game seconds are run since the first answer, so the second request comes from
        // resuming and not from the 15 s retry.
        RunUntilAnswered();
        Assert.Equal(2, server.Requests);
        Assert.True(Time.HasTime);

        // With a clock a pause asks nothing: the stopwatch counts the time away.
        Sprout.Engine.World.Pause(true);
        Sprout.Engine.World.Pause(false);
        RunSecondsAndAnswers(700f);
        Assert.Equal(2, server.Requests);
    }

    /// <summary>
    /// Empty and blank values count as not given and fall through to the next source. The addresses
    /// are only resolved here, never requested.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:9/a", "http://127.0.0.1:9/b", "http://127.0.0.1:9/a")]
    [InlineData(null, "http://127.0.0.1:9/b", "http://127.0.0.1:9/b")]
    [InlineData("", "  ", TimeManager.DefaultTimeUrl)]
    [InlineData(null, null, TimeManager.DefaultTimeUrl)]
    public void The_address_comes_from_the_command_line_then_the_environment_then_the_default(string? option, string? environment, string expected)
    {
        // An environment variable belongs to the whole process, so the old value must return even
        // when the assertion fails.
        var before = Environment.GetEnvironmentVariable(TimeManager.TimeUrlVariable);
        try
        {
            using var given = TimeManager.UseTimeUrl(option);
            Environment.SetEnvironmentVariable(TimeManager.TimeUrlVariable, environment);
            Assert.Equal(expected, TimeManager.ResolveTimeUrl());
        }
        finally { Environment.SetEnvironmentVariable(TimeManager.TimeUrlVariable, before); }
    }

    /// <summary>
    /// The shared end state of a request that brought no time; the text names the case in a failure
    /// message. It finishes by pressing the start button, so a test that goes on afterwards has a
    /// level in play.
    /// </summary>
    private void AssertWaiting(string what)
    {
        Assert.False(Time.HasTime, what);
        Assert.False(Time.IsInternetTimeExist, what);
        Assert.False(TimeGiftPanel.Instance!.IsSetUp, what);
        Assert.False(RouletteGame.Instance!.FreeSpin.IsActive, what);
        Assert.Equal("WAIT", Ui.SideBoostButtonPanel.GiftCounterMainUIText!.Content);
        Assert.False(Ui.SideBoostButtonPanel.GiftOpenButton!.Interactable, "the gift button takes no press while it waits");
        // The rest of the game plays: the start button still starts the level.
        Ui.TapToStartPanel.TapToPlayButton!.OnClick.Invoke();
        Assert.True(Data.IsPlaying, what);
    }
}
