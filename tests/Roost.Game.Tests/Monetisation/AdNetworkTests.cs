/*
 * Drives LocalAdNetwork from the outside and checks what it reports and when. Most tests build a
 * Rig, a bare world whose handlers write each notification into Heard, then step frames by hand
 * and compare that list. The order matters: Up runs out the start-up delay, Loaded requests a load
 * and waits for its answer, and only then does Show have something to put on screen as an
 * AdOverlay. Two later tests go through a whole board and its admobAds instead, to see how a fill
 * reaches the network from an option or a stored setting. The last two check AdFillParser alone.
 */
using Roost.Engine.Core;
using Roost.Game.Monetisation;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Advertising;

/// <summary>The desktop network as an SDK: when loads answer, how the fill decides, what each show reports.</summary>
public sealed class AdNetworkTests
{
    /// <summary>A bare world with the network started, and every notification written down.</summary>
    private sealed class Rig
    {
        /// <summary>
        /// The seed goes to the world, and Random fill answers differ with it; tests of the other
        /// fills can leave the default.
        /// </summary>
        public Rig(AdFill fill, int seed = 5)
        {
            World = new World(new MemoryLog(), seed);
            Network = new LocalAdNetwork(World, fill);
            // Handlers are attached before Initialise is called, so no notification can slip by
            // unrecorded.
            foreach (var format in new[] { AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.Banner })
            {
                // Each pass of the loop has its own format variable, so a handler keeps naming the
                // format it was attached for.
                var e = Network.EventsOf(format);
                e.Loaded += ad => Heard.Add($"{format} loaded");
                e.LoadFailed += (unit, code) => Heard.Add($"{format} load failed {code}");
                e.DisplayFailed += (ad, code) => Heard.Add($"{format} display failed {code}");
                e.Displayed += ad => Heard.Add($"{format} displayed");
                e.Clicked += ad => Heard.Add($"{format} clicked");
                e.Hidden += ad => Heard.Add($"{format} hidden");
                e.RewardReceived += ad => Heard.Add($"{format} reward");
                e.RevenuePaid += ad => Heard.Add($"{format} revenue {ad.NetworkName} {ad.AdUnitIdentifier} {ad.FormatName} {ad.Revenue}");
            }

            Network.Initialised += () => Heard.Add("initialised");
            Network.Initialise("key");
        }

        public World World { get; }

        public LocalAdNetwork Network { get; }

        /// <summary>
        /// Entries stand in the order they were raised, and the tests compare that order. The first
        /// is normally "initialised", which is why tests expect it, clear the list or skip one
        /// entry.
        /// </summary>
        public List<string> Heard { get; } = new();

