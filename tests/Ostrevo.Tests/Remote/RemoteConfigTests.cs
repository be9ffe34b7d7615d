/*
 * Checks where RemoteConfig takes its values from: a fresh answer from a server, the cache of an
 * earlier session, or the defaults. Start builds a world around a settings file that names the
 * source, and LoopbackServer plays the server. The temporary folder belongs to the test and not to
 * a world, so a cache written in one world is there for the next. Tests wait for the message that
 * names the outcome, then ask for values over the RemoteBus.
 */
namespace Ostrevo.Tests;

public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// These three are only the beginnings of the messages, so compare them as prefixes.
    /// </summary>
    private const string Fresh = "[RemoteConfig] New settings loaded";
    private const string Cached = "[RemoteConfig] No settings loaded this session; using cached";
    private const string Defaults = "[RemoteConfig] No settings loaded this session; using default";
    private const string Values = """{ "on": true, "name": "snow", "count": 3, "share": 0.5, "big": 5000000000 }""";

    private readonly TempFolder _folder = new();

    /// <summary>
    /// Each body that spells out the switch says false while the cached value is true, so an answer
    /// accepted by mistake shows up. The 40,000 accented letters take one byte each as sent but two
    /// in UTF-8, 80,000 in all. A null status stands for a server that stays silent.
    /// </summary>
    public static TheoryData<int?, string, string?> BadAnswers =>
        new()
        {
            { 500, """{ "on": false }""", null },
            { 302, """{ "on": false }""", null },
            { 200, "{ on", null },
            { 200, "[false]", null },
            { 200, $$"""{ "on": false, "padding": "{{new string('x', 70_000)}}" }""", null },
            // Within the limit as it comes, but not once it is kept as UTF-8.
            { 200, $$"""{ "on": false, "padding": "{{new string('é', 40_000)}}" }""", "iso-8859-1" },
            { null, "", null },
        };

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AServerIsToldOnlyAboutTheBuildAndItsValuesAreAnsweredByType()
    {
        using var server = new LoopbackServer(200, Values);
        using var world = Start(server.Address);
        world.AwaitMessage(Fresh);
        var bus = world.Data<RemoteBus>("Bus");
        List<object?> answers = [];

        // The last three requests miss: an absent key gives null, a number asked for as a string
        // gives the empty string, and a string asked for as an int gives 0.
        bus.DispatchGetBool("on", value => answers.Add(value));
        bus.DispatchGetString("name", answers.Add);
        bus.DispatchGetInt("count", value => answers.Add(value));
        bus.DispatchGetFloat("share", value => answers.Add(value));
        bus.DispatchGetLong("big", value => answers.Add(value));
        bus.DispatchGetString("missing", answers.Add);
        bus.DispatchGetString("count", answers.Add);
        bus.DispatchGetInt("name", value => answers.Add(value));

        Assert.Equal([true, "snow", 3, 0.5f, 5_000_000_000, null, "", 0], answers);
        // The whole request is compared, so any further header or query value fails the test. The
        // environment "live & well" must arrive escaped, or its ampersand would split the query.
        Assert.Equal(
            [
                "GET /config.json?environment=live%20%26%20well&appVersion=0.0.0&buildNumber=7 HTTP/1.1",
                $"Host: {new Uri(server.Address).Authority}",
            ],
            server.Request
        );
    }

    [Theory]
    [MemberData(nameof(BadAnswers), DisableDiscoveryEnumeration = true)]
    public void ABadAnswerLeavesTheCachedValues(int? status, string body, string? charset)
    {
        // Fills the cache. This world is disposed before the next one starts on the same folder.
        using (var good = new LoopbackServer(200, Values))
        using (var earlier = Start(good.Address))
            earlier.AwaitMessage(Fresh);

        using var server = new LoopbackServer(status, body, charset);
        // Only the silent server has to run into the time limit; the other cases get 20 seconds,
        // so that a slow machine does not turn them into timeouts.
        using var world = Start(server.Address, timeLimit: status is null ? 0.3 : 20);
        world.AwaitMessage(Cached);

        Assert.Equal([true], AskForSwitch(world));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(OddFile.Pipe)]
    [InlineData(OddFile.Endless)]
    [InlineData(OddFile.Huge)]
    public void ADeadServerAndACacheThatCannotBeReadLeaveTheDefaults(OddFile? odd)
    {
        // Without an odd file kind the cache is JSON cut off in the middle of a value.
        if (odd is { } kind)
            _folder.Write("remote-config.json", kind);
        else
            _folder.Write("remote-config.json", "{ \"on\": tr");
        // Disposed at once, so that its address is well formed but nobody listens there.
        var server = new LoopbackServer(200, Values);
        server.Dispose();
        using var world = Start(server.Address);

        world.AwaitMessage(Defaults);

        Assert.Equal([false], AskForSwitch(world));
        Assert.Contains(world.Messages, message => message.Contains("remote-config.json cannot be read"));
    }

    /// <summary>
    /// The cache in the folder is readable and says true, yet the answer is false: with an empty
    /// source the cache is not used either.
    /// </summary>
    [Fact]
    public void WithoutASourceTheDefaultsApplyAtOnceAndOnlyAnEnabledComponentAnswers()
    {
        _folder.Write("remote-config.json", Values);
        using var world = Start("");
        var config = world.Get<RemoteConfig>("Config");

        Assert.Contains(world.Messages, message => message.StartsWith(Defaults));
        config.Enabled = false;
        Assert.Empty(AskForSwitch(world));
        config.Enabled = true;
        Assert.Equal([false], AskForSwitch(world));
    }

    /// <summary>
    /// Both properties are read, and each search leaves one message. A find on the first read is
    /// kept, hence one message; a file in another place is not found, so the second read searches
    /// again.
    /// </summary>
    [Theory]
    [InlineData("Core/Resources/so-appconfig-data.asset.yaml", "toys", 1)]
    [InlineData("Elsewhere.asset.yaml", "", 2)]
    public void TheActiveBuildDataIsLookedForUntilItIsFound(string file, string bucket, int searches)
    {
        using var world = new TestWorld((file, "AppBuildData: { contentBucket: toys }"));

        Assert.Equal((bucket, ""), (AppBuildData.CONTENT_BUCKET, AppBuildData.CONTENT_BADGE));
        Assert.Equal(searches, world.Messages.Count());
    }

    /// <summary>
    /// Returns a list and not a bool, because an empty list shows that nobody answered, which
    /// differs from the answer false.
    /// </summary>
    private static List<bool> AskForSwitch(TestWorld world)
    {
        List<bool> answers = [];
        world.Data<RemoteBus>("Bus").DispatchGetBool("on", answers.Add);
        return answers;
    }

    private TestWorld Start(string source, double timeLimit = 20)
    {
        string settings = _folder.Write(Settings.FileName, Json.Write(new { remoteConfigSource = source }));
        var world = new TestWorld(
            platform => platform with { DataFolder = _folder.Path, SettingsFile = settings },
            ("Bus.asset.yaml", "RemoteBus: {}"),
            ("Build.asset.yaml", "AppBuildData: {}")
        );
        // The time limit and build data are set before Open brings in the RemoteConfig component,
        // so that its request already carries them.
        world.World.RemoteConfig.TimeLimit = TimeSpan.FromSeconds(timeLimit);
        world.Data<AppBuildData>("Build").SetEnvironment("live & well");
        world.Data<AppBuildData>("Build").SetBuildNumber("7");
        world.Open("- { name: Config, components: [{ RemoteConfig: { _eventBus: Bus, _appConfig: Build } }] }");
        return world;
    }
}
