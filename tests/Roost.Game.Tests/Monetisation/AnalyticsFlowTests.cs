/*
 * Plays short levels on a test board and compares the analytics lines that land in its data folder
 * with the exact lines expected. Most tests go through Start, which takes the network away and
 * sets the Firebase flag by hand before the board settles, so the services cannot raise that flag
 * at a moment of their own. Win then plays the level out, and AnalyticsFiles reads back one
 * service's file. The tests that swap the sink or block the folder look at the error log and at
 * the level reached instead.
 */
using Roost.Game.Core;
using Roost.Game.Monetisation;
using Roost.Game.Monetisation.Analytics;
using Roost.Game.Services;
using Roost.Game.Tests.Scenarios;
using Roost.Game.Tests.Services;
using Roost.Game.UI;

namespace Roost.Game.Tests.Analytics;

/// <summary>The events the game's own flow sends, as they land in the analytics files of its data folder.</summary>
public sealed class AnalyticsFlowTests
{
    // The 3s onto the other 3s, then the 1s: two moves win.
    private static string TwoMoveLevel => LevelJson.Plain(4, [1, 1, 3, 3], [3, 3], [1, 1]);

    /// <summary>
    /// Whole seconds, so the written time must end in .000Z. The expected UTC text is derived from
    /// this value, which keeps the test independent of the machine's time zone.
    /// </summary>
    private static readonly DateTime DeviceTime = new(2025, 6, 1, 14, 30, 5, DateTimeKind.Local);

    /// <summary>A board whose services never come up on their own (no network), so the test says when Firebase is up.</summary>
    private static TestBoard Start(int level, bool firebaseUp, Action<string>? prepare = null)
    {
        // With settle off the board stops short of its first frames. The network and the flag have
        // to be set in that gap, as Settle would otherwise run the services with the real answers.
        var board = TestBoard.Start(TwoMoveLevel, level: level, settle: false, prepare: prepare, deviceTime: () => DeviceTime);
        Offline(board);
        board.Host.Game.AnalyticsController.firebaseInitialized = firebaseUp;
        board.Settle();
        return board;
    }

    // Before the first frame, so the services' first look at the network already finds none.
    private static void Offline(TestBoard board) => board.Host.World.SetService<INetworkReachability>(new FakeReachability(false));

    private static void Win(TestBoard board)
    {
        // The order matters: the 3s lie on top of the 1s in stack 0. Moving them fills stack 1
        // with four 3s, and only then can the 1s go to stack 2, leaving stack 0 empty.
        board.Move(0, 1);
        board.Move(0, 2);
        Assert.True(board.Host.AdvanceUntil(() => board.Host.State == StateGame.Win, 5));
    }

    private static AnalyticsController Analytics(TestBoard board) => board.Host.Game.AnalyticsController;

    /// <summary>
    /// The level reported is the one reached, not the one won: winning 7 gives 8 and 1999 gives
    /// 2000, where it stops.
    /// </summary>
    [Theory]
    [InlineData(7, 8)]
    [InlineData(1999, 2000)]
    [InlineData(2000, 2000)] // the last level reaches no further
    public void A_won_level_reports_the_level_reached(int won, int reached)
    {
        using var board = Start(won, firebaseUp: false);
        // Raised only after the board has settled, so a Firebase event from the start-up would be
        // dropped and the file must hold the win's line alone.
        Analytics(board).firebaseInitialized = true;
        Win(board);

        Assert.Equal([$"firebase level_complete level={reached}"], AnalyticsFiles.Lines(board, AnalyticsServices.Firebase));
        Assert.Equal([$"appsflyer af_level_achieved af_level={reached}"], AnalyticsFiles.Lines(board, AnalyticsServices.AppsFlyer));
    }

