/*
 * Tests how events reach their handlers, and the actions written in content that send events or
 * call methods. The event tests connect handlers that write to m_heard, then compare its order
 * with what was sent. The action tests use ActionProbe, which holds an EventSender and a
 * MethodCaller, and ActionTarget, which records the last call made on it. Each test gets its own
 * empty scene, closed again in Dispose.
 */
using Rattletrap.Game.GameFrame;
using Rattletrap.Host.Resources;
using Rattletrap.Host.Scenes;

namespace Rattletrap.Game.Tests.GameFrame;

public sealed class EventTests : IDisposable
{
    readonly Session m_game = Fixture.EmptyScene();
    readonly List<string> m_heard = [];

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// A delivery works on the handlers connected when it began. The first send still calls Leaving
    /// twice, although First has just disconnected one of its two connections; Late, connected
    /// meanwhile, stays silent. The second send finds one Leaving and then Late, which makes three
    /// "leaving" and one "late".
    /// </summary>
    [Fact]
    public void ChangesDuringADeliveryCountFromTheNextOne()
    {
        void Late(UserInputEvent _) => m_heard.Add("late");
        void Leaving(UserInputEvent _) => m_heard.Add("leaving");
        void First(UserInputEvent _)
        {
            EventManager.Disconnect<UserInputEvent>(First);
            EventManager.Disconnect<UserInputEvent>(Leaving);
            EventManager.Connect<UserInputEvent>(Late);
        }
        EventManager.Connect<UserInputEvent>(First);
        EventManager.Connect<UserInputEvent>(Leaving);
        EventManager.Connect<UserInputEvent>(Leaving);

        EventManager.Send(new UserInputEvent());
        EventManager.Send(new UserInputEvent());
        Assert.Equal(["leaving", "leaving", "leaving", "late"], m_heard);
    }

    /// <summary>
    /// Handlers live in static state, so a restart has to clear them. The send right after it would
    /// add "stale" if the old handler were still connected.
    /// </summary>
    [Fact]
    public void ANewGameHearsNoneOfTheLastGamesHandlers()
    {
        EventManager.Connect<UserInputEvent>(_ => m_heard.Add("stale"));
        m_game.Restart();
        EventManager.Send(new UserInputEvent());
        EventManager.Connect<UserInputEvent>(_ => m_heard.Add("fresh"));
        EventManager.Send(new UserInputEvent());
        Assert.Equal(["fresh"], m_heard);
    }

    /// <summary>
    /// Both events are queued while their senders are active. Switching off the second sender
    /// before the next frame drops its event, so "False" is never heard.
    /// </summary>
    [Fact]
    public void ADeferredEventComesAFrameLaterUnlessItsSenderIsSwitchedOff()
    {
        EventManager.Connect<GameTimePaused>(pause => m_heard.Add($"{pause.paused}"));
        ActionProbe staying = Scene.Create("Staying").Add<ActionProbe>(), leaving = Scene.Create("Leaving").Add<ActionProbe>();
        EventManager.SendOnNextUpdate(staying, new GameTimePaused(true));
        EventManager.SendOnNextUpdate(leaving, new GameTimePaused(false));
        leaving.Owner.SetActive(false);

        Assert.Empty(m_heard);
        m_game.Step(2);
        Assert.Equal(["True"], m_heard);
    }

    /// <summary>
    /// The button has no ActionTarget of its own, so the call must climb to the one on its parent.
    /// The one in Elsewhere is created first, to show that the search does not take just any target
    /// in the scene. Parameter indices start at 0, which makes "word" number 2, and asking for it
    /// as an int throws.
    /// </summary>
    [Fact]
    public void WrittenActionsSendTheirEventAndCallTheNearestComponent()
    {
        EventManager.Connect<LevelLoadedEvent>(loaded => m_heard.Add($"{loaded.currentGameState}"));
        ActionTarget elsewhere = Scene.Create("Elsewhere").Add<ActionTarget>();
        SceneObject menu = Fixture.Spawn("""
            ActionTarget: {}
            children:
              Button: { ActionProbe: { sends: LevelLoadedEvent Cutscene, calls: ActionTarget.Mixed 7 true word Race } }
            """);
        ActionProbe button = menu.GetInTree<ActionProbe>()!;

        button.sends.Send();
        button.calls.Call();
        Assert.Equal(["Cutscene"], m_heard);
        Assert.Equal("7 True word Race", menu.Require<ActionTarget>().Called);
        Assert.Null(elsewhere.Called);
        Assert.Equal("word", button.calls.GetParameter<string>(2));
        Assert.Contains("invalid parameter index 2 for Mixed", Assert.Throws<InvalidOperationException>(() => button.calls.GetParameter<int>(2)).Message);
    }

    /// <summary>
    /// The 5 outlives the switch to Plain, which takes no argument. The last SetMethod goes back to
    /// Number but its string does not fit an int, so the call uses the 5 again.
    /// </summary>
    [Fact]
    public void AnActionAimedElsewhereKeepsItsArgumentsAndIgnoresOnesOfTheWrongType()
    {
        ActionTarget target = Scene.Create("Target").Add<ActionTarget>();
        MethodCaller caller = new();
        caller.SetMethod(target, nameof(target.Number), 5);
        caller.SetMethod(target, nameof(target.Plain));
        caller.SetMethod(target, nameof(target.Number), "six");

        caller.Call();
        Assert.Equal("5", target.Called);
    }

    /// <summary>
    /// Each row declares one faulty action without spawning it, and the check must report exactly
    /// one problem for it. Event arguments are case-sensitive, and a path of "." looks on the
    /// object itself, which carries only the probe.
    /// </summary>
    [Theory]
    [InlineData("sends: Nonsense", "no event 'Nonsense'")]
    [InlineData("sends: LevelLoadedEvent cutscene", "'cutscene' is none")]
    [InlineData("calls: Nobody.Plain", "no component 'Nobody'")]
    [InlineData("calls: ActionTarget.Plane", "no public method 'Plane'")]
    [InlineData("calls: ActionTarget.Number", "takes 1 arguments, not 0")]
    [InlineData("calls: '.:ActionTarget.Plain'", "has no ActionTarget")]
    [InlineData("calls: GameManager.LoadLevel 1", "several methods")]
    public void TheCheckFindsActionsThatWouldDoNothing(string setting, string problem)
    {
        Fixture.Declare($"Faulty: {{ ActionProbe: {{ {setting} }} }}");
        Assert.Contains(problem, Assert.Single(ContentCheck.Run()).Problem);
    }

    sealed class ActionProbe : Component
    {
        public EventSender sends = new();
        public MethodCaller calls = new();

        /// <summary>
        /// Resolves the written target from this object, so it must run before Call.
        /// </summary>
        protected override void OnWake() => calls.PrepareCall(Owner);
    }

    sealed class ActionTarget : Component
    {
        /// <summary>
        /// Null until a method is called, which is how a test sees that a target was left alone.
        /// </summary>
        public string? Called { get; private set; }

        public void Plain() => Called = "plain";

        public void Number(int number) => Called = $"{number}";

        public void Mixed(int number, bool flag, string text, GameManager.EpisodeType type) => Called = $"{number} {flag} {text} {type}";
    }
}
