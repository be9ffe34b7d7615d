/*
 * Checks that text from outside, in the settings file or in a web address, is used where it is
 * acceptable and otherwise ends in a warning. Each test builds a world on a changed platform, with
 * its own settings file or its own page opener. It then compares the values that got through and
 * the messages logged.
 */
namespace Engine.Tests;

public class SettingsTests
{
    [Theory]
    [InlineData(
        """{ "remoteConfigSource": "https://a.example/c", "storeAddress": null }""",
        "https://a.example/c",
        null
    )]
    [InlineData("""{ "remoteConfigSource": "http://localhost:81/c" }""", "http://localhost:81/c", null)]
    [InlineData("""{ "remoteConfigSource": "http://a.example/c" }""", null, "remoteConfigSource")]
    [InlineData("""{ "remoteConfigSource": "ftp://localhost/c" }""", null, "remoteConfigSource")]
    [InlineData("""{ "remoteConfigSource": 3 }""", null, "remoteConfigSource")]
    [InlineData(
        """{ "storeAddress": "calc.exe", "remoteConfigSource": "https://a.example/" }""",
        "https://a.example/",
        "storeAddress"
    )]
    [InlineData("""{ "storeAdress": "https://a.example/" }""", null, "storeAdress")]
    [InlineData("[", null, "cannot be read")]
    [InlineData("""{ "storeAddress": "https://a.example/?{{2000}}" }""", null, "longer than 2000 characters")]
    public void ABadValueIsNamedAndLeftAtItsDefault(string json, string? source, string? warning)
    {
        // The raw string keeps the braces as they stand, and 2000 letters take their place here,
        // which takes the address past the limit.
        json = json.Replace("{{2000}}", new string('x', 2000));
        using var folder = new TempFolder();
        using var world = new TestWorld(platform =>
            platform with
            {
                SettingsFile = folder.Write("settings.json", json),
            }
        );

        // StoreAddress is null throughout, since no case gives it a usable value. A good source
        // beside a bad storeAddress is still kept.
        Assert.Equal(
            (source, null),
            (world.World.Settings.RemoteConfigSource?.AbsoluteUri, world.World.Settings.StoreAddress)
        );
        // One message where a warning is expected and none otherwise. Without messages the lambda
        // is not called, so a null warning is not looked for.
        Assert.Equal(warning is null ? [] : [true], world.Messages.Select(message => message.Contains(warning!)));
        // Keeps the overlong address from being copied whole into the log.
        Assert.All(world.Messages, message => Assert.InRange(message.Length, 0, 500));
    }

    [Theory]
    [InlineData(OddFile.Pipe)]
    [InlineData(OddFile.Endless)]
    [InlineData(OddFile.Huge)]
    public void WhatIsNotASmallFileIsNotReadAndTheDefaultsApply(OddFile odd)
    {
        using var folder = new TempFolder();
        using var world = new TestWorld(platform =>
            platform with
            {
                SettingsFile = folder.Write("settings.json", odd),
            }
        );

        Assert.Null(world.World.Settings.StoreAddress);
        Assert.Contains("cannot be read, so the defaults apply", Assert.Single(world.Messages));
    }

    [Theory]
    [InlineData("https://a.example/x y;rm", "https://a.example/x%20y;rm")]
    [InlineData("file:///bin/sh", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    public void TheBrowserIsHandedWebAddressesOnlyAndAFailureIsALogLine(string address, string? handedOver)
    {
        List<Uri> handed = [];
        bool Fail(Uri page)
        {
            handed.Add(page);
            return false;
        }
        using var world = new TestWorld(platform => platform with { OpenWebPage = Fail });

        world.World.Browser.Open(address);

        Assert.Equal(handedOver, handed.SingleOrDefault()?.AbsoluteUri);
        // One warning either way: a refused address is reported without reaching the handler, and
        // an accepted one meets a handler that returns false.
        Assert.Equal(LogLevel.Warning, Assert.Single(world.Lines).Level);
    }
}