    [Fact]
    public void A_line_holds_the_utc_time_the_service_and_the_parameters()
    {
        using var board = Start(7, firebaseUp: true);
        Win(board);
        var line = File.ReadAllLines(AnalyticsFileSink.FileOf(AnalyticsFiles.Folder(board), AnalyticsServices.Firebase)).Last();

        string utc = DeviceTime.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        // Compared as raw text, because reading it back would hide the key order and the quotes
        // around the level. With three dollar signs only triple braces interpolate, so the JSON
        // braces stand as they are.
        Assert.Equal($$$"""{"time":"{{{utc}}}.000Z","service":"firebase","event":"level_complete","params":{"level":"8"}}""", line);
    }

    [Fact]
    public void Before_firebase_is_up_its_events_are_dropped_and_appsflyer_still_hears()
    {
        using var board = Start(7, firebaseUp: false);
        Win(board);
        Analytics(board).LogVideoRewardEligible();
        // Leaves no line for either service: Firebase is down, and the AppsFlyer list below holds
        // only the win and the eligible event.
        Analytics(board).LogRequestVideoReward("Return");

        // Dropped, not queued: coming up later sends none of them.
        Analytics(board).firebaseInitialized = true;
        Assert.Empty(AnalyticsFiles.Lines(board, AnalyticsServices.Firebase));
        Assert.Equal(
            ["appsflyer af_level_achieved af_level=8", "appsflyer af_rewarded_ad_eligible"],
            AnalyticsFiles.Lines(board, AnalyticsServices.AppsFlyer));
    }

    [Fact]
    public void The_next_level_reports_its_start_with_the_level_played()
    {
        // Level 8 has to exist in the content folder before the game starts, or pressing Next
        // would have no level of the test's own to load.
        using var board = Start(7, firebaseUp: true, prepare: c => TestBoard.WriteLevel(c, 8, TwoMoveLevel));
        Win(board);
        Assert.True(board.Host.AdvanceUntil(() => WinBox.CurrentIn(board.Host.World) != null, 5));
        Assert.True(board.Host.PressNext());
        board.Settle();

        // Both lines say 8 for different reasons: the first names the level reached by winning 7,
        // the second the level now being played.
        Assert.Equal(
            ["firebase level_complete level=8", "firebase level_start level=8"],
            AnalyticsFiles.Lines(board, AnalyticsServices.Firebase));
    }

    /// <summary>
    /// Levels 1 and 2 are reported as tutorials and level 3 is the counterexample. Winning level 2
    /// gives tutorial_start_2, tutorial_end_2 and then level_complete with level 3.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_tutorial_levels_report_their_start_and_end(int level, bool tutorial)
    {
        // Three 1s and a single one, so moving stack 1 onto stack 0 completes the four and wins in
        // one move.
        using var board = TestBoard.Start(LevelJson.Plain(4, [1, 1, 1], [1]), level: level, settle: false);
        Offline(board);
        Analytics(board).firebaseInitialized = true;
        board.Settle();
        board.Host.Advance(1.5);
        board.Move(1, 0);
        Assert.True(board.Host.AdvanceUntil(() => board.Host.State == StateGame.Win, 5));

        string[] tutorialLines = tutorial ? [$"firebase tutorial_start_{level}", $"firebase tutorial_end_{level}"] : [];
        Assert.Equal(
            [.. tutorialLines, $"firebase level_complete level={level + 1}"],
            AnalyticsFiles.Lines(board, AnalyticsServices.Firebase));
        // The win also sends af_level_achieved to AppsFlyer, so the list is narrowed to the
        // tutorial event before comparing.
        var completion = AnalyticsFiles.Lines(board, AnalyticsServices.AppsFlyer).Where(l => l.Contains("af_tutorial_completion", StringComparison.Ordinal));
        Assert.Equal(tutorial ? [$"appsflyer af_tutorial_completion af_success={level} af_tutorial_id={level}"] : [], completion);
    }

