/*
 * Tests the file download, the location lookup, the login record, the word filter and the device
 * performance detector. A TestWorld supplies the host and a data folder, and a FakeFileServer
 * installed as the HTTP handler answers requests in process. Since the services keep static state,
 * the constructor resets it before each test and Dispose takes the mesh drawer out again. A
 * typical test starts an operation, runs the host until a callback or log line shows that it has
 * ended, and then checks the files, stored values, recorded requests or log entries.
 */
using Engine;
using Xunit;
using Zr;

namespace Game.Tests.ChannelServices;

public sealed class DormantServicesTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly FakeFileServer _server = new();

    public DormantServicesTests()
    {
        // Installed before any test body runs, so requests made through Http end in _server, where
        // they can be inspected.
        Http.UseHandler(_server);
        // Login data, the word list and the detector's verdict live in statics that outlast a test
        // instance. Without this reset one test's login or verdict would decide the next one's
        // result.
        Wechat.Reset();
        ForbiddenWords.words.Clear();
        DevicePerformanceDetecter.IsDetected = DevicePerformanceDetecter.IsLowQuality = false;
    }

    public void Dispose()
    {
        // The drawer is static as well; left in place, it would go on serving tests that never
        // installed one.
        Graphics.MeshDrawer = null;
        _w.Dispose();
    }

    const string Url = "http://files.example/pack.bin";

    /// <summary>
    /// Runs the host until the condition holds, with a limit of 10 so that a callback that never
    /// comes cannot hang the run. Callers assert the result, which turns a timeout into a failure.
    /// </summary>
    bool RunUntil(Func<bool> done) => _w.Host.RunUntil(done, 10f);

    [Fact]
    public void A_download_writes_the_file_into_the_data_folder_and_calls_back_once_complete()
    {
        int calls = 0;
        // The save path is relative to the data folder. Nothing in this test creates the dl
        // folder, so the download has to.
        WebDownload.inst.Download(Url, "dl/pack.bin", () => calls++);
        var d = WebDownload.inst.GetDownloader("dl/pack.bin")!;
        Assert.True(RunUntil(() => d.isDone));
        Assert.Equal(1, calls);
        Assert.Equal(1f, d.progress);
        Assert.Equal(_server.Content, File.ReadAllBytes(Path.Combine(_w.DataDir, "dl", "pack.bin")));
        // The range starts at the number of bytes already held, here 0, and ends at the length of
        // 1000 reported by the HEAD answer. Single also proves that one GET was enough.
        Assert.Equal("bytes=0-1000", _server.Requests.Single(r => r.Method == HttpMethod.Get).Range);
    }

    [Fact]
    public void A_file_already_complete_calls_back_after_the_length_request_without_a_transfer()
    {
        Directory.CreateDirectory(Path.Combine(_w.DataDir, "dl"));
        // The file already holds all 1000 bytes, so comparing its size with the HEAD answer is
        // enough to finish.
        File.WriteAllBytes(Path.Combine(_w.DataDir, "dl", "pack.bin"), _server.Content);
        bool called = false;
        WebDownload.inst.Download(Url, "dl/pack.bin", () => called = true);
        Assert.True(RunUntil(() => called));
        Assert.DoesNotContain(_server.Requests, r => r.Method == HttpMethod.Get);
    }

    [Theory]
    [InlineData(false, "bytes=400-1000")]  // 206: resumes after the bytes kept
    [InlineData(true, "bytes=400-1000")]   // 200: the range was ignored, so the file starts over
    public void A_partial_file_resumes_from_the_bytes_it_holds(bool serverIgnoresRange, string expectedRange)
    {
        _server.IgnoreRange = serverIgnoresRange;
        Directory.CreateDirectory(Path.Combine(_w.DataDir, "dl"));
        // Leaves the first 400 of 1000 bytes on disk, as an interrupted download would.
        File.WriteAllBytes(Path.Combine(_w.DataDir, "dl", "pack.bin"), _server.Content.AsSpan(0, 400).ToArray());
        bool called = false;
        WebDownload.inst.Download(Url, "dl/pack.bin", () => called = true);
        Assert.True(RunUntil(() => called));
        Assert.Equal(expectedRange, _server.Requests.Single(r => r.Method == HttpMethod.Get).Range);
        // With 206 the server sends the missing 600 bytes, which are added to the 400. With 200 it
        // sends all 1000; appending those would give 1400 bytes, so the kept part has to be
        // overwritten. Both ways must end in the same content.
        Assert.Equal(_server.Content, File.ReadAllBytes(Path.Combine(_w.DataDir, "dl", "pack.bin")));
    }

    [Fact]
    public void A_refused_transfer_never_calls_back_and_keeps_the_file()
    {
        // Only the GET is refused; the HEAD before it still succeeds, so the failure hits the
        // transfer itself.
        _server.GetStatus = System.Net.HttpStatusCode.NotFound;
        bool called = false;
        WebDownload.inst.Download(Url, "dl/pack.bin", () => called = true);
        // A callback that must not come gives nothing to wait for, so the test runs a fixed 60
        // frames before checking.
        _w.Host.RunFrames(60);
        var d = WebDownload.inst.GetDownloader("dl/pack.bin")!;
        Assert.False(called);
        Assert.False(d.isDone);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("status 404"));
    }

    [Fact]
    public void A_length_request_without_a_length_ends_the_transfer_without_a_callback()
    {
        // Without a length there is no range to ask for, so the download must stop after the HEAD
        // and send no GET.
        _server.HeadWithoutLength = true;
        bool called = false;
        WebDownload.inst.Download(Url, "dl/pack.bin", () => called = true);
        _w.Host.RunFrames(60);
        Assert.False(called);
        Assert.DoesNotContain(_server.Requests, r => r.Method == HttpMethod.Get);
    }

    /// <summary>
    /// The rows cover a missing address, a path climbing out with two dots and an absolute path.
    /// The last two add the reason to the message.
    /// </summary>
    [Theory]
    [InlineData("", "dl/x", "ERROR: 无效的地址：dl/x from ")]
    [InlineData(Url, "../outside.bin", "ERROR: 无效的地址：../outside.bin from " + Url + " (outside the data folder)")]
    [InlineData(Url, "/etc/passwd", "ERROR: 无效的地址：/etc/passwd from " + Url + " (outside the data folder)")]
    public void Invalid_or_escaping_save_paths_are_refused(string url, string savePath, string error)
    {
        WebDownload.inst.Download(url, savePath, () => { });
        Assert.Contains(Log.Entries, e => e.Message == error);
        // The refusal comes before the download is registered, so no entry is left behind to block
        // a later call for the same path.
        Assert.Empty(WebDownload.inst.downList);
    }

    [Fact]
    public void A_second_download_of_one_save_path_is_refused_with_the_warning()
    {
        WebDownload.inst.Download(Url, "dl/pack.bin", () => { });
        // The host has not run since the first call, so that download is still listed under its
        // save path and the second call meets it.
        WebDownload.inst.Download(Url, "dl/pack.bin", () => { });
        Assert.Single(WebDownload.inst.downList);
        Assert.Contains(Log.Entries, e => e.Message == "WARN: 正在下载文件：dl/pack.bin from " + Url);
    }

    [Fact]
    public void The_location_request_never_logs_its_access_key()
    {
        const string key = "ABCDEFGHIJKLMNOPQRSTUVWXYZ012345";
        Location.Endpoint = "http://geo.example";
        Location.AccessKey = key;
        // A failing answer takes the error path, where a log line could easily carry the request
        // address, and with it the key.
        _server.GetStatus = System.Net.HttpStatusCode.InternalServerError;
        // Filled in beforehand, so that the null found afterwards proves the failed answer cleared
        // it.
        Location.info = new Location.LocationInfo();
        Location.GetLocationInfo();
        // The response line marks the end of the request; the log is searched for the key only
        // after that.
        Assert.True(RunUntil(() => Log.Entries.Any(e => e.Message.StartsWith("GetLocationInfo response: "))));
        Assert.Null(Location.info);
        Assert.Contains(_server.Requests, r => r.Url == "http://geo.example/location/ip?ak=" + key + "&coor=bd09ll");
        Assert.DoesNotContain(Log.Entries, e => e.Message.Contains(key));
    }

    [Fact]
    public void A_location_answer_is_read_into_the_info()
    {
        // The coordinates arrive as strings and the city code as a number, and the parsed types
        // have to follow that.
        var info = Location.Parse("""{"address":"CN|Beijing","content":{"address":"北京市","address_detail":{"city":"北京市","city_code":131},"point":{"x":"116.4","y":"39.9"}},"status":0}""");
        Assert.Equal(131, info!.content!.address_detail!.city_code);
        Assert.Equal("116.4", info.content.point!.x);
    }

    [Fact]
    public void A_stored_clear_text_token_moves_to_protected_storage_and_the_record_is_rewritten_without_it()
    {
        KeyValueStore.SetString(Wechat.StoreKey, """{"openid":"o1","accesstoken":"secret-token","nickname":"n","headimgUrl":""}""");
        // Asking for the login state loads the stored record, and that load is what moves the
        // token out of it.
        Assert.True(Wechat.isLogined);
        Assert.Equal("secret-token", Wechat.UserInfo!.accesstoken);
        Assert.DoesNotContain("secret-token", KeyValueStore.GetString(Wechat.StoreKey));
        // Looks at the settings file on disk as well, since a cleaned value in memory could still
        // leave the token in the file.
        Assert.DoesNotContain("secret-token", File.ReadAllText(Path.Combine(_w.DataDir, Directory.GetFiles(_w.DataDir).Select(Path.GetFileName).First(f => f!.EndsWith(".json"))!)));
        var tokenFile = Path.Combine(_w.DataDir, CredentialStore.Folder, Wechat.TokenCredential);
        // The token file may be read and written by its owner alone. Windows has no Unix file
        // modes, so the check is left out there.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(tokenFile));

        // Reset drops what is held in memory, so the next check has to rebuild the login from the
        // two stored parts.
        Wechat.Reset();
        Assert.True(Wechat.isLogined); // read back from the record and the protected token
    }

    [Fact]
    public void A_record_with_an_open_id_but_no_token_is_logged_out()
    {
        KeyValueStore.SetString(Wechat.StoreKey, """{"openid":"o1","accesstoken":"","nickname":"n","headimgUrl":""}""");
        // Both parts are needed: an open id without a token does not count as a login.
        Assert.False(Wechat.isLogined);
    }

    [Fact]
    public void A_damaged_login_record_written_is_stored_as_given_with_one_line()
    {
        Wechat.strUserInfo = "{not json";
        Assert.Equal("{not json", KeyValueStore.GetString(Wechat.StoreKey));
        Assert.False(Wechat.isLogined);
        // One line in total, for the write and the later isLogined check together, so a damaged
        // record does not fill the log on repeated reads.
        Assert.Single(Log.Entries, e => e.Message.Contains("the stored login record can't be read"));
    }

    [Fact]
    public void Login_answers_complete_the_pending_callback_once_and_never_log_the_token()
    {
        int calls = 0;
        Wechat.Login(() => calls++);
        // The callback has to wait for the native answer; Login alone completes nothing while
        // nobody is logged in.
        Assert.Equal(0, calls);
        Wechat.onWechatGetUserInfo(true, new Qn.SocialUserInfo { openid = "o2", accesstoken = "tok-2", nickname = "我的昵称" });
        Assert.Equal(1, calls);
        Assert.True(Wechat.isLogined);
        Assert.DoesNotContain(Log.Entries, e => e.Message.Contains("tok-2"));

        Wechat.Login(() => calls++); // already logged in: at once
        Assert.Equal(2, calls);

        // Reset clears only the memory. The record and the token must be deleted too, or the next
        // Login would find the stored login and call back at once instead of waiting.
        Wechat.Reset();
        KeyValueStore.DeleteKey(Wechat.StoreKey);
        CredentialStore.Delete(Wechat.TokenCredential);
        Wechat.Login(() => calls++);
        Wechat.onWechatLogined(false);
        // A refused login completes the callback as well, so the caller has to check isLogined to
        // learn the outcome.
        Assert.Equal(3, calls);
        Assert.False(Wechat.isLogined);
    }

    [Fact]
    public void A_login_never_writes_its_token_to_the_settings_file_even_when_protected_storage_fails()
    {
        // A link where the credentials folder belongs: protected storage refuses it.
        var elsewhere = Directory.CreateDirectory(Path.Combine(_w.DataDir, "elsewhere")).FullName;
        Directory.CreateSymbolicLink(Path.Combine(_w.DataDir, CredentialStore.Folder), elsewhere);
        int calls = 0;
        Wechat.Login(() => calls++);
        Wechat.onWechatGetUserInfo("o3", "tok-3", "n", "");
        Assert.Equal(1, calls);
        // The login holds for the running session although its token could not be stored. The
        // record keeps the open id but leaves the token out, rather than falling back to clear
        // text.
        Assert.True(Wechat.isLogined);
        Assert.DoesNotContain("tok-3", File.ReadAllText(Path.Combine(_w.DataDir, KeyValueStore.FileName)));
        Assert.Contains("o3", KeyValueStore.GetString(Wechat.StoreKey));
    }

    /// <summary>
    /// Outside test mode the call must leave nobody logged in; in test mode it logs in a user with
    /// a fixed nickname.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_test_login_runs_only_in_test_mode(bool testMode, bool loggedIn)
    {
        GameTest.isEnabled = testMode;
        Wechat.Login_Test(() => { });
        Assert.Equal(loggedIn, Wechat.isLogined);
        if (loggedIn) Assert.Equal("我的昵称", Wechat.UserInfo!.nickname);
    }

    [Theory]
    [InlineData("坏 人", true)]        // blanks inserted between the letters
    [InlineData("BadGuy99", true)]      // case does not matter
    [InlineData("好人", false)]
    [InlineData("", false)]
    public void The_word_filter_ignores_blanks_and_case(string name, bool forbidden)
    {
        // The list mixes what the parser has to cope with: a comment line, an empty line, words
        // separated by a mark or a line break, and blanks around and inside words. The entry "bad
        // guy" still has to match BadGuy99, so blanks are dropped on both sides and a match may be
        // part of a longer name.
        Resources.Register(ForbiddenWords.ResourceName, "-- comment、ignored\n\n坏人、 bad guy \n傻瓜");
        Assert.Equal(forbidden, ForbiddenWords.isForbidden(name));
        // CheckedName returns an allowed name unchanged and replaces a forbidden one with the
        // given fallback.
        Assert.Equal(forbidden ? "玩家" : name, ForbiddenWords.CheckedName(name, "玩家"));
        Assert.DoesNotContain("comment", ForbiddenWords.words);
    }

    /// <summary>Each frame: batches that take no measurable time, then one of 20 ms that ends the step.</summary>
    static Func<Shape, long> Timer(int batchesPerStep)
    {
        // The counter runs on across steps. With 24 batches per step, calls 1 to 23 report 0 and
        // call 24 reports 20, which ends the step; call 25 then opens the next one.
        int calls = 0;
        return _ => ++calls % batchesPerStep == 0 ? 20 : 0;
    }

    /// <summary>
    /// The score is draws per millisecond at 100 draws a batch: 24 batches give 2400 / 20 = 120,
    /// and 23 give 2300 / 20 = 115. Only a score below 120 counts as low quality.
    /// </summary>
    [Theory]
    [InlineData(24, 120f, false)]  // 2400 draws in 20 ms: exactly 120 is not low quality
    [InlineData(23, 115f, true)]
    public void The_detector_measures_eleven_frames_and_stores_its_verdict_against_a_score_of_120(int batchesPerStep, float score, bool low)
    {
        DevicePerformanceDetecter.BatchTimer = Timer(batchesPerStep);
        bool detected = false;
        DevicePerformanceDetecter.StartDetect(() => detected = true);
        Assert.True(RunUntil(() => detected));
        var d = DevicePerformanceDetecter.inst;
        Assert.Equal(11, d.FrameCount);
        Assert.Equal(2, d.State);
        Assert.Equal(score, d.TestScore, 3);
        Assert.Equal(low, DevicePerformanceDetecter.IsLowQuality);
        // The verdict is stored along with the mark that detection has run, which lets later
        // starts skip the measurement.
        Assert.Equal(1, KeyValueStore.GetInt(DevicePerformanceDetecter.IsDetectedKey));
        Assert.Equal(low ? 1 : 0, KeyValueStore.GetInt(DevicePerformanceDetecter.IsLowQualityKey));
        Assert.Contains(Log.Entries, e => e.Message.StartsWith("Performance\u00a0test\u00a0draw\u00a0mesh\u00a0time(MS):\u00a022,"));
    }

    [Fact]
    public void A_clock_too_coarse_to_see_a_batch_gives_a_finite_score()
    {
        // Every batch reads 0 ms, so the time limit never ends a step and the cap of 1000 batches
        // does: 100 * 1000 * 11 draws in total. The measured time is 0, so a plain division would
        // not give a finite score.
        DevicePerformanceDetecter.BatchTimer = _ => 0;
        bool detected = false;
        DevicePerformanceDetecter.StartDetect(() => detected = true);
        Assert.True(RunUntil(() => detected));
        Assert.True(float.IsFinite(DevicePerformanceDetecter.inst.TestScore));
        Assert.Equal(100 * 1000 * 11, DevicePerformanceDetecter.inst.TotalDrawTimes);
        Assert.False(DevicePerformanceDetecter.IsLowQuality);
    }

    [Fact]
    public void The_begin_line_is_written_with_no_break_spaces()
    {
        // Each batch reports 20 ms, so a step ends after its first batch and the test stays short.
        DevicePerformanceDetecter.BatchTimer = _ => 20;
        bool detected = false;
        DevicePerformanceDetecter.StartDetect(() => detected = true);
        Assert.True(RunUntil(() => detected));
        Assert.Contains(Log.Entries, e => e.Message == "Performance\u00a0test\u00a0begin----------------");
        // An ordinal comparison keeps a no-break space distinct from a plain one, so a line
        // written with ordinary spaces would be caught here.
        Assert.DoesNotContain(Log.Entries, e => e.Message.StartsWith("Performance test", StringComparison.Ordinal));
    }

    /// <summary>A drawer as slow as a real one: each draw takes a few microseconds of the real clock.</summary>
    sealed class SlowDrawer : IMeshDrawer
    {
        public int Draws;
        public System.Numerics.Vector3 At;
        public void DrawMesh(Shape mesh, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)
        {
            Draws++;
            At = position;
            // One 200,000th of a second is 5 microseconds in stopwatch ticks. The loop spins
            // because a sleep cannot be that short.
            var until = System.Diagnostics.Stopwatch.GetTimestamp() + System.Diagnostics.Stopwatch.Frequency / 200_000;
            while (System.Diagnostics.Stopwatch.GetTimestamp() < until) { }
        }
    }

    [Fact]
    public void The_detector_measures_the_installed_drawer_on_one_stopwatch_per_step()
    {
        var drawer = new SlowDrawer();
        Graphics.MeshDrawer = drawer;
        bool detected = false;
        DevicePerformanceDetecter.StartDetect(() => detected = true);
        Assert.True(RunUntil(() => detected));
        var d = DevicePerformanceDetecter.inst;
        // Each draw the detector counts must have reached the drawer, so the score rests on work
        // really done.
        Assert.Equal(d.TotalDrawTimes, drawer.Draws);
        Assert.Equal(new System.Numerics.Vector3(0, 0, -10000), drawer.At);
        // Batches of about half a millisecond each: a stopwatch started afresh per batch would read 0 ms
        // every time and run all 1000 batches a step; the step's own stopwatch ends it within 16 ms.
        Assert.True(d.TotalDrawMilliseconds > 0);
        // The lower bound is one batch in each of the 11 steps, the upper one 200. At half a
        // millisecond a batch, about 32 fit into 16 ms, while steps running to the cap of 1000
        // would land far above the range.
        Assert.InRange(d.TotalDrawTimes, 11 * 100, 11 * 100 * 200);
    }

    [Fact]
    public void Once_detected_later_starts_skip_the_measurement_and_call_back_at_once()
    {
        // The constructor cleared the static flag, so only this stored value can make the detector
        // skip its work.
        KeyValueStore.SetInt(DevicePerformanceDetecter.IsDetectedKey, 1);
        bool detected = false;
        DevicePerformanceDetecter.StartDetect(() => detected = true);
        // No frame has run since the call, so the callback came from StartDetect itself; State 0
        // shows that no measurement was begun.
        Assert.True(detected);
        Assert.Equal(0, DevicePerformanceDetecter.inst.State);
    }
}
