using Rattletrap.Host.Physics;

namespace Rattletrap.Host.Scenes;

public sealed partial class SceneObject
{
    /// <summary>The body on this object, while it is simulated.</summary>
    internal RigidBody? RunningBody { get; set; }

    internal RigidBody? NearestBody => RunningBody ?? Parent?.NearestBody;

    /// <summary>Calls a hook on every woken component, enabled or not, for as long as the object stays active.</summary>
    internal void Tell<T>(Action<Component, T> hook, T argument)
    {
        List<Component> listeners = Scene.BorrowList();
        listeners.AddRange(m_components);
        foreach (Component listener in listeners)
        {
            if (IsActive && listener.IsAwake)
                listener.Call(hook, argument);
        }
        Scene.ReturnList(listeners);
    }
}
