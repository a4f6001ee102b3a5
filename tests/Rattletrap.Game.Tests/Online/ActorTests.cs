/*
 * Sends requests to an actor, a shared message store, and checks their results and errors. The
 * generic Start hooks up both outcomes before it starts a request, so each one leaves a note for
 * Answers. The requests share one actor, and a fetch leaves its messages in that actor's Messages.
 */
namespace Rattletrap.Game.Tests.Online;

public sealed class ActorTests : OnlineTest
{
    readonly NimbraActorProxy m_actor;

    public ActorTests() => m_actor = new(new NimbraActorProxy.ActorDescriptor("guild"), NimbraActorProxy.CreationPolicy.CreateExplicitlyPolicy);

    [Fact]
    public void An_actor_is_created_told_read_and_deleted()
    {
        // The actor has the explicit policy, so it is created before anything is told to it.
        Start(new NimbraCreateActorRequest(m_actor, new() { ["ann"] = NimbraActorProxy.Permission.CanRead | NimbraActorProxy.Permission.CanWrite }));
        foreach (string content in (string[])["one", "two", "three"])
            Start(new NimbraActorMessageTellRequest(m_actor, new() { Content = content, CustomContent = new() { ["likes"] = "3" } }));
        NimbraActorQueryRequest query = Start(new NimbraActorQueryRequest(m_actor));
        Start(new NimbraActorMessageFetchRequest(m_actor) { Amount = 2 });
        // Most of these requests are held by no variable here, yet all six must still finish: one
        // create, three tells, one query and one fetch.
        GC.Collect();

        Assert.Equal(Enumerable.Repeat("done", 6), Answers());
        Assert.Equal($"OwnerId:{Me}\nMessageCount:3\nPermissions:\n-->AccountID:ann permission: CanRead, CanWrite", query.Info?.ToString());
        // Messages come newest first, so a fetch of two leaves out "one".
        Assert.Equal(["three 3", "two 3"], m_actor.Messages!.Select(message => $"{message.Content} {message.CustomContent!["likes"]}"));

        // The cursor of the last message fetched continues after it, and the result replaces the
        // earlier messages.
        Start(new NimbraActorMessageFetchRequest(m_actor) { Cursor = m_actor.Messages![^1].Cursor });
        Start(new NimbraActorMessageFetchRequest(m_actor) { Cursor = "nowhere" });
        Start(new NimbraActorMessageAskRequest(m_actor, new()));
        Start(new NimbraDeleteActorRequest(m_actor));
        // The handlers from the first run are still attached, so starting the query directly is
        // heard too; its actor is deleted by now.
        query.Start();
        Assert.Equal(["done", "InvalidCursorError", "UnsupportedRequestError", "done", "MalformedRequestError"], Answers());
        Assert.Equal("one", m_actor.Messages!.Single().Content);
    }

    [Fact]
    public void A_request_under_way_cannot_be_started_again()
    {
        NimbraCreateActorRequest create = Start(new NimbraCreateActorRequest(m_actor));
        // The refusal shows in the return value and in Error but raises no event, so only the
        // first start is answered.
        Assert.Equal((false, NimbraActorProxy.Error.RequestAlreadyStartedError), (create.Start(), create.Error));
        Assert.Equal(["done"], Answers());
    }

    [Fact]
    public void A_mailbox_reports_each_send_under_its_transaction()
    {
        NimbraActorProxy actor = new(new NimbraActorProxy.ActorDescriptor("inbox"), NimbraActorProxy.CreationPolicy.ImplicitlyCreatedPolicy);
        NimbraActorMailbox mailbox = new(actor);
        mailbox.MailSent += (_, transaction) => Hear(transaction);
        mailbox.Error += (_, transaction, error) => Hear(transaction, error);
        mailbox.MailFetched += _ => Hear("fetched");

        // Building this list sends the mails, and the transactions returned are the ones their
        // events must carry. Empty content is refused.
        string[] expected = [$"{mailbox.SendMail("hello")}", $"{mailbox.SendMail("")} MalformedContentError", "fetched"];
        mailbox.Sync();
        Assert.Equal(expected, Answers());
        // Keeps the actor from being collected before the answers are in.
        GC.KeepAlive(actor);
    }

    T Start<T>(T request) where T : NimbraActorRequest
    {
        request.Finished += _ => Hear("done");
        request.FinishedWithError += (_, error) => Hear(error);
        Assert.True(request.Start());
        return request;
    }
}
