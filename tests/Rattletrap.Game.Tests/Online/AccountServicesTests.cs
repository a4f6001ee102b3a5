/*
 * Calls the account, storage, leaderboard, mail, friends, asset and analytics services as the game
 * would and checks their answers for a lone guest. Callbacks note what they receive with Hear,
 * which joins its arguments with spaces, and Answers returns the notes made since it was last
 * called. The notes are compared as a list, so the order in which the answers come matters as well
 * as their content. Some tests restart the game or look into the store's file to see what was
 * really kept.
 */
using SocialNetwork = Rattletrap.Game.Online.NimbraSocialNetworkProfile.SocialNetwork;

namespace Rattletrap.Game.Tests.Online;

public sealed class AccountServicesTests : OnlineTest
{
    string StorePath => Path.Combine(Game.Options.DataFolder, "Online.json");

    [Fact]
    public void The_guest_and_its_values_survive_a_restart_but_no_password_does()
    {
        // The guest's id is kept from before the restart, to be compared with the one found
        // afterwards.
        string guest = Me;
        NimbraIdentity.LoginError += (code, _) => Hear(code);
        NimbraIdentity.Login(new NimbraIdentity.Credentials { userName = "ann", password = "hunter2" });
        // The key holds a path step and letters beyond ASCII, and must come back unchanged after
        // the restart.
        NimbraStorage.UserBucket.Set("../größe", "groß", key => Hear(key), null);
        Assert.Equal(["InvalidAccountError", "../größe"], Answers());

        Game.Restart();
        Game.Step(3);
        NimbraStorage.UserBucket.Get("../größe", (_, value) => Hear(value), null);
        // The same key in the other bucket is unknown, so the two buckets do not share values.
        NimbraStorage.ClientBucket.Get("../größe", null, (_, code) => Hear(code));
        // Only accounts that have the value are in the result, hence a count of 1 for two ids.
        NimbraStorage.UserBucket.Get([guest, "stranger"], "../größe", (_, values) => Hear(values.Count, values[guest]), null);
        Assert.Equal(["groß", "NoSuchKeyError", "1 groß"], Answers());
        Assert.Equal((guest, guest), (Me, NimbraIdentity.getUserProfile()?["accountId"]));
        Assert.DoesNotContain("hunter2", File.ReadAllText(StorePath));
    }

    [Fact]
    public void A_value_that_cannot_be_saved_is_reported_as_failed_and_not_kept()
    {
        // A folder at the path of the temporary file makes the store's write fail.
        Directory.CreateDirectory(StorePath + ".tmp");
        NimbraStorage.UserBucket.Set("key", "value", _ => Hear("saved"), (_, code, local, _) => Hear(code, local));
        // The failed value must be missing from memory too, not only from the file.
        NimbraStorage.UserBucket.Get("key", (_, value) => Hear(value), (_, code) => Hear(code));
        Assert.Equal(["ServiceNotAvailableError value", "NoSuchKeyError"], Answers());
    }

    [Fact]
    public void Identity_queries_answer_for_the_guest_only()
    {
        // Single throws unless there is exactly one user, so this also checks that the stranger
        // was left out.
        NimbraIdentity.GetProfilesSuccess += users => Hear(users.Single().GetName(NimbraUser.UserType.Social));
        NimbraIdentity.GetProfilesError += (code, _) => Hear(code);
        NimbraIdentity.AccessTokenGetError += (code, _) => Hear(code);
        NimbraIdentity.GetUserProfiles(["stranger", Me]);
        NimbraIdentity.FetchAccessToken();
        NimbraIdentity.ValidateNickname(" ", checkUnique: false, (valid, _) => Hear(valid), null);
        // Whether a name is unique cannot be found out here, so the error callback is expected
        // rather than a verdict.
        NimbraIdentity.ValidateNickname("Ann", checkUnique: true, null, _ => Hear("unverifiable"));
        NimbraUser.GetAvatar("avatar.png", null, (_, _) => Hear("no avatar"));
        Assert.Equal(["Guest", "UnknownError", "False", "unverifiable", "no avatar"], Answers());

        NimbraIdentity.Logout();
        // Once logged out, even a query for nobody is refused.
        NimbraIdentity.GetUserProfiles([]);
        Assert.Equal(["LoginMethodRequiredError"], Answers());
        Assert.Equal((NimbraIdentity.UserType.UserNotAvailable, null), (NimbraIdentity.getStatus(), NimbraIdentity.getUserProfile()));
    }

