using System.Reflection;
using Binder = Rattletrap.Host.Resources.Binder;

namespace Rattletrap.Game.GameFrame;

/// <summary>The event that a button sends, written in content as its type and its arguments: <c>UIEvent Pause</c>.</summary>
public sealed class EventSender : ISelfReading, IChecked
{
    /// <summary>One argument of the record's constructor.</summary>
    public sealed class Parameter : ActionParameter;

    static readonly MethodInfo s_send = typeof(EventManager).GetMethod(nameof(EventManager.Send))!;

    public EventProperty m_event = new();
    public List<Parameter> m_parameters = [];

    /// <summary>The bus's send, made for the record type.</summary>
    MethodInfo? m_genericSendMethod;

    /// <summary>The record built last, as the one argument of the send.</summary>
    object?[] m_sendParameters = [];

    public string EventName => m_event.m_eventTypeName;

    /// <summary>A record without fields has no constructor.</summary>
    ParameterInfo[] Signature => m_event.EventType?.GetConstructors().FirstOrDefault()?.GetParameters() ?? [];

    public bool HasEvent() => m_event.EventType is not null;

    /// <summary>The stored arguments, matched to the record's constructor; none while no record type is named.</summary>
    public IReadOnlyList<Parameter> GetParameters() => HasEvent() ? ActionParameter.Refresh(m_parameters, Signature) : [];

    public object?[] CreateParameterObjects() => ActionParameter.CreateParameterObjects(ActionParameter.Refresh(m_parameters, Signature));

    /// <summary>Builds the record without sending it, so that a wrong argument shows before the first press.</summary>
    public void PrepareSend()
    {
        if (m_event.EventType is not { } type)
            return;
        m_genericSendMethod = s_send.MakeGenericMethod(type);
        m_sendParameters = [Activator.CreateInstance(type, CreateParameterObjects())];
    }

    /// <summary>Builds the record afresh from the stored values and sends it; does nothing when no event is named.</summary>
    public void Send()
    {
        if (m_genericSendMethod is null && !HasEvent())
            return;
        PrepareSend();
        m_genericSendMethod?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, m_sendParameters, null);
    }

    public void Read(Node node, Binder binder) => (m_event.m_eventTypeName, m_parameters) = ActionParameter.Split<Parameter>(node.AsText());

    public void Check(Checkup checkup)
    {
        if (!HasEvent())
            checkup.Expect(m_event.m_eventTypeName == EventProperty.None, nameof(m_event), $"there is no event '{m_event.m_eventTypeName}'");
        else if (ActionParameter.Mismatch(m_parameters, Signature) is { } mismatch)
            checkup.Fail(nameof(m_parameters), $"{m_event.m_eventTypeName} {mismatch}");
    }
}
