/*
 * Checks the border between the game's online services and the offline layer that answers them.
 * The tests swap the lookup of entry points, throw inside handlers, feed in broken JSON and read
 * the log, while the base class collects answers through Hear and Answers. Its Dispose also fails
 * a test that leaves a request token outstanding, so each case here is a check for leaked tokens
 * too.
 */
using System.Reflection;
using Rattletrap.Offline;

namespace Rattletrap.Game.Tests.Online;

public sealed class BoundaryTests : OnlineTest
{
    /// <summary>
    /// The query runs again at each use, so it sees the warnings logged up to that moment.
    /// </summary>
    IEnumerable<string> Warnings => Game.Entries.Where(entry => entry.Kind == LogKind.Warning).Select(entry => entry.Text);

    [Fact]
    public void The_offline_layer_offers_every_entry_point_that_the_binding_calls()
    {
        string[] names = [.. typeof(Sdk).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.NonPublic))
            .Select(method => method.Name)
            .Where(name => name.StartsWith("_nimbra_", StringComparison.Ordinal))];
        // Assert.All passes on an empty array, so without this line a changed prefix would turn
        // the test into one that checks nothing.
        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.NotEqual(0, OfflineLibrary.FindExport(name)));
    }

    [Fact]
    public void A_missing_entry_point_is_warned_of_once_and_keeps_no_token()
    {
        Sdk.Lookup = name => name == "_nimbra_storage_get" ? 0 : OfflineLibrary.FindExport(name);
        NimbraStorage.UserBucket.Get("key", null, (_, _) => Hear("answered"));
        // The second call meets the same missing entry point, which is what lets the test tell one
        // warning from one per call.
        NimbraStorage.UserBucket.Get("key", null, null);

        Assert.Empty(Answers());
        Assert.Single(Warnings, warning => warning.Contains("_nimbra_storage_get"));
    }

    [Fact]
    public void A_handler_that_throws_is_warned_of_and_the_next_answer_still_comes()
    {
        NimbraStorage.UserBucket.Set("key", "value", _ => throw new InvalidOperationException("boom"), null);
        NimbraStorage.UserBucket.Get("key", (_, value) => Hear(value), null);

        Assert.Equal(["value"], Answers());
        Assert.Single(Warnings, warning => warning.Contains("boom"));
    }

    /// <summary>
    /// An empty nickname gives way to the first profile name that is not empty, here Bo, and a
    /// nickname of 5 reads as empty, which makes "Bo,". A 7 in place of a player loses Ann as well
    /// but without a warning. Only text that breaks off is reported as malformed.
    /// </summary>
    [Theory]
    [InlineData("""[{"nickName":"","socialNetworkProfiles":[{"name":""},{"name":"Bo"}]},{"nickName":5}]""", "Bo,", false)]
    [InlineData("""[{"nickName":"Ann"},7]""", "", false)]
    [InlineData("""[{"nickName":""", "", true)]
    public void Players_are_read_forgivingly(string json, string names, bool warns)
    {
        Assert.Equal(names, string.Join(',', NimbraUser.CreateUsersFromJson(json).Select(user => user.GetName(NimbraUser.UserType.Global))));
        Assert.Equal(warns, Warnings.Any(warning => warning.Contains("malformed")));
    }

    [Fact]
    public void The_fullest_log_holds_no_secret()
    {
        Nimbra.Debug.CurrentDebugMode = Nimbra.Debug.DebugMode.AllMessages;
        // The services are taken down and started again after the debug mode is raised, so that
        // their start is logged in full.
        NimbraManager.DestroyServices();
        Assert.True(Scene.Find<NimbraManager>()!.Initialize());
        NimbraIdentity.Login(new NimbraIdentity.Credentials { userName = "ann", password = "hunter2" });
        Game.Step(3);

        // Finding this message proves that the detailed log was on. Otherwise the absence of
        // secrets below would mean little.
        Assert.Contains(Game.Entries, entry => entry.Text == "Adding service: NimbraAds");
        Assert.DoesNotContain(Game.Entries, entry => entry.Text.Contains("hunter2") || entry.Text.Contains(BuildSettings.Current.ClientSecret));
    }
}
