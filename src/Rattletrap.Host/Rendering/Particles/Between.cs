namespace Rattletrap.Host.Rendering;

/// <summary>A number drawn anew for each particle; content writes it as one number or as [least, most].</summary>
public record struct Between(float Least, float Most) : ISelfReading
{
    public static implicit operator Between(float value) => new(value, value);

    public void Read(Node node, Binder binder) => this = node switch
    {
        ListNode { Items: [var least, var most] } => new Between(least.AsFloat(), most.AsFloat()),
        ListNode => throw node.Error("expected a number or [least, most]"),
        _ => node.AsFloat(),
    };

    public readonly float At(float fraction) => float.Lerp(Least, Most, fraction);
}