    [Fact]
    public void The_services_start_and_quitting_send_the_user_properties_in_their_order()
    {
        // Offline is not called here, since this test needs the services to bring Firebase up by
        // themselves.
        using var board = TestBoard.Start(TwoMoveLevel, level: 7);
        Assert.True(board.Host.AdvanceUntil(() => Analytics(board).firebaseInitialized, 5), "the services never brought Firebase up");
        Win(board);
        board.Host.Quit();

        // The first four came with the services' start, before the win.
        Assert.Equal(
            ["retent_type=0", "days_played=1", "retent_type=0", "level=7", "retent_type=0", "days_played=1", "retent_type=0", "level=8"],
            AnalyticsFiles.Properties(board));
    }

    [Fact]
    public void A_failing_sink_is_told_once_and_the_game_plays_on()
    {
        using var board = Start(7, firebaseUp: true);
        // Replaced after the start, so the sink first throws during the win. A win sends to both
        // Firebase and AppsFlyer, so the single error expected below shows that a repeated failure
        // is not logged again.
        Analytics(board).Sink = new ThrowingSink();
        Win(board);
        Assert.True(board.Host.AdvanceUntil(() => WinBox.CurrentIn(board.Host.World) != null, 5));

        Assert.Equal(8, board.CurrentLevel);
        var line = Assert.Single(board.Log.Errors);
        Assert.Contains("analytics", line);
        Assert.Contains("sink is down", line);
    }

    [Fact]
    public void An_analytics_folder_that_cannot_be_made_is_told_once_and_the_game_plays_on()
    {
        // A plain file where the analytics folder should be; the settings beside it are fine.
        using var board = TestBoard.Start(TwoMoveLevel, level: 7, settle: false,
            prepare: content =>
            {
                // The data folder sits beside the content folder that prepare receives. The
                // blocking file must be there before the game starts, because a folder cannot be
                // created under a name a file already has.
                var data = Path.Combine(Path.GetDirectoryName(content)!, "data");
                Directory.CreateDirectory(data);
                File.WriteAllText(Path.Combine(data, AnalyticsFileSink.FolderName), "not a folder");
            });
        Offline(board);
        Analytics(board).firebaseInitialized = true;
        board.Settle();
        Win(board);
        board.Host.Quit();

        var line = Assert.Single(board.Log.Errors);
        Assert.Contains("Analytics cannot be written", line);
        Assert.Contains(AnalyticsFiles.Folder(board), line);
        Assert.Equal(8, board.CurrentLevel);
        // No file can be read in this test, so the event is looked up in the controller's own Sent
        // list, which still records it when writing fails.
        Assert.Contains("appsflyer af_level_achieved af_level=8", AnalyticsLines.Of(board.Host));
    }

    [Fact]
    public void Ad_revenue_is_sent_before_firebase_is_up_with_its_value_as_a_number()
    {
        using var board = Start(7, firebaseUp: false);
        // Unlike the events dropped in the tests above, this one must be written while the flag is
        // false. Its value stands in the JSON as a bare 0.0125, where a level is a quoted string.
        Analytics(board).LogAdImpression("desktop", "local", "reward-1", "rewarded", 0.0125, "USD");

        var line = File.ReadAllLines(AnalyticsFileSink.FileOf(AnalyticsFiles.Folder(board), AnalyticsServices.Firebase)).Single();
        Assert.Contains("""
            "params":{"ad_platform":"desktop","ad_source":"local","ad_unit_name":"reward-1","ad_format":"rewarded","value":0.0125,"currency":"USD"}
            """, line);
    }

    [Fact]
    public void The_services_start_sends_one_app_activation_to_the_facebook_file()
    {
        using var board = Start(7, firebaseUp: false);
        // Three more seconds give a repeated activation time to show up. The network is away
        // throughout, so the one line does not depend on it.
        board.Host.Advance(3);

        Assert.Equal(["facebook fb_mobile_activate_app"], AnalyticsFiles.Lines(board, AnalyticsServices.Facebook));
    }

    private sealed class ThrowingSink : IAnalyticsSink
    {
        /// <summary>
        /// The message matters: the failing sink test looks for its words in the error log.
        /// </summary>
        public void Send(AnalyticsEvent analyticsEvent) => throw new InvalidOperationException("the sink is down");
    }
}
