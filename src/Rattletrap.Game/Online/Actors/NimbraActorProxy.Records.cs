using System.Text.Json.Nodes;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

public sealed partial class NimbraActorProxy
{
    /// <summary>What identifies an actor, to us and to the library.</summary>
    public record struct ActorDescriptor(string? Type, string? ServiceName = "", string? ID = "", string? Metadata = "", nint UnmanagedActorHandle = 0, nint NimbraActorProxyHandle = 0)
    {
        /// <summary>A copy in which absent texts are empty.</summary>
        public ActorDescriptor(ActorDescriptor other)
            : this(other.Type ?? "", other.ServiceName ?? "", other.ID ?? "", other.Metadata ?? "", other.UnmanagedActorHandle, other.NimbraActorProxyHandle) { }

        internal static ActorDescriptor From(CRecord record) => new(record.TextAt(0), record.TextAt(1), record.TextAt(2), record.TextAt(3), record.WordAt(4), record.WordAt(5));

        internal readonly CRecord ToRecord() => new(Type, ServiceName, ID, Metadata, UnmanagedActorHandle, NimbraActorProxyHandle);
    }

    /// <summary>The answers to creating and deleting actors, in the order in which the library takes them.</summary>
    public readonly record struct Callbacks(CArgument createActorCallback, CArgument createErrorCallback, CArgument deleteActorCallback, CArgument deleteErrorCallback)
    {
        internal CRecord ToRecord() => new(createActorCallback, createErrorCallback, deleteActorCallback, deleteErrorCallback);
    }

    /// <summary>A message to or from an actor.</summary>
    public sealed class Message : MailboxMessage
    {
        public static Message fromJSON(string jsonMessage) => Read<Message>(Sdk.Parse(jsonMessage));

        /// <summary>Reads a fetched message, which keeps its further members as custom content.</summary>
        internal static Message ReadFetched(JsonObject json)
        {
            Message message = Read<Message>(json);
            foreach ((string name, JsonNode? value) in json.Where(member => !KnownMembers.Contains(member.Key)))
                (message.CustomContent ??= [])[name] = value.Text();
            return message;
        }
    }
}
