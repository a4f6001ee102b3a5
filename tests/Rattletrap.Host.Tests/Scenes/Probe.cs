/*
 * Records the hooks that a scene component receives, so that a test can compare their order with a
 * plain string. The wake, enable, start, disable, destroy and load hooks append a word to one
 * list, which reading Calls joins and empties, while the frame hook runs an action that the test
 * supplies. The public fields and Link give a copied tree values and references to carry.
 */
namespace Rattletrap.Host.Tests.Scenes;

/// <summary>Writes down the hooks that reach it.</summary>
sealed class Probe : Component
{
    public int Number = 0;
    public SceneObject? Friend = null;
    public List<Link> Links = [];
    [Transient] public int Scratch;
    public Action? EachFrame;

    readonly List<string> m_calls = [];

    /// <summary>The hooks since the last time this was read.</summary>
    public string Calls
    {
        get
        {
            string calls = string.Join(' ', m_calls);
            // Reading has a side effect: a second read straight after the first gives an empty
            // string.
            m_calls.Clear();
            return calls;
        }
    }

    protected internal override void OnWake() => m_calls.Add("wake");

    protected internal override void OnEnabled() => m_calls.Add("enabled");

    protected internal override void OnStart() => m_calls.Add("start");

    protected internal override void OnFrame() => EachFrame?.Invoke();

    protected internal override void OnDisabled() => m_calls.Add("disabled");

    protected internal override void OnDestroyed() => m_calls.Add("destroyed");

    protected internal override void OnSceneLoaded() => m_calls.Add("loaded");

    void Hear(string text) => m_calls.Add(text);

    public sealed class Link
    {
        public Probe? To = null;
        public float Weight = 1;
    }
}
