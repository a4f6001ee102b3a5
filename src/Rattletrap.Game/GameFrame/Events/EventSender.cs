using System.Reflection;
using Binder = Rattletrap.Host.Resources.Binder;

namespace Rattletrap.Game.GameFrame;

/// <summary>The event that a button sends, written in content as its type and its arguments: <c>UIEvent Pause</c>.</summary>
public sealed class EventSender : ISelfReading, IChecked
{
    public const string None = "None";

    public string m_eventTypeName = None;
    public List<ActionParameter> m_parameters = [];

    public string EventName => m_eventTypeName;

    Type? EventType => TypeCatalogue.Find(m_eventTypeName, typeof(EventManager.Event));

    /// <summary>A record without fields has no constructor.</summary>
    ParameterInfo[] Signature => EventType?.GetConstructors().FirstOrDefault()?.GetParameters() ?? [];

    public bool HasEvent() => EventType is not null;

    public IReadOnlyList<ActionParameter> GetParameters()
    {
        ActionParameter.Pad(m_parameters, Signature);
        return m_parameters;
    }

    /// <summary>Builds the record once without sending it, so that a wrong argument shows before the first press.</summary>
    public void PrepareSend() => CreateRecord();

    /// <summary>Does nothing when no event is named.</summary>
    public void Send()
    {
        if (CreateRecord() is { } record)
        {
            typeof(EventManager).GetMethod(nameof(EventManager.Send))!.MakeGenericMethod(record.GetType())
                .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [record], null);
        }
    }

    public void Read(Node node, Binder binder) => (m_eventTypeName, m_parameters) = ActionParameter.Split(node.AsText());

    public void Check(Checkup checkup)
    {
        if (!HasEvent())
            checkup.Expect(m_eventTypeName == None, nameof(m_eventTypeName), $"there is no event '{m_eventTypeName}'");
        else if (ActionParameter.Mismatch(m_parameters, Signature) is { } mismatch)
            checkup.Fail(nameof(m_parameters), $"{m_eventTypeName} {mismatch}");
    }

    object? CreateRecord() => EventType is { } type ? Activator.CreateInstance(type, ActionParameter.Arguments(m_parameters, Signature)) : null;
}
