namespace Rattletrap.Host.Scenes;

public abstract partial class Component
{
    enum Stage { Asleep, Waking, Awake, Retired }

    Stage m_stage;

    internal bool IsAwake => m_stage == Stage.Awake;

    internal bool HasStarted { get; set; }

    internal bool IsRegistered { get; set; }

    /// <summary>One bit for each <see cref="HookList"/> that holds this component.</summary>
    internal int Listings { get; set; }

    /// <summary>Calls a hook; an exception in it is logged and the frame goes on.</summary>
    internal void Call(Action<Component> hook) => Call(static (component, hook) => hook(component), hook);

    internal void Call<T>(Action<Component, T> hook, T argument)
    {
        try
        {
            hook(this, argument);
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
    }

    /// <summary>Brings the component in line with its object's activity, waking it first if that is due.</summary>
    internal void FollowOwner()
    {
        if (m_stage == Stage.Asleep && Owner.IsActive)
        {
            m_stage = Stage.Waking;
            Scene.Register(this);
            Call(static component => component.OnWake());
            if (m_stage == Stage.Waking)
                m_stage = Stage.Awake;
        }
        FollowSwitches();
    }

    /// <summary>Runs the disabled and destroyed hooks; false when that has been done already.</summary>
    internal bool Retire()
    {
        Stage before = m_stage;
        if (before == Stage.Retired)
            return false;
        m_stage = Stage.Retired;
        FollowSwitches();
        if (before != Stage.Asleep)
            Call(static component => component.OnDestroyed());
        return true;
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        Scene.NoteDestruction();
    }

    void FollowSwitches()
    {
        bool running = IsAwake && Enabled && Owner.IsActive;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running)
        {
            Hooks.Enlist(this);
            Call(static component => component.OnEnabled());
        }
        else
        {
            Call(static component => component.OnDisabled());
        }
    }
}
