namespace Rattletrap.Game.GameFrame;

/// <summary>An event record type, kept by its name.</summary>
public sealed class EventProperty
{
    /// <summary>The name that stands for no event.</summary>
    public const string None = "None";

    public string m_eventTypeName = None;

    /// <summary>The record type of that name, or null for <see cref="None"/> and for names that no record has.</summary>
    public Type? EventType => m_eventTypeName == None ? null : TypeCatalogue.Find(m_eventTypeName, typeof(EventManager.Event));
}
