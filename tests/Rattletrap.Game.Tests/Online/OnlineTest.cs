using Rattletrap.Tools.Playing;

namespace Rattletrap.Game.Tests.Online;

/// <summary>A game whose guest is logged in. Every test must leave no token behind.</summary>
public abstract class OnlineTest : IDisposable
{
    readonly List<string> m_heard = [];

    protected OnlineTest() => Game.Step(3);

    protected GameSession Game { get; } = GameSession.ManagersOnly();

    protected static string Me => NimbraIdentity.getSharedAccountId();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        int outstanding = Tokens.Outstanding;
        Game.Dispose();
        Assert.Equal(0, outstanding);
    }

    protected void Hear(params object?[] parts) => m_heard.Add(string.Join(' ', parts));

    /// <summary>What the requests made so far are answered with, which must not have happened inside their calls.</summary>
    protected string[] Answers()
    {
        Assert.Empty(m_heard);
        Game.Step(3);
        string[] heard = [.. m_heard];
        m_heard.Clear();
        return heard;
    }
}