        /// <summary>
        /// Steps the world n times by a sixtieth of a second, so 120 frames are two seconds.
        /// </summary>
        public void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                World.Step(1f / 60f);
            }
        }

        /// <summary>
        /// Rounds the delay up to whole frames and adds one, so float rounding in the summed steps
        /// cannot leave the network a frame short of being up.
        /// </summary>
        public void Up() => Frames((int)MathF.Ceiling(LocalAdNetwork.InitialiseSeconds * 60f) + 1);

        /// <summary>
        /// Waits for the answer to a load, whichever it is: under NoFill this ends with a failure
        /// and nothing ready to show.
        /// </summary>
        public void Loaded(AdFormat format, string unit = "unit")
        {
            Network.Load(format, unit);
            Frames((int)MathF.Ceiling(LocalAdNetwork.LoadSeconds * 60f) + 1);
        }
    }

    /// <summary>
    /// With a delay of n frames it looks at n - 2 and again at n + 1, so the answer is pinned to
    /// within a few frames. A time scale of 0 would hold the load back for good if it counted game
    /// time.
    /// </summary>
    [Fact]
    public void A_load_answers_after_its_delay_on_real_time_even_with_the_game_paused()
    {
        var rig = new Rig(AdFill.Always);
        rig.Up();
        rig.World.Clock.TimeScale = 0f;
        rig.Network.Load(AdFormat.Rewarded, "unit");

        rig.Frames((int)(LocalAdNetwork.LoadSeconds * 60f) - 2);
        bool early = rig.Network.IsReady(AdFormat.Rewarded, "unit");
        rig.Frames(3);

        Assert.False(early);
        Assert.True(rig.Network.IsReady(AdFormat.Rewarded, "unit"));
        Assert.Equal(["initialised", "Rewarded loaded"], rig.Heard);
    }

    /// <summary>
    /// NoDisplay loads just as Always does, because its failure only comes at the show.
    /// </summary>
    [Theory]
    [InlineData(AdFill.NoFill, "Interstitial load failed 204")]
    [InlineData(AdFill.Always, "Interstitial loaded")]
    [InlineData(AdFill.NoDisplay, "Interstitial loaded")]
    public void The_fill_decides_how_a_load_answers(AdFill fill, string answer)
    {
        var rig = new Rig(fill);
        rig.Up();
        rig.Loaded(AdFormat.Interstitial);

        Assert.Equal(["initialised", answer], rig.Heard);
    }

    /// <summary>
    /// Initialise is called only once, in the Rig. The network must therefore look at Fill again as
    /// frames pass, and one frame after the change is enough for it to come up.
    /// </summary>
    [Fact]
    public void With_no_fill_at_all_the_network_stays_down_and_comes_up_when_the_fill_changes()
    {
        var rig = new Rig(AdFill.Never);
        rig.Frames(120);
        bool upWhileNever = rig.Network.IsInitialised;

        rig.Network.Fill = AdFill.Always;
        rig.Frames(1);

        Assert.False(upWhileNever);
        Assert.Equal(["initialised"], rig.Heard);
    }

    /// <summary>
    /// Sixty loads are drawn per seed. The same seed must repeat the list, another must change it,
    /// and between 15 and 45 fills, a quarter to three quarters, shows that both answers really
    /// occur.
    /// </summary>
    [Fact]
    public void Random_fill_gives_the_same_answers_under_the_same_seed_and_both_kinds_of_answer()
    {
        static List<bool> Answers(int seed)
        {
            var rig = new Rig(AdFill.Random, seed);
            rig.Up();
            var answers = new List<bool>();
            for (int i = 0; i < 60; i++)
            {
                rig.Loaded(AdFormat.Rewarded);
                bool ready = rig.Network.IsReady(AdFormat.Rewarded, "unit");
                answers.Add(ready);
                // A loaded advertisement stays loaded until shown, so it has to be used up here;
                // otherwise every later round would find it ready and the answers would stop
                // varying.
                if (ready)
                {
                    rig.Network.Show(AdFormat.Rewarded, "unit", "Return");
                    // Closing at once clears the screen, since a show over an open advertisement
                    // is refused.
                    AdOverlay.CurrentIn(rig.World)!.Close();
                }
            }

            return answers;
        }

        var first = Answers(11);

        Assert.Equal(first, Answers(11));
        Assert.NotEqual(first, Answers(12));
        Assert.InRange(first.Count(a => a), 15, 45);
    }

    [Fact]
    public void A_loaded_advertisement_stays_loaded_until_it_is_shown_whatever_the_fill_becomes()
    {
        var rig = new Rig(AdFill.Always);
        rig.Up();
        rig.Loaded(AdFormat.Interstitial);
        rig.Network.Fill = AdFill.NoFill;
        // This second load is asked for under NoFill. It must not cost the advertisement that is
        // already waiting.
        rig.Loaded(AdFormat.Interstitial);

        Assert.True(rig.Network.IsReady(AdFormat.Interstitial, "unit"));
        rig.Network.Show(AdFormat.Interstitial, "unit", "other");
        AdOverlay.CurrentIn(rig.World)!.Close();

        Assert.False(rig.Network.IsReady(AdFormat.Interstitial, "unit"));
        Assert.Equal(1, rig.Network.ShownCount);
    }

    /// <summary>
    /// Expected notifications are joined with bars because attribute arguments must be constants.
    /// An interstitial has no reward entry, and the rewarded one reports its reward before hidden.
    /// </summary>
    [Theory]
    [InlineData(AdFill.Always, false, "Interstitial displayed|Interstitial revenue Roost Desktop unit INTER 0.012|Interstitial clicked|Interstitial hidden")]
    [InlineData(AdFill.Always, true, "Rewarded displayed|Rewarded revenue Roost Desktop unit REWARDED 0.025|Rewarded clicked|Rewarded reward|Rewarded hidden")]
    [InlineData(AdFill.NoDisplay, true, "Rewarded display failed -4205")]
    public void A_show_reports_display_revenue_click_reward_and_hidden_in_order(AdFill fill, bool rewarded, string expected)
    {
        var format = rewarded ? AdFormat.Rewarded : AdFormat.Interstitial;
        var rig = new Rig(fill);
        rig.Up();
        rig.Loaded(format);
        // Drops "initialised" and the load's answer, leaving only what the show itself reports.
        rig.Heard.Clear();

        rig.Network.Show(format, "unit", "other");
        // Under NoDisplay there is no overlay, so the block is skipped and the display failure is
        // the only entry.
        if (AdOverlay.CurrentIn(rig.World) is { } overlay)
        {
            overlay.PlayButton.onClick!();
            // Ten frames beyond the rewarded countdown, so that the close earns the reward; the
            // interstitial simply stays up as long.
            rig.Frames((int)(AdOverlay.RewardedSeconds * 60f) + 10);
            overlay.Close();
        }

        Assert.Equal(expected.Split('|'), rig.Heard);
    }

    /// <summary>
    /// The first show comes before any load and gets NotReady. The last comes while the
    /// interstitial is open and gets AlreadyShowing, yet its advertisement is not used up: it is
    /// still ready, and only one overlay exists.
    /// </summary>
    [Fact]
    public void Showing_with_nothing_loaded_or_over_another_advertisement_fails_to_display()
    {
        var rig = new Rig(AdFill.Always);
        rig.Up();
        rig.Network.Show(AdFormat.Interstitial, "unit", "other");
        rig.Loaded(AdFormat.Interstitial);
        rig.Loaded(AdFormat.Rewarded);
        rig.Network.Show(AdFormat.Interstitial, "unit", "other");
        rig.Network.Show(AdFormat.Rewarded, "unit", "Return");

        Assert.Contains($"Interstitial display failed {AdErrorCodes.NotReady}", rig.Heard);
        Assert.Contains($"Rewarded display failed {AdErrorCodes.AlreadyShowing}", rig.Heard);
        Assert.True(rig.Network.IsReady(AdFormat.Rewarded, "unit"));
        Assert.Single(rig.World.FindAll<AdOverlay>());
    }

    /// <summary>
    /// ShowBanner is called before the load has answered, and the banner appears by itself once it
    /// has. Hiding and showing it again needs no second load but pays again, hence two revenue
    /// entries and a single "Banner loaded".
    /// </summary>
    [Fact]
    public void A_banner_comes_up_once_loaded_pays_per_showing_and_clicks_when_tapped()
    {
        var rig = new Rig(AdFill.Always);
        rig.Up();
        rig.Network.CreateBanner("banner", AdBanner.PhoneWidth);
        rig.Network.ShowBanner("banner");
        bool upBeforeItLoaded = rig.Network.Banner != null;
        rig.Frames(40);
        var banner = Assert.IsType<AdBanner>(rig.Network.Banner);
        // The hit test proves that a tap at this point reaches the banner, so calling its handler
        // directly on the next line stands for a real tap.
        Assert.Same(banner, rig.World.HitTest(banner.Center));
        banner.OnPointerDown(banner.Center);
        rig.Network.HideBanner("banner");
        bool upAfterHide = rig.Network.Banner != null;
        rig.Network.ShowBanner("banner");

        Assert.False(upBeforeItLoaded);
        Assert.False(upAfterHide);
        Assert.Equal(320f, banner.Width);
        // The banner's lower edge rests at -480: a height of 50, for example, would put its centre
        // at -455.
        Assert.Equal(-480f + banner.Height / 2f, banner.Center.Y, 0.01f);
        Assert.Equal(["Banner loaded", "Banner revenue Roost Desktop banner BANNER 0.0009", "Banner clicked", "Banner revenue Roost Desktop banner BANNER 0.0009"], rig.Heard.Skip(1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_open_advertisement_and_the_banner_count_down_and_draw_without_allocating(bool rewarded)
    {
        var format = rewarded ? AdFormat.Rewarded : AdFormat.Interstitial;
        var rig = new Rig(AdFill.Always, 3);
        rig.Up();
        rig.Loaded(format);
        // No CreateBanner call comes first here; ShowBanner alone is enough to bring the banner
        // up.
        rig.Network.ShowBanner("banner");
        rig.Network.Show(format, "unit", "other");

        long allocated = TestBoard.IdleAllocatedBytes(rig.World, 300);

        Assert.Equal(0, allocated);
        Assert.NotNull(rig.Network.Banner);
        // The close button being active shows that the countdown ran to its end during the idle
        // run, not merely that a still picture was drawn.
        Assert.True(AdOverlay.CurrentIn(rig.World)!.CloseButton.gameObject.ActiveSelf);
    }

    /// <summary>
    /// The fill comes either from the start option or from the stored setting, and both must reach
    /// the network. With nothing to show, each caller gets its fallback at once; neither the reward
    /// nor the close action runs.
    /// </summary>
    [Theory]
    [InlineData("option")]
    [InlineData("setting")]
    public void With_no_fill_the_video_call_runs_the_no_video_action_and_returns_false(string how)
    {
        using var board = how == "option" ? AdSteps.Start(AdFill.NoFill) : AdSteps.StartWithStored(AdmobAds.DesktopFillKey, "NOFILL");
        board.Host.Advance(1);
        var calls = new List<string>();
        var ads = board.Host.Game.admobAds;

        bool shown = ads.ShowVideoReward(() => calls.Add("reward"), () => calls.Add("no video"), () => calls.Add("close"), ActionWatchVideo.Return, "4");
        ads.ShowInterstitial(false, "other", () => calls.Add("go on"));

        Assert.False(shown);
        Assert.Equal(AdFill.NoFill, AdSteps.Network(board).Fill);
        Assert.Equal(["no video", "go on"], calls);
        Assert.Empty(board.Host.World.FindAll<AdOverlay>());
    }

    /// <summary>
    /// A bad stored value does not stop the game: the log names both the key and the value, and a
    /// video is ready as under Always.
    /// </summary>
    [Fact]
    public void An_unreadable_stored_fill_is_reported_and_ads_are_always_there()
    {
        using var board = AdSteps.StartWithStored(AdmobAds.DesktopFillKey, "sometimes");
        board.Host.Advance(1);

        Assert.True(board.Host.Game.admobAds.IsLoadedVideoReward());
        Assert.Contains(board.Log.Errors, e => e.Contains(AdmobAds.DesktopFillKey) && e.Contains("sometimes"));
    }

    /// <summary>
    /// Surrounding spaces are ignored as well as case, as " Random " shows.
    /// </summary>
    [Theory]
    [InlineData("always", AdFill.Always)]
    [InlineData("NEVER", AdFill.Never)]
    [InlineData(" Random ", AdFill.Random)]
    [InlineData("NoFill", AdFill.NoFill)]
    [InlineData("nodisplay", AdFill.NoDisplay)]
    public void Fill_names_parse_in_any_case(string text, AdFill expected) =>
        Assert.Equal(expected, AdFillParser.Parse(text));

    /// <summary>
    /// Null is refused with the same FormatException as an unknown word, so a caller has one
    /// exception to catch.
    /// </summary>
    [Theory]
    [InlineData("sometimes")]
    [InlineData("")]
    [InlineData(null)]
    public void Other_fill_names_are_refused_with_the_choices(string? text)
    {
        var ex = Assert.Throws<FormatException>(() => AdFillParser.Parse(text));

        Assert.Contains("always, never, random, nofill or nodisplay", ex.Message);
    }
}