    [Fact]
    public void The_leaderboard_keeps_the_best_score_and_invents_no_rival()
    {
        // 1L << 40 is 1099511627776, too large for an int, so the points must be kept as a long.
        NimbraGameScore best = new("L1") { Points = 1L << 40, Properties = { ["cart"] = "red" } };
        // The lower score comes second, so a board that kept the latest would return 5.
        NimbraLeaderboard.SubmitScores([best, new("L1") { Points = 5 }], () => Hear("submitted"), null);
        // A score without a level is malformed.
        NimbraLeaderboard.SubmitScore(new NimbraGameScore(), null, code => Hear(code));
        NimbraLeaderboard.FetchScore("board", "L1", score => Hear(score.Rank, score.Score.Points, score.Score.Properties["cart"]), null);
        NimbraLeaderboard.FetchScore("board", "L2", null, code => Hear(code));
        NimbraLeaderboard.FetchScores(["stranger"], "board", "L1", scores => Hear(scores.Count), null);
        // With no rivals, the neighbours of the player are just the player's own entry, while
        // matchmaking finds nobody.
        NimbraLeaderboard.QueryScores(new("board", "L1", 10, NimbraLeaderboardQueryParam.QueryWindow.QueryNeighbor), scores => Hear(scores.Count), null);
        NimbraLeaderboard.Matchmake("board", "L1", 0, 10, scores => Hear(scores.Count), null);
        Assert.Equal(["submitted", "MalformedRequestError", "1 1099511627776 red", "NoSuchLevelError", "0", "1", "0"], Answers());
    }

    [Fact]
    public void Mail_reaches_only_the_own_account_and_can_be_erased_once()
    {
        // Two messages are sent, but Single accepts only the one to the own account.
        NimbraMailbox.MessagesReceived += messages => Hear(messages.Single().Content);
        NimbraMailbox.Send("stranger", "hello", null, code => Hear(code));
        NimbraMailbox.Send(Me, "note", () => Hear("sent"), null);
        NimbraMailbox.Sync();
        Assert.Equal(["ERROR_INVALID_PARAMETERS", "sent", "note"], Answers());

        string id = NimbraMailbox.GetMessages().Single().ID!;
        NimbraMailbox.Erase(id, () => Hear("erased"), null);
        // The id is gone after the first erase, so the second is refused.
        NimbraMailbox.Erase(id, null, code => Hear(code));
        Assert.Equal(["erased", "ERROR_INVALID_PARAMETERS"], Answers());
    }

    [Fact]
    public void What_needs_other_people_is_empty_or_refused()
    {
        NimbraFriends.Connect(SocialNetwork.PlatformNetwork, null, (network, code) => Hear(network, code));
        NimbraFriends.IsConnected(SocialNetwork.PlatformNetwork, null, (_, _, _, code) => Hear(code));
        // Disconnecting succeeds even though connecting was refused before.
        NimbraFriends.Disconnect(SocialNetwork.PlatformNetwork, null, network => Hear(network));
        NimbraFriends.GetFriends(users => Hear(users.Count), null);
        NimbraSocialManager.Share(new SharingRequest { title = "Look" }, SocialService.SOCIAL_SERVICE_OTHERS, null, (error, service) => Hear(error, service));
        // Neither callback is given, so the call only has to return without throwing.
        NimbraSocialManager.SendAppRequest(default, SocialService.SOCIAL_SERVICE_OTHERS, null, null);
        NimbraNotificationService.RegisterError += (status, _) => Hear("push", status);
        NimbraNotificationService.Initialize("device");
        NimbraNotificationService.RegisterDevice();
        Assert.Equal(["PlatformNetwork NotSupportedError", "NotSupportedError", "PlatformNetwork", "0", "FAILED SOCIAL_SERVICE_OTHERS", "push 1"], Answers());
        // An unknown friend is an object with an empty id, and a null list gives an empty one, so
        // callers get no null.
        Assert.Equal(("", 0), (NimbraFriendsStore.GetFriend("stranger").AccountId, NimbraFriendsStore.GetFriends(null).Count));
    }

    [Fact]
    public void Assets_come_from_the_catalogue_and_never_from_a_path()
    {
        string file = Path.Combine(Game.Options.DataFolder, "tip.txt");
        File.WriteAllText(file, "12345");
        Offline.OfflineLibrary.Attach([file], CatalogueViewer.Create, showsPromotions: false, _ => { });

        // The progress note, 5 of 5 bytes, comes before the one for the finished load.
        NimbraAssets.Load(["tip.txt"], files => Hear(files!["tip.txt"] == file), null, (_, _, total, done) => Hear(total, done));
        // The full path belongs to an attached file but is still refused with 404, as assets are
        // known by their bare names.
        NimbraAssets.Load([file], null, (files, code) => Hear(files.Length, code), null);
        NimbraAssets.LoadMetadata(["tip.txt"], infos => Hear(infos["tip.txt"].Size, infos["tip.txt"].Hash == NimbraAssets.GetChecksum("tip.txt")), null);
        NimbraAssets.LoadMetadata(["../tip.txt"], null, (files, _) => Hear(files[0]));
        Assert.Equal(["5 5", "True", "1 404", "5 True", "../tip.txt"], Answers());
    }

    [Fact]
    public void The_analytics_journal_keeps_only_the_latest_events()
    {
        // A thousand events are more than the journal holds, so the newest must be there and the
        // oldest gone.
        for (int i = 0; i < 1000; i++)
            NimbraAnalytics.Log("Roll", new Dictionary<string, string> { ["ID"] = $"level{i}x" });
        Game.Restart();

        // The file is read after the restart, so the check covers what reached the disk.
        string journal = File.ReadAllText(StorePath);
        Assert.Contains("level999x", journal);
        Assert.DoesNotContain("level0x", journal);
    }
}
