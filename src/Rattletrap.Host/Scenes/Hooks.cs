using System.Reflection;

namespace Rattletrap.Host.Scenes;

/// <summary>The running components that override one recurring hook, in the order in which they were enabled.</summary>
sealed class HookList(string hookName, int bit, Action<Component> call)
{
    readonly List<Component> m_members = [];

    public int Bit { get; } = bit;

    public bool IsOverriddenBy(Type type) =>
        type.GetMethod(hookName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component);

    public void Add(Component component)
    {
        component.Listings |= Bit;
        m_members.Add(component);
    }

    /// <summary>Calls the hook on every started member, and drops those that no longer run.</summary>
    public void Run()
    {
        int kept = 0;
        for (int i = 0; i < m_members.Count; i++)
        {
            Component member = m_members[i];
            if (!member.IsRunning)
            {
                member.Listings &= ~Bit;
                continue;
            }
            m_members[kept++] = member;
            if (member.HasStarted)
                member.Call(call);
        }
        m_members.RemoveRange(kept, m_members.Count - kept);
    }
}

/// <summary>Who is due for which recurring hook. Components that do not override a hook cost nothing per frame.</summary>
static class Hooks
{
    [ProcessWide]
    static readonly Dictionary<Type, int> s_overrides = [];
    static readonly Queue<Component> s_unstarted = [];
    static HookList[]? s_lists;

    public static HookList PhysicsStep => Lists[0];

    public static HookList Frame => Lists[1];

    public static HookList LateFrame => Lists[2];

    public static HookList Animate => Lists[3];

    public static HookList GuiPass => Lists[4];

    static HookList[] Lists => s_lists ??=
    [
        new(nameof(Component.OnPhysicsStep), 1, static component => component.OnPhysicsStep()),
        new(nameof(Component.OnFrame), 2, static component => component.OnFrame()),
        new(nameof(Component.OnLateFrame), 4, static component => component.OnLateFrame()),
        new(nameof(Component.OnAnimate), 8, static component => component.OnAnimate()),
        new(nameof(Component.OnGuiPass), 16, static component => component.OnGuiPass()),
    ];

    public static void Enlist(Component component)
    {
        if (!component.HasStarted)
            s_unstarted.Enqueue(component);
        int missing = OverridesOf(component.GetType()) & ~component.Listings;
        foreach (HookList list in Lists)
        {
            if ((missing & list.Bit) != 0)
                list.Add(component);
        }
    }

    /// <summary>Starts every component that is due, including those that the starts themselves create.</summary>
    public static void StartNewcomers()
    {
        while (s_unstarted.TryDequeue(out Component? component))
        {
            if (!component.IsRunning || component.HasStarted)
                continue;
            component.HasStarted = true;
            component.Call(static component => component.OnStart());
        }
    }

    static int OverridesOf(Type type)
    {
        if (s_overrides.TryGetValue(type, out int bits))
            return bits;
        foreach (HookList list in Lists)
            bits |= list.IsOverriddenBy(type) ? list.Bit : 0;
        return s_overrides[type] = bits;
    }
}
