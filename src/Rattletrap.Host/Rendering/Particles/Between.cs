namespace Rattletrap.Host.Rendering;

/// <summary>A number drawn anew for each particle; content writes it as one number or as [least, most].</summary>
public readonly record struct Between(float Least, float Most)
{
    public static implicit operator Between(float value) => new(value, value);

    public static Between Read(Node node) => node switch
    {
        ListNode { Items: [var least, var most] } => new Between(least.AsFloat(), most.AsFloat()),
        ListNode => throw node.Error("expected a number or [least, most]"),
        _ => node.AsFloat(),
    };

    public float At(float fraction) => float.Lerp(Least, Most, fraction);
}
